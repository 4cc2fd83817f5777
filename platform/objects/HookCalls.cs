using Platform.Logging;

namespace Platform.Objects;

/// <summary>
/// Guarded delivery of the event hooks that subsystems raise (picking, UI, effects, GUI,
/// application); the physics step delivers its own through the same guard. Each call skips a
/// component that can no longer receive hooks and logs whatever the hook throws with the
/// component and the hook's name.
/// </summary>
public static class HookCalls
{



    public static void PointerPressed(Component target)
    {
        if (Enabled(target))
        {
            Call(target, static c => c.OnPointerPressed(), nameof(Component.OnPointerPressed));
        }
    }

    /// <summary>Released goes to the component that was pressed even if it was disabled meanwhile,
    /// so a press is never left without its release.</summary>
    public static void PointerReleased(Component target)
    {
        if (ActiveObject(target))
        {
            Call(target, static c => c.OnPointerReleased(), nameof(Component.OnPointerReleased));
        }
    }

    public static void UiPointerDown(Component target, UiPointerEvent pointer)
    {
        if (Enabled(target))
        {
            Call(target, pointer, static (c, a) => c.OnUiPointerDown(a), nameof(Component.OnUiPointerDown));
        }
    }

    public static void UiDrag(Component target, UiPointerEvent pointer)
    {
        if (Enabled(target))
        {
            Call(target, pointer, static (c, a) => c.OnUiDrag(a), nameof(Component.OnUiDrag));
        }
    }

    public static void UiPointerUp(Component target, UiPointerEvent pointer)
    {
        if (ActiveObject(target))
        {
            Call(target, pointer, static (c, a) => c.OnUiPointerUp(a), nameof(Component.OnUiPointerUp));
        }
    }

    public static void ParticleSystemStopped(Component target)
    {
        if (ActiveObject(target))
        {
            Call(target, static c => c.OnParticleSystemStopped(), nameof(Component.OnParticleSystemStopped));
        }
    }

    public static void Gui(Component target)
    {
        if (Enabled(target))
        {
            Call(target, static c => c.OnGui(), nameof(Component.OnGui));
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

    /// <summary>As <see cref="Guarded(Action, string)"/>, handing the handler a value without a closure around it.</summary>
    internal static void Guarded<T>(Action<T> handler, T value, string origin)
    {
        try
        {
            handler(value);
        }
        catch (Exception e)
        {
            Log.Exception(e, origin);
        }
    }

    internal static void Call(Component target, Action<Component> hook, string name)
    {
        try
        {
            hook(target);
        }
        catch (Exception e)
        {
            Report(e, target, name);
        }
    }

    internal static void Call<TArgument>(Component target, TArgument argument, Action<Component, TArgument> hook, string name)
    {
        try
        {
            hook(target, argument);
        }
        catch (Exception e)
        {
            Report(e, target, name);
        }
    }

    internal static void Report(Exception exception, Component target, string hook) =>
        Log.Exception(exception, $"{target.GetType().Name}.{hook} on '{target.Object.Name}'");

    internal static bool ActiveObject(Component target) => target.Receives && target.Object.ActiveInHierarchy;

    internal static bool Enabled(Component target) => target.Receives && target.IsActiveAndEnabled;
}
