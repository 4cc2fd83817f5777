using System.Numerics;
using Platform.Tweens;

namespace Game.Kit.UI;

/// <summary>
/// Pulses the object's scale 5 % up and back while its flag is true.
/// </summary>
public class ButtonTweener : FlagPulseTweener
{
    public const float PulseScale = 1.05f;

    public Vector3 initialScale;

    protected override void KeepRest() => initialScale = Transform.LocalScale;

    protected override Tween StartPulse() => Transform.ScaleTo(initialScale * PulseScale, PulseDuration);

    protected override void Rest() => Transform.LocalScale = initialScale;
}
