using Platform.Objects;

namespace Game.Kit.Fsm;

/// <summary>A decision asset, shared like the actions.</summary>
public abstract class Decision : DataAsset, IDecision
{
    public abstract bool Decide(StateController controller);
}
