using System.Numerics;
using Game.Kit.Values;
using Platform.Mathematics;
using Platform.Tweens;
using Platform.Ui;

namespace Game.Kit.UI;

/// <summary>
/// Makes a label grow and flash when a number changes (green when it goes up, red when down, back
/// to white and to scale 1 afterwards), and pulses it while a flag is true. A change during a
/// running sequence starts another one beside it.
/// </summary>
public class TextTweener : PulseTweener
{
    public const float PulseScale = 1.05f;
    public const float IncreaseColourDuration = 2f;
    public const float DecreaseColourDuration = 0.7f;
    public const float ShrinkDelay = 0.3f;
    public const float ShrinkDuration = 0.7f;

    public IntValueSO? intValue;

    public BoolValueSO? boolValue;

    public bool tweenText = true;

    public float redColorDuration = 0.3f;

    public float greenColorDuration = 0.5f;

    public float increasedScaleDuration = 1.5f;

    public float decreasedScaleDuration = 1f;

    public float scaleMultiplier = 1.5f;

    public Rgba textColor = new(0.1f, 0.78f, 0f, 1f);

    public Rgba textColor2 = new(1f, 0f, 0f, 1f);

    public Vector3 initialScale;

    private Label? _text;

    public void AnimateText(bool on) => SwitchPulse(on);

    public void IncreasedText(int value) => Grow(increasedScaleDuration, textColor, IncreaseColourDuration, greenColorDuration);

    public void DecreasedText(int value) => Grow(decreasedScaleDuration, textColor2, DecreaseColourDuration, redColorDuration);

    protected override void OnEnabled()
    {
        if (boolValue is not null)
        {
            boolValue.OnValueChanged += AnimateText;
        }

        if (intValue is not null)
        {
            intValue.OnValueIncreased += IncreasedText;
            intValue.OnValueDecreased += DecreasedText;
        }
    }

    protected override void OnDisabled()
    {
        if (boolValue is not null)
        {
            boolValue.OnValueChanged -= AnimateText;
        }

        if (intValue is not null)
        {
            intValue.OnValueIncreased -= IncreasedText;
            intValue.OnValueDecreased -= DecreasedText;
        }
    }

    protected override void OnFirstFrame()
    {
        initialScale = Transform.LocalScale;
        if (tweenText)
        {
            _text = GetComponent<Label>();
        }
    }

    protected override Tween StartPulse() => Transform.ScaleTo(initialScale * PulseScale, PulseDuration);

    protected override void Rest() => Transform.LocalScale = initialScale;

    /// <summary>Grows to <see cref="scaleMultiplier"/> while the colour goes to <paramref name="flash"/>;
    /// then, after a pause, shrinks to scale 1 and fades back to white.</summary>
    private void Grow(float growDuration, Rgba flash, float flashDuration, float fadeBackDuration)
    {
        Transform.ScaleTo(scaleMultiplier, growDuration).OnComplete(() =>
            Transform.ScaleTo(1f, ShrinkDuration).SetDelay(ShrinkDelay).OnComplete(() => TweenColour(Rgba.White, fadeBackDuration)));
        TweenColour(flash, flashDuration);
    }

    private void TweenColour(Rgba colour, float duration)
    {
        if (_text is not null)
        {
            Tween.To(_text, static label => label.Color, static (label, c) => label.Color = c, colour, duration);
        }
    }
}
