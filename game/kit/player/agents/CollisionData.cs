using Platform.Objects;

namespace Game.Kit.Player.AgentComponents;

/// <summary>Which layers (bit n for layer n) a <see cref="CollisionController"/> answers for contacts and for triggers.</summary>
public class CollisionData : DataAsset
{
    public int _collisionMask;

    public int _triggerMask;
}
