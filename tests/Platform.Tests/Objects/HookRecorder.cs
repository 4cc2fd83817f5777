/*
 * A component for tests that logs its lifecycle hooks and can run a test's own action during
 * creation or each frame.
 */
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>Writes every lifecycle hook it receives into a shared journal, as "name:hook".</summary>
public class HookRecorder : Component
{
    /// <summary>
    /// Tests give several recorders the same list, so it shows the order of hooks across objects.
    /// Hooks that run before it is assigned go to the private default list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<HookRecorder>? OnCreateAction { get; set; }

    public Action<HookRecorder>? OnEveryFrameAction { get; set; }

    protected internal override void OnCreate()
    {
        Write("create");
        OnCreateAction?.Invoke(this);
    }

    protected internal override void OnEnabled() => Write("enable");

    protected internal override void OnDisabled() => Write("disable");

    protected internal override void OnFirstFrame() => Write("first");

    protected internal override void OnEveryFrame()
    {
        // Written before the action runs, so the entry stays even when the action throws.
        Write("frame");
        OnEveryFrameAction?.Invoke(this);
    }

    protected internal override void OnDestroyed() => Write("destroy");

    private void Write(string hook) => Journal.Add($"{Object.Name}:{hook}");
}
