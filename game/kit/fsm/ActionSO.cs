using Platform.Objects;

namespace Game.Kit.Fsm;

/// <summary>An action asset; it keeps no per-agent data, so any number of states and agents share it.</summary>
public abstract class ActionSO : DataAsset, IAction
{
    public abstract void Act(StateController controller);
}
