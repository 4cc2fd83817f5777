/*
 * Turns one contact event into a hook call on one component, as the physics world walks the
 * components of both objects; a component without the matching handler interface is passed over.
 */
using Platform.Objects;

namespace Platform.Physics;

/// <summary>Guarded delivery of the trigger and collision hooks to components of an active object.</summary>
internal static class ContactHooks
{
    public static void TriggerEntered(Component target, Collider other)
    {
        // Tested per component at delivery, so a state change made by an earlier hook counts for
        // the components after it.
        if (target is ITriggerHandler handler && HookCalls.ActiveObject(target))
        {
            // The static lambda captures nothing, so the handler and collider travel in the tuple
            // and no closure is allocated per call.
            HookCalls.Call(target, (handler, other), static (_, a) => a.handler.OnTriggerEntered(a.other), nameof(ITriggerHandler.OnTriggerEntered));
        }
    }

    public static void TriggerExited(Component target, Collider other)
    {
        if (target is ITriggerHandler handler && HookCalls.ActiveObject(target))
        {
            HookCalls.Call(target, (handler, other), static (_, a) => a.handler.OnTriggerExited(a.other), nameof(ITriggerHandler.OnTriggerExited));
        }
    }

    /// <summary>
    /// The physics world passes the other collider's single shared Collision, so repeated contacts
    /// hand handlers the same instance.
    /// </summary>
    public static void CollisionEntered(Component target, Collision collision)
    {
        if (target is ICollisionHandler handler && HookCalls.ActiveObject(target))
        {
            HookCalls.Call(target, (handler, collision), static (_, a) => a.handler.OnCollisionEntered(a.collision), nameof(ICollisionHandler.OnCollisionEntered));
        }
    }
}
