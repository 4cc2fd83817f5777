using System.Numerics;
using Game.Kit.Values;
using Platform.Tweens;

namespace Game.Kit.UI;

/// <summary>
/// Pulses the object's scale 5 % up and back while its flag is true. The state starts from the
/// flag on the first frame, so a flag already true then starts no pulse until it goes false and true again.
/// </summary>
public class ButtonTweener : PulseTweener
{
    public const float PulseScale = 1.05f;

    public BoolValueSO boolValueSO = null!;

    public Vector3 initialScale;

    public void EnableButtonTween(bool on) => SwitchPulse(on);

    protected override void OnEnabled()
    {
        if (boolValueSO is not null)
        {
            boolValueSO.OnValueChanged += EnableButtonTween;
        }
    }

    protected override void OnDisabled()
    {
        if (boolValueSO is not null)
        {
            boolValueSO.OnValueChanged -= EnableButtonTween;
        }
    }

    protected override void OnFirstFrame()
    {
        isTweening = boolValueSO.Value;
        initialScale = Transform.LocalScale;
    }

    protected override Tween StartPulse() => Transform.ScaleTo(initialScale * PulseScale, PulseDuration);

    protected override void Rest() => Transform.LocalScale = initialScale;
}
