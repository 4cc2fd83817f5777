using Game.Kit.Values;
using Platform.Objects;
using Platform.Tweens;
using Platform.Ui;

namespace Game.Kit.UI;

/// <summary>
/// Glides the slider on its object to a value, taking <see cref="duration"/> seconds per unit of
/// change. It starts full: the maximum is the value on the first frame. A new glide stops the one
/// before, so the slider always ends at the newest value.
/// </summary>
public class SliderController : Component
{
    public FloatValueSO value = null!;

    /// <summary>Seconds of glide per unit of change.</summary>
    public FloatValueSO duration = null!;

    private Slider? m_slider;
    private Tween m_sliderTween;

    public void SetSliderValue(float newValue)
    {
        if (m_slider is null)
        {
            return;
        }

        var seconds = MathF.Abs(m_slider.Value - newValue) * duration.Value;
        m_sliderTween.Kill();
        m_sliderTween = Tween.To(m_slider, static s => s.Value, static (s, v) => s.Value = v, newValue, seconds);
    }

    protected override void OnEnabled() => value.OnValueChanged += SetSliderValue;

    protected override void OnDisabled()
    {
        value.OnValueChanged -= SetSliderValue;
        m_sliderTween.Kill();
    }

    protected override void OnFirstFrame()
    {
        m_slider = GetComponent<Slider>();
        InitializeSlider();
    }

    private void InitializeSlider()
    {
        if (m_slider is null)
        {
            return;
        }

        m_slider.MaxValue = value.Value;
        m_slider.Value = value.Value;
    }
}
