using Platform.Frame;
using Platform.Scenes;

namespace TalloTemplateNamespace;

/// <summary>
/// Steps every job runner once per frame on real (unscaled) time, and drops the jobs whose
/// targets went with the old scene when the active scene changes.
/// </summary>
public sealed class AnimationModule : Platform.Objects.Component
{
    public const bool POOL_INVALID_ANIMATIONS_ON_SCENE_CHANGE = true;

    private readonly List<IAnimationSystem> animationSystems = new(8);
    private readonly Action<Scene, Scene> activeSceneChanged;

    public AnimationModule() => activeSceneChanged = OnActiveSceneChanged;

    /// <summary>Runners stepped by this module.</summary>
    public int SystemCount => animationSystems.Count;

    public void RegisterAnimationSystem(IAnimationSystem? animationSystem)
    {
        if (animationSystem is not null)
        {
            animationSystems.Add(animationSystem);
        }
    }

    public void UnregisterAnimationSystem(IAnimationSystem? animationSystem)
    {
        if (animationSystem is not null)
        {
            animationSystems.Remove(animationSystem);
        }
    }

    /// <summary>Asks every runner, the last registered first, to drop its jobs (only those whose
    /// targets are gone when <paramref name="invalidAnimationsOnly"/>), completing the valid ones.</summary>
    public void Clear(bool invalidAnimationsOnly = false)
    {
        for (var i = animationSystems.Count - 1; i >= 0; i--)
        {
            animationSystems[i].Clear(invalidAnimationsOnly, true);
        }
    }

    protected override void OnEnabled() => SceneFlow.ActiveSceneChanged += activeSceneChanged;

    protected override void OnDisabled() => SceneFlow.ActiveSceneChanged -= activeSceneChanged;

    protected override void OnEveryFrame()
    {
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime <= 0f)
        {
            return;
        }

        // Walked from the end with the count taken once: a runner made during the walk starts next frame.
        for (var i = animationSystems.Count - 1; i >= 0; i--)
        {
            animationSystems[i].Execute(deltaTime);
        }
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (POOL_INVALID_ANIMATIONS_ON_SCENE_CHANGE)
        {
            Clear(true);
        }
    }
}
