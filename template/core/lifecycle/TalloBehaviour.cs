using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// Base of the template's long-lived scene components. Every live instance sits in one registry,
/// in creation order, and hears the four level broadcasts.
/// </summary>
public abstract class TalloBehaviour : Component
{
    /// <summary>Every instance whose creation hook ran and whose destruction hook did not; not unique by construction.</summary>
    protected static readonly List<TalloBehaviour> behaviours = new(8);

    public static void TriggerLevelInitialized() => Broadcast(false, static (behaviour, _) => behaviour.OnLevelInitialized());

    public static void TriggerLevelStarted() => Broadcast(false, static (behaviour, _) => behaviour.OnLevelStarted());

    public static void TriggerLevelFinished(bool success) => Broadcast(success, static (behaviour, won) => behaviour.OnLevelFinished(won));

    public static void TriggerLevelClosed() => Broadcast(false, static (behaviour, _) => behaviour.OnLevelClosed());

    /// <summary>Forgets every registered instance; part of <see cref="TemplateRuntime.Reset"/>.</summary>
    internal static void ResetRegistry() => behaviours.Clear();

    /// <summary>Calls <paramref name="hear"/> on every registered instance in creation order, passing
    /// <paramref name="argument"/> without a closure, so a broadcast allocates nothing.</summary>
    private static void Broadcast(bool argument, Action<TalloBehaviour, bool> hear)
    {
        // The count is read before every call, so instances created by a hook are reached as well.
        for (var i = 0; i < behaviours.Count; i++)
        {
            hear(behaviours[i], argument);
        }
    }

    protected virtual void OnLevelInitialized()
    {
    }

    protected virtual void OnLevelStarted()
    {
    }

    protected virtual void OnLevelFinished(bool success)
    {
    }

    protected virtual void OnLevelClosed()
    {
    }

    protected override void OnCreate() => behaviours.Add(this);

    protected override void OnDestroyed() => behaviours.Remove(this);
}
