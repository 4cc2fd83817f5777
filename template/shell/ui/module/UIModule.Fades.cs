using System.Collections;
using Platform.Scenes;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    public void FadeOut(float duration) => fadeOverlay!.Show(duration);

    public void FadeIn(float duration) => fadeOverlay!.Hide(duration);

    /// <summary>Fades the overlay in over the default time; <paramref name="duration"/> sets only how long the routine waits.</summary>
    public IEnumerator FadeOutCoroutine(float duration)
    {
        fadeOverlay!.Show(DEFAULT_FADE_DURATION);
        yield return BetterWaitForSeconds.WaitRealtime(duration + 0.02f);
    }

    /// <summary>Fades the overlay out over the default time; <paramref name="duration"/> sets only how long the routine waits.</summary>
    public IEnumerator FadeInCoroutine(float duration)
    {
        fadeOverlay!.Hide(DEFAULT_FADE_DURATION);
        yield return BetterWaitForSeconds.WaitRealtime(duration);
    }

    public void FadeToScene(int sceneBuildIndex, float duration) => StartRoutine(FadeToSceneCoroutine(sceneBuildIndex, duration));

    public void FadeToScene(string sceneName, float duration) => StartRoutine(FadeToSceneCoroutine(sceneName, duration));

    public IEnumerator FadeToSceneCoroutine(int sceneBuildIndex, float duration) => FadeToSceneRoutine(sceneBuildIndex, null, duration);

    public IEnumerator FadeToSceneCoroutine(string sceneName, float duration) => FadeToSceneRoutine(-1, sceneName, duration);

    /// <summary>
    /// Fades out, tells the template the level is closed, asks for the scene (it replaces the
    /// current one at the end of this frame) and fades back in; the fade-in and its wait happen only
    /// when the module and the overlay survive the load.
    /// </summary>
    private IEnumerator FadeToSceneRoutine(int sceneBuildIndex, string? sceneName, float duration)
    {
        duration = Math.Abs(duration);
        fadeOverlay!.Show(duration);
        yield return BetterWaitForSeconds.WaitRealtime(duration + 0.02f);

        TalloBehaviour.TriggerLevelClosed();
        if (sceneName is null)
        {
            SceneFlow.Load(sceneBuildIndex);
        }
        else
        {
            SceneFlow.Load(sceneName);
        }

        fadeOverlay.Hide(duration);
        yield return BetterWaitForSeconds.WaitRealtime(duration);
    }
}
