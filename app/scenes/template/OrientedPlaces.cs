using System.Numerics;
using Platform.Objects;
using Platform.Ui;

namespace App.Scenes.Template;

/// <summary>Where a rectangle stands and how big it is: its anchors, pivot, anchored position and size delta.</summary>
public readonly record struct RectPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>A fixed-size rectangle anchored and pivoted at one point.</summary>
    public static RectPlace At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, anchor, position, size);

    /// <summary>A rectangle filling its parent less a margin on each side.</summary>
    public static RectPlace Inside(float left, float bottom, float right, float top) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(bottom + top)));

    public static RectPlace Of(UiRect rect) => new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);

    public void ApplyTo(UiRect rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = Size;
        rect.AnchoredPosition = Position;
    }
}

/// <summary>
/// Gives rectangles a second place and size for a landscape screen: a menu authored for a tall
/// screen keeps that layout there, and on a wide screen its parts stand side by side so that the
/// part that scrolls keeps enough height. The layout follows the screen each frame and when the
/// menu is shown.
/// </summary>
public sealed class OrientedPlaces : Component
{
    private readonly List<(UiRect Rect, RectPlace Portrait, RectPlace Landscape)> places = [];
    private bool? landscapeApplied;

    /// <summary>Keeps the rectangle's present place for a tall screen and takes <paramref name="landscape"/> on a wide one.</summary>
    public void Across(UiRect rect, RectPlace landscape)
    {
        places.Add((rect, RectPlace.Of(rect), landscape));
        landscapeApplied = null;
        Apply();
    }

    public void Apply()
    {
        var landscape = Platform.Device.Screen.Width > Platform.Device.Screen.Height;
        if (landscapeApplied == landscape)
        {
            return;
        }

        landscapeApplied = landscape;
        foreach (var (rect, portrait, across) in places)
        {
            if (Alive.Is(rect))
            {
                (landscape ? across : portrait).ApplyTo(rect);
            }
        }
    }

    protected override void OnEnabled() => Apply();

    protected override void OnEveryFrame() => Apply();
}
