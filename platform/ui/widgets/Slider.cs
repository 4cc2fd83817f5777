using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always clamped into that range
/// (and rounded to a whole number when asked), shown by a fill rectangle and a handle, and set by
/// pressing or dragging along the slider (its images, children or its own, take the pointer). Listeners hear every change of the value, also from code.
/// </summary>
public class Slider : Component, IUiPointerReceiver
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public Slider() => OnValueChanged = new UiEvent<float>("a slider's value listener");

    public UiEvent<float> OnValueChanged { get; }

    public float MinValue
    {
        get => min;
        set
        {
            LayoutInputs.Set(this, ref min, value);
            SetValue(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            LayoutInputs.Set(this, ref max, value);
            SetValue(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            SetValue(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        get => GameMath.Approximately(min, max) ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction { get; set => LayoutInputs.Set(this, ref field, value); } = SliderDirection.LeftToRight;

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public UiRect? FillRect { get; set => LayoutInputs.Set(this, ref field, value); }

    /// <summary>Placed at the value.</summary>
    public UiRect? HandleRect { get; set => LayoutInputs.Set(this, ref field, value); }

    public UiRect Rect => UiRect.Of(Object);

    bool IUiPointerReceiver.TakesDrag => true;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    void IUiPointerReceiver.PointerDown(UiPointerEvent pointer) => FollowPointer(pointer);

    void IUiPointerReceiver.Drag(UiPointerEvent pointer) => FollowPointer(pointer);

    void IUiPointerReceiver.PointerUp(UiPointerEvent pointer)
    {
    }

    /// <summary>Brings the fill and handle rectangles to the value (done on change and whenever the layout places the slider).</summary>
    internal void UpdateVisuals()
    {
        var t = NormalizedValue;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        if (FillRect is { IsAlive: true } fill)
        {
            var from = reversed ? 1f - t : 0f;
            var to = reversed ? 1f : t;
            fill.AnchorMin = vertical ? new Vector2(0f, from) : new Vector2(from, 0f);
            fill.AnchorMax = vertical ? new Vector2(1f, to) : new Vector2(to, 1f);
        }

        if (HandleRect is { IsAlive: true } handle)
        {
            var at = reversed ? 1f - t : t;
            handle.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handle.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }

    private void SetValue(float requested, bool notify)
    {
        var clamped = float.IsNaN(requested) ? min : Math.Clamp(requested, Math.Min(min, max), Math.Max(min, max));
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped, MidpointRounding.ToEven);
        }

        if (clamped == value)
        {
            return;
        }

        value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void FollowPointer(UiPointerEvent pointer)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(Object) || !Rect.TryWorldToLocal(pointer.Position, out var local))
        {
            return;
        }

        var rectangle = Rect.LocalRectangle;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var t = vertical
            ? (rectangle.Height > 0f ? (local.Y - rectangle.Y) / rectangle.Height : 0f)
            : (rectangle.Width > 0f ? (local.X - rectangle.X) / rectangle.Width : 0f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }

        NormalizedValue = t;
    }
}
