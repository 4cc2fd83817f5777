using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace App.Scenes.Garage;

/// <summary>
/// Four bars round the part of the screen a camera draws in, kept on its edges as the camera's
/// viewport changes with the screen's orientation, so a view drawn over the main one reads as a
/// window of its own rather than as part of the room.
/// </summary>
public sealed class ViewportFrame : Component
{
    private readonly UiRect[] bars = new UiRect[4];
    private ScreenRect placed;
    private Camera? camera;

    /// <summary>The camera whose viewport is framed; the bars move to it at once.</summary>
    public Camera? Camera
    {
        get => camera;
        set
        {
            camera = value;
            placed = default;
            Place();
        }
    }

    /// <summary>Builds the bars under this object (a rectangle that fills the screen) in the given colour.</summary>
    public void Build(UiParts parts, float thickness, Platform.Mathematics.Rgba colour)
    {
        string[] names = ["Bottom", "Top", "Left", "Right"];
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i] = parts.Panel($"Frame {names[i]}", Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, colour).Rect;
            bars[i].Object.GetComponent<Image>()!.RaycastTarget = false;
            bars[i].SizeDelta = new Vector2(thickness);
        }

        placed = default;
        Place();
    }

    protected override void OnEveryFrame() => Place();

    private void Place()
    {
        if (!Alive.Is(camera) || bars[0] is null || camera.Viewport == placed)
        {
            return;
        }

        var v = placed = camera.Viewport;
        Span<(Vector2 Min, Vector2 Max)> edges =
        [
            (new Vector2(v.X, v.Y), new Vector2(v.Right, v.Y)),
            (new Vector2(v.X, v.Top), new Vector2(v.Right, v.Top)),
            (new Vector2(v.X, v.Y), new Vector2(v.X, v.Top)),
            (new Vector2(v.Right, v.Y), new Vector2(v.Right, v.Top)),
        ];
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i].AnchorMin = edges[i].Min;
            bars[i].AnchorMax = edges[i].Max;
            bars[i].Pivot = new Vector2(0.5f, 0.5f);
            bars[i].AnchoredPosition = Vector2.Zero;
        }
    }
}
