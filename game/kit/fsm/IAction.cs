namespace Game.Kit.Fsm;

/// <summary>Something a state does to the agent its controller runs.</summary>
public interface IAction
{
    void Act(StateController controller);
}
