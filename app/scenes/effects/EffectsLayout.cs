using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace App.Scenes.Effects;

/// <summary>
/// Keeps the browser's screen readable in any window: in portrait the blocks sit at the top and the
/// bottom over the full 3D view; in landscape they stack in a column on the right and the camera
/// draws the room in the part to their left. It follows the window when it is resized.
/// </summary>
public sealed class EffectsLayout : Component
{
    public const float Margin = 24f;

    public Canvas Canvas = null!;
    public Camera Camera = null!;
    public UiRect Top = null!;
    public UiRect Bottom = null!;

    /// <summary>Behind the blocks in landscape, where the camera does not draw.</summary>
    public Image Column = null!;

    private (int Width, int Height) laidOutFor;

    protected override void OnEveryFrame()
    {
        var size = (Screen.Width, Screen.Height);
        if (size == laidOutFor)
        {
            return;
        }

        laidOutFor = size;
        if (Screen.Width <= Screen.Height)
        {
            Top.AnchorAt(new Vector2(0.5f, 1f), Vector2.Zero);
            Bottom.AnchorAt(new Vector2(0.5f, 0f), Vector2.Zero);
            Camera.Viewport = Camera.FullScreen;
            Column.Object.SetActive(false);
            return;
        }

        Top.AnchorAt(new Vector2(1f, 1f), new Vector2(-Margin, 0f));
        Bottom.AnchorAt(new Vector2(1f, 0f), new Vector2(-Margin, 0f));
        var units = Canvas.ScreenSizeInUnits.X;
        Column.Object.SetActive(true);
        Column.Rect.SizeDelta = new Vector2(EffectsUi.Width + (2f * Margin), Canvas.ScreenSizeInUnits.Y + 4f);
        var left = Math.Clamp(1f - ((EffectsUi.Width + (2f * Margin)) / units), 0.3f, 1f);
        Camera.Viewport = new ScreenRect(0f, 0f, left, 1f);
    }
}
