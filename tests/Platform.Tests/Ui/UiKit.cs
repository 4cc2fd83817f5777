/*
 * Builds small UI objects for tests and records painter calls as text. Each builder adds to the
 * object the one before it made: Button calls Image, which starts from a UiRect, so a single
 * object ends up with the rectangle, the image and the button. RecordingPainter stands in for a
 * real painter and appends one line per call to Calls, in call order, so a test can check both
 * what was drawn and in what order by comparing strings.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>Small builders for UI test scenes on a 1080 x 1920 screen unless a test resizes it.</summary>
internal static class UiKit
{
    public static Canvas Canvas(int sortOrder = 0, string name = "Canvas") => Platform.Ui.Canvas.Create(name, sortOrder);

    public static Image Image(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var rect = UiRect.Create(name, parent, size, position);
        return rect.Object.AddComponent<Image>();
    }

    /// <summary>A button with its image, clicks counted into <paramref name="clicks"/> under its name.</summary>
    public static Button Button(Transform parent, string name, Vector2 size, Vector2 position, List<string> clicks)
    {
        var image = Image(parent, name, size, position);
        var button = image.Object.AddComponent<Button>();
        // The listener captures the name, so several buttons can share one list and the list then
        // shows the order of the presses.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}

/// <summary>Writes what a painter is asked to draw, one line a call.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Keeps the exact box and colour of each fill, since the line in Calls is rounded and carries
    /// only the alpha.
    /// </summary>
    public List<(UiBox Box, Platform.Mathematics.Rgba Colour)> Fills { get; } = [];

    public void FillRect(in UiBox box, Platform.Mathematics.Rgba colour)
    {
        Fills.Add((box, colour));
        Calls.Add($"fill {Describe(box.Rectangle)} a={colour.A:0.##}");
    }

    public void Image(in UiBox box, Sprite sprite, in UvRect part, Platform.Mathematics.Rgba colour) =>
        Calls.Add($"image {sprite.Name} {Describe(box.Rectangle)} uv=({part.U0:0.##},{part.V0:0.##},{part.U1:0.##},{part.V1:0.##})");

    public void NineSlice(in UiBox box, Sprite sprite, in UiEdges border, bool fillCenter, Platform.Mathematics.Rgba colour) =>
        Calls.Add($"nine {sprite.Name} {Describe(box.Rectangle)} border=({border.Left:0.##},{border.Bottom:0.##},{border.Right:0.##},{border.Top:0.##})");

    /// <summary>
    /// Three indices make one triangle, so six indices are written as "triangles 2".
    /// </summary>
    public void Triangles(ReadOnlySpan<Platform.Rendering.ScreenVertex> corners, ReadOnlySpan<int> triangles, Platform.Rendering.Texture? texture, Platform.Mathematics.Rgba colour) =>
        Calls.Add($"triangles {triangles.Length / 3} on {texture?.Name ?? "no texture"}");

    public void Text(Vector2 topLeft, ReadOnlySpan<char> text, float fontSize, bool bold, Platform.Mathematics.Rgba colour) =>
        Calls.Add($"text '{text}' at ({topLeft.X:0.##},{topLeft.Y:0.##}) size {fontSize:0.##}{(bold ? " bold" : string.Empty)}");

    public void PushClip(UiRectangle clip) => Calls.Add($"clip {Describe(clip)}");

    public void PopClip() => Calls.Add("unclip");

    /// <summary>
    /// Rounds to at most two decimals and drops trailing zeros: a 100 by 50 rectangle at 10, 20.5
    /// becomes "[10,20.5 100x50]".
    /// </summary>
    private static string Describe(UiRectangle r) => $"[{r.X:0.##},{r.Y:0.##} {r.Width:0.##}x{r.Height:0.##}]";
}
