using System.Diagnostics.CodeAnalysis;

namespace Platform.Objects;

/// <summary>
/// The one presence test: a destroyed object or component counts as empty, exactly like null.
/// Use it instead of a null check wherever a stored reference may outlive its target.
/// </summary>
public static class Alive
{
    public static bool Is([NotNullWhen(true)] ILifetime? target) => target is not null && target.IsAlive;

    /// <summary>The target while it is alive, otherwise null.</summary>
    public static T? OrNull<T>(T? target)
        where T : class, ILifetime => target is not null && target.IsAlive ? target : null;
}
