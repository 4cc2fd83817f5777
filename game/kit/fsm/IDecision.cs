namespace Game.Kit.Fsm;

/// <summary>Answers which way a transition goes for one agent.</summary>
public interface IDecision
{
    bool Decide(StateController controller);
}
