using Platform.Logging;

namespace Game.Kit.Fsm.Actions;

/// <summary>A placeholder action that only logs its name.</summary>
public abstract class LoggingAction : ActionSO
{
    protected abstract string Message { get; }

    public override void Act(StateController controller) => Log.Info(Message);
}
