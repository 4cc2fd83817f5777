using Desktop;
using Raylib_cs;

namespace App.Tests;

/// <summary>
/// A face rasterised away from the window's thread and uploaded later must be the face the
/// drawing layer's own loader makes: the same glyphs, metrics, padding and atlas places, or text
/// would be measured and drawn off by a few pixels.
/// </summary>
public sealed unsafe class FontRasterTests
{
    [WindowFact]
    public void AFaceRasterisedOnAnotherThreadMatchesTheDrawingLayersLoader()
    {
        using var window = new TestWindow(64, 64);
        foreach (var file in new[] { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf" })
        {
            var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);
            var raster = Task.Run(() => GameFont.Rasterise(path)).Result;
            Assert.Null(raster.Problem);
            using var ours = GameFont.Upload(raster);
            var theirs = Raylib.LoadFontFromMemory(".ttf", File.ReadAllBytes(path), GameFont.BaseSize, GameFont.Codepoints, GameFont.Codepoints.Length);
            try
            {
                var font = ours.Font;
                Assert.Equal((theirs.BaseSize, theirs.GlyphCount, theirs.GlyphPadding), (font.BaseSize, font.GlyphCount, font.GlyphPadding));
                Assert.Equal((theirs.Texture.Width, theirs.Texture.Height), (font.Texture.Width, font.Texture.Height));
                Assert.True(font.Texture.Mipmaps > 1, $"{file}: the atlas has no smaller copies.");
                for (var i = 0; i < font.GlyphCount; i++)
                {
                    var (a, b) = (font.Glyphs[i], theirs.Glyphs[i]);
                    Assert.Equal((b.Value, b.OffsetX, b.OffsetY, b.AdvanceX), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX));
                    Assert.Equal(theirs.Recs[i], font.Recs[i]);
                }
            }
            finally
            {
                Raylib.UnloadFont(theirs);
            }
        }
    }

    [WindowFact]
    public void AFaceThatCannotBeReadFallsBackToTheBuiltInFont()
    {
        using var window = new TestWindow(64, 64);
        var raster = Task.Run(() => GameFont.Rasterise(Path.Combine(Path.GetTempPath(), "no such font.ttf"))).Result;
        Assert.Equal("the file does not exist", raster.Problem);
        using var font = GameFont.Upload(raster);
        Assert.Equal(Raylib.GetFontDefault().Texture.Id, font.Font.Texture.Id);
    }
}
