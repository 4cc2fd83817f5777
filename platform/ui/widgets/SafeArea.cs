using System.Numerics;
using Platform.Device;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Keeps its rectangle on the part of the screen that no notch or rounded corner covers, by anchoring
/// it to <see cref="Screen.SafeArea"/>. Meant for a direct child of a canvas, whose rectangle is the screen.
/// </summary>
public sealed class SafeArea : Component
{
    public UiRect Rect => UiRect.Of(Object);

    /// <summary>Re-anchors now; the layout also does it when the screen's safe area changes or the rectangle is placed again.</summary>
    public void Apply()
    {
        var area = Screen.SafeArea;
        var screen = new Vector2(Screen.Width, Screen.Height);
        var min = new Vector2(area.X, area.Y) / screen;
        var max = new Vector2(area.X + area.Z, area.Y + area.W) / screen;
        var rect = Rect;
        if (rect.AnchorMin == min && rect.AnchorMax == max && rect.SizeDelta == Vector2.Zero && rect.AnchoredPosition == Vector2.Zero)
        {
            return;
        }

        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
