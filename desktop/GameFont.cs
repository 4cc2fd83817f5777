using System.Numerics;
using Platform.Device;
using Platform.Logging;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One face of the text font: a TTF file rasterised once at a large size and scaled when drawn,
/// with the glyphs the game's texts need (Latin, with the Latin Extended-A letters). Measures
/// text the same way it draws it, so UI layout matches the picture.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    public const int BaseSize = 64;
    public const float LineSpacing = ApproximateTextMeasurer.LineSpacing;

    internal static readonly int[] Codepoints = GlyphSet();

    private readonly bool loaded;
    private readonly GlyphTable glyphs;

    private GameFont(Font font, bool loaded)
    {
        Font = font;
        this.loaded = loaded;
        glyphs = new GlyphTable(font);
    }

    public Font Font { get; }

    /// <summary>Loads the face, or, for a missing or damaged file, the built-in font with one warning saying why.</summary>
    public static GameFont Load(string? path) => Upload(Rasterise(path));

    /// <summary>The CPU half of <see cref="Load"/>, safe on any thread.</summary>
    public static FontRaster Rasterise(string? path) => FontRaster.Rasterise(path, BaseSize, Codepoints);

    /// <summary>The window's half of <see cref="Load"/>: uploads the atlas, or falls back to the built-in font with one warning.</summary>
    public static GameFont Upload(FontRaster raster)
    {
        var problem = raster.Problem;
        if (problem is null)
        {
            var font = raster.Upload();
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
                return new GameFont(font, loaded: true);
            }

            Raylib.UnloadFont(font);
            problem = "the rasteriser could not read it";
        }

        Log.Warning($"The font '{raster.Path}' cannot be used ({problem}); text uses the built-in font.");
        return new GameFont(Raylib.GetFontDefault(), loaded: false);
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty)
        {
            return Vector2.Zero;
        }

        var scale = fontSize / Font.BaseSize;
        float widest = 0f, line = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }

            line += Advance(rune.Value) * scale;
        }

        widest = MathF.Max(widest, line);
        return new Vector2(widest, fontSize + (lines - 1) * LineHeight(fontSize));
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Draws text with its first line's top-left corner at <paramref name="topLeft"/> (pixels from the window's top left).</summary>
    /// <remarks>
    /// Places the glyphs as the drawing layer's own text call does (same offsets, advances and
    /// padding), so the picture is the same, but finds each glyph by index.
    /// </remarks>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color colour)
    {
        var scale = fontSize / Font.BaseSize;
        var lineStep = fontSize + (int)MathF.Round(LineHeight(fontSize) - fontSize);
        float x = 0f, y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                y += lineStep;
                x = 0f;
                continue;
            }

            var index = glyphs.IndexOf(codepoint);
            if (codepoint != ' ' && codepoint != '\t')
            {
                DrawGlyph(index, new Vector2(topLeft.X + x, topLeft.Y + y), scale, colour);
            }

            var advance = Font.Glyphs[index].AdvanceX;
            x += (advance == 0 ? Font.Recs[index].Width : advance) * scale;
        }
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private void DrawGlyph(int index, Vector2 position, float scale, Color colour)
    {
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        float padding = Font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
        var target = new Rectangle(
            position.X + glyph.OffsetX * scale - padding * scale,
            position.Y + glyph.OffsetY * scale - padding * scale,
            (rec.Width + 2f * padding) * scale,
            (rec.Height + 2f * padding) * scale);
        Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0f, colour);
    }

    private float Advance(int codepoint)
    {
        var index = glyphs.IndexOf(codepoint);
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
    }

    private static int[] GlyphSet()
    {
        var set = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            set.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            set.Add(c);
        }

        foreach (var c in "‘’“”•…–—€™←↑→↓✓×")
        {
            set.Add(c);
        }

        return [.. set];
    }

}
