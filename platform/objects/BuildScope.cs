namespace Platform.Objects;

/// <summary>
/// Holds back creation hooks while content is being built, so that fields set right after
/// <c>AddComponent</c> are in place when the hooks run. Scene loads open one around the scene's
/// builder; code that assembles an object at run time (a pool's template, say) can open its own.
/// Scopes nest; the hooks run, in build order, when the outermost one ends.
/// </summary>
public readonly struct BuildScope : IDisposable
{
    private readonly bool open;

    private BuildScope(bool open) => this.open = open;

    public static BuildScope Begin()
    {
        Lifecycle.BeginBuild();
        return new BuildScope(true);
    }

    public void Dispose()
    {
        if (open)
        {
            Lifecycle.EndBuild();
        }
    }
}
