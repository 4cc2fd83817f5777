/*
 * Filters physics contacts and trigger entries by the layer masks in its data asset, which must be
 * set before either arrives, then invokes the matching callback if there is one.
 */
using Platform.Objects;
using Platform.Physics;

namespace Game.Kit.Player.AgentComponents;

/// <summary>Turns contacts and trigger entries with objects on chosen layers into callbacks.</summary>
public class CollisionController : Component, ICollisionHandler, ITriggerHandler
{
    public CollisionData _collisionData = null!;

    public Action? onCollision;

    public Action? onTrigger;

    public void OnCollisionEntered(Collision collision)
    {
        // A mask of 5 (binary 101) answers layers 0 and 2.
        if (Layers.Contains(_collisionData._collisionMask, collision.Layer))
        {
            onCollision?.Invoke();
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (Layers.Contains(_collisionData._triggerMask, other.Object.Layer))
        {
            onTrigger?.Invoke();
        }
    }
}
