/*
 * Checks that FontFile.Problem returns null for the two shipped fonts and a telling reason for
 * copies that were cut or altered, and that a window given a truncated font still measures text.
 * Damaged copies go into a temporary folder that each test case creates for itself and Dispose
 * deletes, so the shipped fonts are only read.
 */
using Desktop;
using Platform.Logging;
using Platform.Device;

namespace App.Tests;

public sealed class FontFileTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private readonly string folder = Directory.CreateTempSubdirectory("workshop-font-").FullName;

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void TheShippedFontsPass(string name) => Assert.Null(FontFile.Problem(Path.Combine(Fonts, name)));

    [Theory]
    [InlineData("empty", "too short")]
    [InlineData("a header only", "cut short")]
    [InlineData("cut in half", "cut short")]
    [InlineData("the last bytes missing", "cut short")]
    [InlineData("not a font", "not a TrueType font")]
    [InlineData("a byte changed in the middle", "damaged")]
    [InlineData("a byte changed near the end", "damaged")]
    public void ADamagedFontIsRefusedWithWhatIsWrong(string damage, string reason)
    {
        var font = File.ReadAllBytes(Path.Combine(Fonts, "DejaVuSans.ttf"));
        // The last two cases keep the font's full length, so a length check cannot catch them; the
        // refusal has to come from the content.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "a header only" => font[..40],
            "cut in half" => font[..(font.Length / 2)],
            "the last bytes missing" => font[..^100],
            "not a font" => "just some text, not a font at all"u8.ToArray(),
            "a byte changed in the middle" => Flipped(font, font.Length / 2),
            _ => Flipped(font, font.Length - 200),
        };
        var path = Path.Combine(folder, "damaged.ttf");
        File.WriteAllBytes(path, damaged);

        Assert.Contains(reason, FontFile.Problem(path));
    }

    [WindowFact]
    public void AWindowWithADamagedFontDrawsTextInTheBuiltInFontAfterOneWarning()
    {
        var truncated = Path.Combine(folder, "truncated.ttf");
        File.WriteAllBytes(truncated, File.ReadAllBytes(Path.Combine(Fonts, "DejaVuSans.ttf"))[..5000]);
        using var window = new TestWindow(fontPath: truncated);
        // ToList fixes the warnings before the step below, so the single one expected was logged
        // while the window was being built.
        var warnings = window.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.Contains("font")).Select(l => l.Text).ToList();

        window.Host.Step();

        Assert.Contains(truncated, Assert.Single(warnings));
        Assert.True(TextMeasure.Measure("LEVEL 1", 40f).X > 0f);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static byte[] Flipped(byte[] bytes, int at)
    {
        // The clone leaves the caller's bytes intact, and XOR with a non-zero value is certain to
        // change the chosen byte.
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
