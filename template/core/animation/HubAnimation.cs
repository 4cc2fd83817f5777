using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// The hub's animation module, for the job runners of the core, which cannot name the hub (it
/// lives in the shell): the hub fills this in when its type is first used.
/// </summary>
public static class HubAnimation
{
    private static Func<AnimationModule?>? module;

    /// <summary>The hub's animation module, or null when there is no hub or it has none.</summary>
    public static AnimationModule? Module => Alive.OrNull(module?.Invoke());

    public static void Provide(Func<AnimationModule?> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        module = source;
    }
}
