using Platform.Logging;
using Platform.Physics;
using Platform.Ui;

namespace Platform.Objects;

/// <summary>
/// Guarded delivery of the event hooks that subsystems raise (physics, picking, UI, effects, GUI,
/// application). Each call skips a component that can no longer receive hooks and logs whatever
/// the hook throws with the component and the hook's name.
/// </summary>
public static class HookCalls
{
    public static void TriggerEntered(Component target, Collider other)
    {
        if (ActiveObject(target))
        {
            try { target.OnTriggerEntered(other); } catch (Exception e) { Report(e, target, nameof(Component.OnTriggerEntered)); }
        }
    }

    public static void TriggerExited(Component target, Collider other)
    {
        if (ActiveObject(target))
        {
            try { target.OnTriggerExited(other); } catch (Exception e) { Report(e, target, nameof(Component.OnTriggerExited)); }
        }
    }

    public static void CollisionEntered(Component target, Collision collision)
    {
        if (ActiveObject(target))
        {
            try { target.OnCollisionEntered(collision); } catch (Exception e) { Report(e, target, nameof(Component.OnCollisionEntered)); }
        }
    }

    public static void PointerPressed(Component target)
    {
        if (Enabled(target))
        {
            try { target.OnPointerPressed(); } catch (Exception e) { Report(e, target, nameof(Component.OnPointerPressed)); }
        }
    }

    /// <summary>Released goes to the component that was pressed even if it was disabled meanwhile,
    /// so a press is never left without its release.</summary>
    public static void PointerReleased(Component target)
    {
        if (ActiveObject(target))
        {
            try { target.OnPointerReleased(); } catch (Exception e) { Report(e, target, nameof(Component.OnPointerReleased)); }
        }
    }

    public static void UiPointerDown(Component target, UiPointerEvent pointer)
    {
        if (Enabled(target))
        {
            try { target.OnUiPointerDown(pointer); } catch (Exception e) { Report(e, target, nameof(Component.OnUiPointerDown)); }
        }
    }

    public static void UiDrag(Component target, UiPointerEvent pointer)
    {
        if (Enabled(target))
        {
            try { target.OnUiDrag(pointer); } catch (Exception e) { Report(e, target, nameof(Component.OnUiDrag)); }
        }
    }

    public static void UiPointerUp(Component target, UiPointerEvent pointer)
    {
        if (ActiveObject(target))
        {
            try { target.OnUiPointerUp(pointer); } catch (Exception e) { Report(e, target, nameof(Component.OnUiPointerUp)); }
        }
    }

    public static void ParticleSystemStopped(Component target)
    {
        if (ActiveObject(target))
        {
            try { target.OnParticleSystemStopped(); } catch (Exception e) { Report(e, target, nameof(Component.OnParticleSystemStopped)); }
        }
    }

    public static void Gui(Component target)
    {
        if (Enabled(target))
        {
            try { target.OnGui(); } catch (Exception e) { Report(e, target, nameof(Component.OnGui)); }
        }
    }

    /// <summary>Runs an arbitrary handler (a button listener, a tween callback) under the same guard.</summary>
    public static void Guarded(Action handler, string origin)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.Exception(e, origin);
        }
    }

    internal static void Report(Exception exception, Component target, string hook) =>
        Log.Exception(exception, $"{target.GetType().Name}.{hook} on '{target.Object.Name}'");

    private static bool ActiveObject(Component target) => target.Receives && target.Object.ActiveInHierarchy;

    private static bool Enabled(Component target) => target.Receives && target.IsActiveAndEnabled;
}
