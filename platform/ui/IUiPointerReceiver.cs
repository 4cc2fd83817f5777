using Platform.Objects;

namespace Platform.Ui;

/// <summary>The built-in widgets' side of pointer delivery (buttons, sliders, scroll views).
/// Game components get the same events through their UI pointer hooks.</summary>
internal interface IUiPointerReceiver
{
    /// <summary>Whether this widget takes drags (the press's drag target is the nearest one that does).</summary>
    bool TakesDrag { get; }

    void PointerDown(UiPointerEvent pointer);

    void Drag(UiPointerEvent pointer);

    void PointerUp(UiPointerEvent pointer);
}
