/*
 * Checks that `FontFile.Problem` returns null for the shipped fonts and a fitting reason for files
 * that are cut, altered, inconsistent or not regular files. The damaged files are made from the
 * shipped ones in a temporary folder: `Flipped` breaks the data, while `Patched` changes a metric
 * and repairs the checksum so that only the metric is wrong. Two window tests then carry such a
 * file through to the screen, expecting one warning and text that can still be measured.
 */
using System.Buffers.Binary;
using Desktop;
using Platform.Device;
using Platform.Logging;
using Platform.Tests.Storage;

namespace App.Tests;

public sealed class FontFileTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder and the fixed
    /// file names below can't collide.
    /// </summary>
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
        // The 40-byte case holds the 12-byte header, one whole 16-byte table record and part of
        // the next, so the directory itself is incomplete. The two flipped cases keep the full
        // length, which is why they expect "damaged" and not "cut short".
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

    /// <summary>Damage to the metrics the rasteriser trusts, each with the table's checksum made right again.</summary>
    public static TheoryData<string, string, int, short> MetricsDamage => new()
    {
        { "a large negative ascender", "hhea", 4, -30000 },
        { "an ascender equal to the descender", "hhea", 4, -483 },
        { "no advances", "hhea", 34, 0 },
        { "more advances than 'hmtx' holds", "hhea", 34, short.MaxValue },
    };

    /// <summary>
    /// In the 'hhea' table, offset 4 is the ascender and offset 34 the number of advances stored in
    /// 'hmtx'. As the checksum is valid again, a refusal has to come from checking the values
    /// themselves.
    /// </summary>
    [Theory]
    [MemberData(nameof(MetricsDamage))]
    public void AFontWhoseMetricsWouldCrashTheRasteriserIsRefused(string damage, string tag, int at, short value)
    {
        var path = Path.Combine(folder, "bold.ttf");
        File.WriteAllBytes(path, Patched(File.ReadAllBytes(Path.Combine(Fonts, "DejaVuSans-Bold.ttf")), tag, at, value));

        var problem = FontFile.Problem(path);

        Assert.True(problem is not null, damage);
        // The case's own name selects the expected reason: both names with "advances" concern
        // glyph metrics, the other two line metrics.
        Assert.Contains(damage.Contains("advances", StringComparison.Ordinal) ? "glyph metrics" : "line metrics", problem);
    }

    /// <summary>
    /// Reading a fifo that has no writer blocks, so the kind of file has to be settled before its
    /// content is read, or this test would hang.
    /// </summary>
    [Theory]
    [InlineData("fifo", "not a regular file")]
    [InlineData("endless", "not a regular file")]
    [InlineData("directory", "folder")]
    public void AFontThatIsNotARegularFileIsRefusedUnread(string kind, string reason)
    {
        var path = Path.Combine(folder, "font.ttf");
        SpecialFiles.Make(kind, path);

        Assert.Contains(reason, FontFile.Problem(path));
    }

    [WindowFact]
    public void AWindowWithABoldFontOfANegativeAscenderDrawsInTheBuiltInFontAfterOneWarning()
    {
        var damaged = Path.Combine(folder, "negative-ascender.ttf");
        File.WriteAllBytes(damaged, Patched(File.ReadAllBytes(Path.Combine(Fonts, "DejaVuSans-Bold.ttf")), "hhea", 4, -30000));
        using var window = new TestWindow(fontPath: damaged);
        // `ToList` takes the warnings before the frame is stepped, so the single one expected must
        // have been logged while the window was opened.
        var warnings = window.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.Contains("font")).Select(l => l.Text).ToList();

        window.Host.Step();

        var warning = Assert.Single(warnings);
        Assert.Contains(damaged, warning);
        Assert.Contains("line metrics", warning);
        Assert.True(TextMeasure.Measure("LEVEL 1", 40f).X > 0f);
    }

    [WindowFact]
    public void AWindowWithADamagedFontDrawsTextInTheBuiltInFontAfterOneWarning()
    {
        var truncated = Path.Combine(folder, "truncated.ttf");
        File.WriteAllBytes(truncated, File.ReadAllBytes(Path.Combine(Fonts, "DejaVuSans.ttf"))[..5000]);
        using var window = new TestWindow(fontPath: truncated);
        var warnings = window.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.Contains("font")).Select(l => l.Text).ToList();

        window.Host.Step();

        Assert.Contains(truncated, Assert.Single(warnings));
        // A width above zero shows that text can still be measured after the file was refused.
        Assert.True(TextMeasure.Measure("LEVEL 1", 40f).X > 0f);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The font with a big-endian 16-bit field of one table set, and that table's checksum in the directory made to match.</summary>
    private static byte[] Patched(byte[] font, string tag, int at, short value)
    {
        var copy = (byte[])font.Clone();
        // The table count is a 16-bit number at byte 4, and the directory follows at byte 12. Each
        // 16-byte record holds the tag at 0, the checksum at 4, the table's offset at 8 and its
        // length at 12, all big-endian.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = copy.AsSpan(12 + i * 16, 16);
            if (System.Text.Encoding.ASCII.GetString(record[..4]) != tag)
            {
                continue;
            }

            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            BinaryPrimitives.WriteInt16BigEndian(copy.AsSpan(offset + at), value);
            // A table's checksum is the sum of its big-endian 32-bit words, wrapping on overflow.
            // It is computed after the new value is written, so that it covers it.
            uint sum = 0;
            for (var b = 0; b < length; b += 4)
            {
                uint word = 0;
                for (var k = 0; k < 4; k++)
                {
                    // Bytes past the table's end count as zero: with a length of 5, the second
                    // word is the fifth byte followed by three zeros.
                    word = (word << 8) | (b + k < length ? copy[offset + b + k] : 0u);
                }

                sum = unchecked(sum + word);
            }

            // `record` is a span over `copy`, so this write changes the returned array directly.
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], sum);
            return copy;
        }

        throw new ArgumentException($"The font has no '{tag}' table.", nameof(tag));
    }

    /// <summary>
    /// XOR with a nonzero constant changes the byte whatever it held, for example 0x00 to 0x5A. The
    /// copy leaves the caller's array intact.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
