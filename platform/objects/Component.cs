using System.Collections;
using Platform.Frame;

namespace Platform.Objects;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the hooks below; a component overrides
/// the ones it needs. Every hook call is guarded: an exception is logged with the component and
/// hook it came from, and the frame goes on.
/// </summary>
public abstract class Component : ILifetime, IRoutineOwner
{
    private bool enabled = true;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    public bool IsAlive { get; internal set; } = true;

    /// <summary>Disabling stops every-frame hooks but not routines; enabling runs the enabled hook again.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && Object.ActiveInHierarchy;

    // Lifecycle bookkeeping, owned by Lifecycle.
    internal bool Created { get; set; }

    internal bool CreationQueued { get; set; }

    internal bool EnabledDelivered { get; set; }

    internal bool FirstFrameDone { get; set; }

    internal bool FirstFrameQueued { get; set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>Destroyed inside its own creation hook: it gets no hook at all from then on.</summary>
    internal bool Silenced { get; set; }

    internal long CreationOrder { get; set; }

    internal List<Routine>? Routines { get; set; }

    bool IRoutineOwner.CanRunRoutines => IsAlive && Object.ActiveInHierarchy && !Object.IsDestroyPending;

    string IRoutineOwner.ObjectName => Object.Name;

    List<Routine>? IRoutineOwner.Routines
    {
        get => Routines;
        set => Routines = value;
    }

    /// <summary>True while hooks may still be delivered to this component.</summary>
    internal bool Receives => IsAlive && Created && !Silenced && !DestroyRequested && !Object.IsDestroyPending;

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Removes only this component, at the end of the frame; it gets no hook but its
    /// disabled and destroyed hooks from now on.</summary>
    public static void Destroy(Component? target)
    {
        if (target is not null)
        {
            Lifecycle.RequestDestroy(target);
        }
    }

    public static void Destroy(SceneObject? target) => SceneObject.Destroy(target);

    /// <summary>Runs the routine's first step now, then one step per frame after each wait.</summary>
    public Routine StartRoutine(IEnumerator body) => RoutineScheduler.Start(this, body, null);

    /// <summary>Starts a routine from a method of this component that takes no argument and
    /// returns <see cref="IEnumerator"/>; logs an error and returns null when there is none.</summary>
    public Routine? StartRoutine(string methodName) => RoutineScheduler.StartByName(this, methodName);

    public void StopRoutine(Routine? routine) => RoutineScheduler.Stop(routine);

    /// <summary>Stops every routine of this component that was started by this method name.</summary>
    public void StopRoutine(string methodName) => RoutineScheduler.StopByName(this, methodName);

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    /// <summary>Once, when the component joins an active object (for scene content: after the
    /// whole scene is built, before any first-frame hook).</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Once, at the start of the first frame in which the component is enabled.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnEveryFrame()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>The primary pointer went down over this object's collider.</summary>
    protected internal virtual void OnPointerPressed()
    {
    }

    /// <summary>The pointer that pressed this object's collider went up, wherever it is now.</summary>
    protected internal virtual void OnPointerReleased()
    {
    }

    protected internal virtual void OnUiPointerDown(UiPointerEvent pointer)
    {
    }

    protected internal virtual void OnUiDrag(UiPointerEvent pointer)
    {
    }

    protected internal virtual void OnUiPointerUp(UiPointerEvent pointer)
    {
    }

    protected internal virtual void OnParticleSystemStopped()
    {
    }

    /// <summary>Immediate-mode GUI drawing; may run several times a frame, once per GUI event.</summary>
    protected internal virtual void OnGui()
    {
    }

    protected internal virtual void OnApplicationPaused(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuitting()
    {
    }
}
