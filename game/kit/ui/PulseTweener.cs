using Platform.Objects;
using Platform.Tweens;

namespace Game.Kit.UI;

/// <summary>
/// A widget with a looping pulse that a flag switches: it changes only when the flag turns to the
/// other value. Stopping kills every tween of the object's transform and puts it back at rest.
/// </summary>
public abstract class PulseTweener : Component
{
    public const float PulseDuration = 0.5f;

    /// <summary>Whether the pulse is considered running.</summary>
    public bool isTweening;

    protected abstract Tween StartPulse();

    protected abstract void Rest();

    protected void SwitchPulse(bool on)
    {
        if (on == isTweening)
        {
            return;
        }

        if (on)
        {
            StartPulse().SetEase(Ease.InOutFlash).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            Transform.KillTweens();
            Rest();
        }

        isTweening = on;
    }
}
