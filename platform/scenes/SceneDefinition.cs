namespace Platform.Scenes;

/// <summary>
/// One entry of the build list. <see cref="Prepare"/> does the heavy, object-free work (meshes,
/// textures) and may run on a worker thread during an asynchronous load, reporting its progress;
/// <see cref="Build"/> then creates the scene's objects on the main thread from what it prepared.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<object?> build, Func<IProgress<float>, object?>? prepare = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    public SceneDefinition(string name, Action build)
        : this(name, _ => build())
    {
    }

    public string Name { get; }

    public Action<object?> Build { get; }

    public Func<IProgress<float>, object?>? Prepare { get; }
}
