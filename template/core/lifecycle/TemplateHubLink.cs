using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// What the core needs of the template hub, which lives in the shell: the hub fills this in when
/// its type is first used, so the core can ask for the hub's object and its animation module
/// without naming the hub.
/// </summary>
public static class TemplateHubLink
{
    private static Func<SceneObject?>? hubObject;
    private static Func<AnimationModule?>? animation;

    /// <summary>The live hub instance's object, or null when there is no hub.</summary>
    public static SceneObject? HubObject => Alive.OrNull(hubObject?.Invoke());

    /// <summary>The hub's animation module, or null when there is no hub or it has none.</summary>
    public static AnimationModule? Animation => Alive.OrNull(animation?.Invoke());

    public static void Provide(Func<SceneObject?> hub, Func<AnimationModule?> animationModule)
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(animationModule);
        hubObject = hub;
        animation = animationModule;
    }
}
