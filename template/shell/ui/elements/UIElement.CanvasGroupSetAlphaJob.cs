/*
 * Moves one canvas group's alpha in a straight line over a set time: Initialize stores the run,
 * and Execute advances it, returning true while more steps are needed.
 */
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIElement
{
    /// <summary>Fades a canvas group's alpha linearly to a target.</summary>
    public sealed class CanvasGroupSetAlphaJob : IAnimationJob
    {
        public CanvasGroup? canvasGroup;
        public float initialAlpha;
        public float targetAlpha;
        public float speed;
        public float t;

        public void Initialize(CanvasGroup group, float target, float duration)
        {
            canvasGroup = group;
            targetAlpha = target;
            // The fade starts from the alpha found now, so HandleCanvasGroup sets the starting
            // alpha before this call.
            initialAlpha = group.Alpha;
            // Share of the fade per second: 0.5 seconds gives 2. A duration of zero must be
            // handled by the caller.
            speed = 1f / duration;
            t = 0f;
        }

        public bool Execute(float deltaTime)
        {
            if (!Alive.Is(canvasGroup))
            {
                return false;
            }

            t += speed * deltaTime;
            if (t < 1f)
            {
                canvasGroup.Alpha = initialAlpha + t * (targetAlpha - initialAlpha);
                return true;
            }

            // The last step may carry t past 1, so the exact target is written.
            canvasGroup.Alpha = targetAlpha;
            return false;
        }

        public bool CheckAnimatedObject(object animatedObject) => ReferenceEquals(animatedObject, canvasGroup);

        public bool IsValid() => Alive.Is(canvasGroup);

        public void Clear() => canvasGroup = null;
    }
}
