using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// A click is a press and a release on this same button while it can react. A button that is not
/// <see cref="Interactable"/>, or sits under a canvas group that is not, still takes the pointer
/// (nothing behind it is pressed) but does nothing. Its target graphic is tinted by its state.
/// </summary>
public class Button : Component, IUiPointerReceiver
{
    private Graphic? targetGraphic;
    private bool targetChosen;

    public Button() => OnClick = new UiEvent("a button's click listener");

    /// <summary>Click listeners, called in order, each guarded.</summary>
    public UiEvent OnClick { get; }

    public bool Interactable { get; set; } = true;

    public UiRect Rect => UiRect.Of(Object);

    public Rgba NormalColor { get; set; } = Rgba.White;

    public Rgba PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Rgba DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic the state tints; by default the graphic on the button's own object.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetChosen && !Alive.Is(targetGraphic))
            {
                // Looked up until found, so a graphic added after the button is still tinted.
                targetGraphic = Object.GetComponent<Graphic>();
                if (targetGraphic is not null)
                {
                    targetGraphic.TintedBy = this;
                }
            }

            return Alive.OrNull(targetGraphic);
        }

        set
        {
            targetGraphic = value;
            targetChosen = true;
            if (value is not null)
            {
                value.TintedBy = this;
            }
        }
    }

    /// <summary>A pointer that pressed this button is still down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether a click would run the listeners now: enabled, interactable and allowed by the canvas groups.</summary>
    public bool CanReact => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(Object);

    /// <summary>The tint for the current state.</summary>
    public Rgba CurrentTint => !CanReact ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    bool IUiPointerReceiver.TakesDrag => false;

    void IUiPointerReceiver.PointerDown(UiPointerEvent pointer) => IsPressed = CanReact;

    void IUiPointerReceiver.Drag(UiPointerEvent pointer)
    {
    }

    void IUiPointerReceiver.PointerUp(UiPointerEvent pointer) => IsPressed = false;

    /// <summary>Runs the listeners as a click would, if the button can react now.</summary>
    internal void Click()
    {
        if (CanReact)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnCreate() => _ = TargetGraphic;

    protected internal override void OnDisabled() => IsPressed = false;
}
