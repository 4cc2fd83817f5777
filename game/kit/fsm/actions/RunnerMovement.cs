namespace Game.Kit.Fsm.Actions;

/// <summary>Placeholder: logs "Runner Movement".</summary>
public class RunnerMovement : LoggingAction
{
    protected override string Message => "Runner Movement";
}
