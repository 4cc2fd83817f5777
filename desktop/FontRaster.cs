using Raylib_cs;

namespace Desktop;

/// <summary>
/// A face rasterised into its atlas image, all on the CPU and with no window needed, so it can be
/// made on another thread while the window opens; <see cref="GameFont.Upload"/> turns it into a
/// font on the window's thread. A file that cannot be used leaves only the reason.
/// </summary>
internal sealed unsafe class FontRaster
{
    // The padding the drawing layer's own loader gives a TrueType face, so glyphs sample the same texels.
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontRaster(string? path, string? problem)
    {
        Path = path;
        Problem = problem;
    }

    public string? Path { get; }

    /// <summary>Why the face cannot be used; null once it is rasterised.</summary>
    public string? Problem { get; }

    /// <summary>Reads, checks and rasterises the face; safe on any thread.</summary>
    public static FontRaster Rasterise(string? path, int baseSize, int[] codepoints)
    {
        string? problem = "no font file was given";
        if (path is null || FontFile.Read(path, out problem) is not { } data)
        {
            return new FontRaster(path, problem);
        }

        var raster = new FontRaster(path, null);
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            raster.glyphs = Raylib.LoadFontData(bytes, data.Length, baseSize, points, codepoints.Length, FontType.Default);
        }

        if (raster.glyphs is null)
        {
            return new FontRaster(path, "the rasteriser could not read it");
        }

        Rectangle* placed = null;
        raster.atlas = Raylib.GenImageFontAtlas(raster.glyphs, &placed, codepoints.Length, baseSize, GlyphPadding, 0);
        raster.recs = placed;

        // Text is mostly drawn well below the rasterised size: smaller copies of the glyphs keep
        // thin strokes from breaking up, where sampling the big ones would alias. Made here, the
        // driver's first mipmap pass (tens of milliseconds under software GL) stays off the window's thread.
        Raylib.ImageMipmaps(ref raster.atlas);
        raster.GlyphCount = codepoints.Length;
        raster.BaseSize = baseSize;
        return raster;
    }

    public int GlyphCount { get; private set; }

    public int BaseSize { get; private set; }

    /// <summary>
    /// Hands the glyphs and the atlas to a font with the atlas uploaded as its texture; the font
    /// owns them from then on (the drawing layer's unload frees them). Needs the window's thread.
    /// </summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees what was never uploaded (the window did not open).</summary>
    public void Discard()
    {
        if (glyphs is null)
        {
            return;
        }

        Raylib.UnloadFontData(glyphs, GlyphCount);
        Raylib.MemFree(recs);
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
    }
}
