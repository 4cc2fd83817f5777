namespace Platform.Scenes;

/// <summary>
/// An asynchronous scene load. Progress runs from 0 to 0.9 while the scene is prepared, waits at
/// 0.9 while activation is held, and becomes 1 (with <see cref="IsDone"/>) once the scene is active.
/// Activation happens at a frame boundary, before the frame's first-frame hooks.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>Where progress stands once the scene is prepared, until it becomes active.</summary>
    public const float HeldProgress = 0.9f;

    private float preparedFraction;

    internal SceneLoad(SceneDefinition definition, int buildIndex)
    {
        Definition = definition;
        BuildIndex = buildIndex;
    }

    public int BuildIndex { get; }

    public string SceneName => Definition.Name;

    /// <summary>False holds the new scene back once it is prepared.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress => IsDone ? 1f : HeldProgress * Volatile.Read(ref preparedFraction);

    public bool IsDone { get; private set; }

    /// <summary>Set when preparing the scene threw; the load then never activates.</summary>
    public bool Failed { get; private set; }

    /// <summary>Raised on the main thread right after the scene has become active.</summary>
    public event Action<SceneLoad>? Completed;

    internal SceneDefinition Definition { get; }

    internal Task<object?>? Preparation { get; set; }

    internal bool IsPrepared => Preparation is { IsCompleted: true } && !Failed;

    internal void ReportPrepared(float fraction) => Volatile.Write(ref preparedFraction, Math.Clamp(fraction, 0f, 1f));

    internal void MarkFailed() => Failed = true;

    internal void MarkDone()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
