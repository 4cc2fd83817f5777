/*
 * Draws each sample text twice in a hidden-size-independent way, once with `GameFont.Draw` and
 * once with raylib's `DrawTextCodepoints`, and counts the pixels that differ. `Picture` renders
 * and captures one frame for either drawing, `Differing` compares the two captures, and `Lit`
 * makes sure there was something to compare. The native images belong to the test, which unloads
 * them even when an assertion fails.
 */
using System.Numerics;
using Desktop;
using Raylib_cs;

namespace App.Tests;

/// <summary>
/// The font draws its text by looking each glyph up in a table, not through the drawing layer's
/// text call; the picture must be the drawing layer's, pixel for pixel.
/// </summary>
public sealed unsafe class GlyphDrawingTests
{
    /// <summary>
    /// Covers what could part a table lookup from raylib's own: letters beyond ASCII, empty lines,
    /// tabs and trailing spaces, characters labelled as missing, and a fractional size.
    /// </summary>
    private static readonly (string Text, float Size)[] Cases =
    [
        ("Race 12", 28f),
        ("Çarptı! Ğüşöİ ž €", 40f),
        ("two\nlines\n\nand a gap", 22f),
        ("tab\tand  spaces ", 30f),
        ("missing 中 glyph ✓", 36f),
        ("small text, scaled down", 9.5f),
    ];

    [WindowFact]
    public void TextLooksAsTheDrawingLayerDrawsIt()
    {
        using var window = new TestWindow(480, 240);
        var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        foreach (var bold in new[] { false, true })
        {
            using var font = GameFont.Load(Path.Combine(fonts, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf"));
            foreach (var (text, size) in Cases)
            {
                // The position is deliberately off the pixel grid, so a difference in rounding or
                // filtering would show.
                var ours = Picture(() => font.Draw(text, new Vector2(7.25f, 11.5f), size, Color.White));
                var theirs = Picture(() => DrawnByTheDrawingLayer(font, text, new Vector2(7.25f, 11.5f), size));
                try
                {
                    Assert.True(ours.Width == theirs.Width && ours.Height == theirs.Height);
                    var differing = Differing(ours, theirs);
                    Assert.True(differing == 0, $"'{text}' at {size} ({(bold ? "bold" : "regular")}): {differing} pixels differ.");
                    // Two blank pictures would also match, so at least one pixel must be lit.
                    Assert.True(Lit(ours) > 0, $"'{text}' drew nothing.");
                }
                finally
                {
                    Raylib.UnloadImage(ours);
                    Raylib.UnloadImage(theirs);
                }
            }
        }
    }

    private static void DrawnByTheDrawingLayer(GameFont font, string text, Vector2 topLeft, float size)
    {
        // Runes give one value per code point, where a `char` loop would split a surrogate pair in
        // two.
        var codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
        // The spacing is passed as the gap beyond the text size, so the size is subtracted: a line
        // height of 26 at size 22 would give 4. It is global raylib state and depends on the size,
        // hence set before each draw.
        Raylib.SetTextLineSpacing((int)MathF.Round(font.LineHeight(size) - size));
        fixed (int* points = codepoints)
        {
            Raylib.DrawTextCodepoints(font.Font, points, codepoints.Length, topLeft, size, 0f, Color.White);
        }
    }

    private static Image Picture(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        draw();
        // raylib batches its draws, so the batch is flushed before the screen is read; otherwise
        // the text could be missing from the capture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        // Fixes the layout at four bytes per pixel, which the pointer loops in `Differing` and
        // `Lit` rely on.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>
    /// Compares red, green and blue and ignores alpha. Both images must have the same size, since
    /// the first one's bounds are used for both pointers.
    /// </summary>
    private static int Differing(Image a, Image b)
    {
        var p = (byte*)a.Data;
        var q = (byte*)b.Data;
        var count = 0;
        for (var i = 0; i < a.Width * a.Height * 4; i += 4)
        {
            if (p[i] != q[i] || p[i + 1] != q[i + 1] || p[i + 2] != q[i + 2])
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Looking at red alone is enough because the text is white on black.
    /// </summary>
    private static int Lit(Image image)
    {
        var p = (byte*)image.Data;
        var count = 0;
        for (var i = 0; i < image.Width * image.Height * 4; i += 4)
        {
            count += p[i] > 0 ? 1 : 0;
        }

        return count;
    }
}
