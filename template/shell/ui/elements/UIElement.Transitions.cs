using System.Diagnostics.CodeAnalysis;
using Platform.Effects;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIElement
{
    // Each transition returns the seconds after which it is over (0: over already).
    private static float HandleCanvasGroup(CanvasGroup group, float targetAlpha, float duration)
    {
        AnimationSystem<CanvasGroupSetAlphaJob>.StopAnimation(group, false);
        var length = MathF.Abs(duration);
        if (duration == 0f)
        {
            group.Alpha = targetAlpha;
        }
        else
        {
            // Always from the opposite end, so a fade looks the same whatever the alpha was left at.
            group.Alpha = 1f - targetAlpha;
            AnimationSystem<CanvasGroupSetAlphaJob>.NewAnimation().Initialize(group, targetAlpha, length);
        }

        group.BlocksPointer = targetAlpha > 0f;
        return length;
    }

    private float HandleAnimation(LegacyAnimation animation, string clipName, float duration)
    {
        if (animation.GetClip(clipName) is null)
        {
            ReportMissing(clipName, "clip");
            return 0f;
        }

        animation.Play(clipName);
        var state = animation[clipName]!;
        state.Speed = duration > 0f ? state.Length / duration : 1f;
        if (duration == 0f)
        {
            state.NormalizedTime = 1f;
        }

        return duration >= 0f ? duration : state.Length;
    }

    private float HandleAnimator(Animator animator, string stateName, float duration)
    {
        if (!animator.HasState(stateName))
        {
            ReportMissing(stateName, "state");
            return 0f;
        }

        animator.Play(stateName, 0, duration == 0f ? 1f : 0f);
        animator.Update(0f);
        var length = animator.GetCurrentStateInfo(0).Length;
        animator.Speed = duration > 0f ? length / duration : 1f;
        return duration >= 0f ? duration : length;
    }

    /// <summary>
    /// Takes the hide's pose off a re-shown element. A legacy clip keeps its last pose even while
    /// its object is off, so its hide clip is stopped on its first pose, the shown one. An animator
    /// starts its default state again whenever its object comes back on, so only a show that comes
    /// while the hide is still playing (<paramref name="hideUnderWay"/>) needs the same here.
    /// </summary>
    private void RestoreShownPose(Component? handler, bool hideUnderWay)
    {
        if (IsLegacyAnimation(handler, out var legacy) && legacy.GetClip(hideAnimation) is not null)
        {
            legacy.Play(hideAnimation);
            legacy.Advance(0f);
            legacy.Stop();
        }
        else if (hideUnderWay && handler is Animator { DefaultState: { } resting } animator)
        {
            animator.Play(resting.Name, 0, 0f);
            animator.Speed = 1f;
            animator.Update(0f);
        }
    }

    private void ReportMissing(string name, string kind) =>
        Log.Error($"UI element {m_type} on '{m_navigationHandler?.Object.Name}' has no {kind} named '{name}'; it switches at once.");

    // The handler tests are for exactly these types: a subclass of the canvas group or of the legacy
    // animation stands for nothing (both are sealed today), while any animator subclass is an animator.
    private static bool IsCanvasGroup(Component? handler, [NotNullWhen(true)] out CanvasGroup? group)
    {
        group = handler?.GetType() == typeof(CanvasGroup) ? (CanvasGroup)handler : null;
        return group is not null;
    }

    private static bool IsLegacyAnimation(Component? handler, [NotNullWhen(true)] out LegacyAnimation? animation)
    {
        animation = handler?.GetType() == typeof(LegacyAnimation) ? (LegacyAnimation)handler : null;
        return animation is not null;
    }
}
