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

    private readonly bool loaded;
    private int[] codepoints = new int[256];

    private GameFont(Font font, bool loaded)
    {
        Font = font;
        this.loaded = loaded;
    }

    public Font Font { get; }

    /// <summary>Loads the face, or, for a missing or damaged file, the built-in font with one warning saying why.</summary>
    public static GameFont Load(string? path)
    {
        var problem = path is null ? "no font file was given" : FontFile.Problem(path);
        if (problem is null)
        {
            var glyphs = GlyphSet();
            var font = Raylib.LoadFontEx(path!, BaseSize, glyphs, glyphs.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                // Text is mostly drawn well below the rasterised size: smaller copies of the glyphs
                // keep thin strokes from breaking up, where sampling the big ones would alias.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
                return new GameFont(font, loaded: true);
            }

            problem = "the rasteriser could not read it";
        }

        Log.Warning($"The font '{path}' cannot be used ({problem}); text uses the built-in font.");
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
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color colour)
    {
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (count == codepoints.Length)
            {
                Array.Resize(ref codepoints, count * 2);
            }

            codepoints[count++] = rune.Value;
        }

        Raylib.SetTextLineSpacing((int)MathF.Round(LineHeight(fontSize) - fontSize));
        fixed (int* points = codepoints)
        {
            Raylib.DrawTextCodepoints(Font, points, count, topLeft, fontSize, 0f, colour);
        }
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private float Advance(int codepoint)
    {
        var index = Raylib.GetGlyphIndex(Font, codepoint);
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
