using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// What the core needs of the template hub, which lives in the shell: the hub fills this in when
/// its type is first used, so the core can ask for the hub's object without naming the hub.
/// </summary>
public static class TemplateHubLink
{
    private static Func<SceneObject?>? hubObject;

    /// <summary>The live hub instance's object, or null when there is no hub.</summary>
    public static SceneObject? HubObject => Alive.OrNull(hubObject?.Invoke());

    public static void Provide(Func<SceneObject?> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        hubObject = source;
    }
}
