using System.Buffers.Binary;
using Platform.Files;

namespace Desktop;

/// <summary>
/// Checks a TrueType font file before the native rasteriser sees it: the rasteriser trusts the
/// file's offsets, so a truncated file crashes it and a damaged one loses glyphs without a word.
/// The table directory must fit the file, the tables the rasteriser reads must be there, each
/// table's checksum must match, and the glyph locations must stay inside the glyph data.
/// </summary>
public static class FontFile
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;
    private const uint HeadMagic = 0x5F0F3CF5;
    private const long MaxSize = 64L * 1024 * 1024;

    // The smallest em the format allows; a line height under an eighth of the em would draw glyphs
    // more than eight times the size asked for.
    private const int MinUnitsPerEm = 16;
    private const int MaxGlyphScale = 8;
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>Null for a usable font; otherwise what is wrong with it, for the log.</summary>
    public static string? Problem(string path)
    {
        Read(path, out var problem);
        return problem;
    }

    /// <summary>
    /// The bytes of a usable font, read once, so the rasteriser gets exactly what was checked; null
    /// with what is wrong in <paramref name="problem"/>. A pipe or a device in the font's place is
    /// refused unread.
    /// </summary>
    public static byte[]? Read(string path, out string? problem)
    {
        byte[]? data;
        try
        {
            data = StoredFile.ReadAllBytes(path, MaxSize);
        }
        catch (UnfitFileException e)
        {
            problem = e.Reason;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the file cannot be read ({e.Message})";
            return null;
        }

        problem = data is null ? "the file does not exist" : Problem(data);
        return problem is null ? data : null;
    }

    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize)
        {
            return "the file is too short to be a font";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x74727565))
        {
            return "it is not a TrueType font";
        }

        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tableCount == 0 || HeaderSize + tableCount * RecordSize > data.Length)
        {
            return "its table directory is cut short";
        }

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var record = data.Slice(HeaderSize + i * RecordSize, RecordSize);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset > (uint)data.Length || length > (uint)data.Length - offset)
            {
                return $"its '{tag}' table runs past the end of the file (the file is cut short)";
            }

            var table = data.Slice((int)offset, (int)length);
            if (Checksum(table, skipAdjustment: tag == "head") != checksum)
            {
                return $"its '{tag}' table is damaged (checksum mismatch)";
            }

            tables[tag] = ((int)offset, (int)length);
        }

        foreach (var tag in Required)
        {
            if (!tables.ContainsKey(tag))
            {
                return $"it has no '{tag}' table";
            }
        }

        return GlyphLocationProblem(data, tables) ?? MetricsProblem(data, tables);
    }

    /// <summary>
    /// The rasteriser scales glyphs by the line height the 'hhea' table gives (ascender less
    /// descender) and reads advances for as many glyphs as it says 'hmtx' holds, trusting both: a
    /// line height near zero or below makes bitmaps of absurd or negative size, and a short 'hmtx'
    /// is read past its end. Both crash it.
    /// </summary>
    private static string? MetricsProblem(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables)
    {
        var head = Table(data, tables["head"]);
        var hhea = Table(data, tables["hhea"]);
        if (hhea.Length < 36)
        {
            return "its 'hhea' table is cut short";
        }

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        if (unitsPerEm < MinUnitsPerEm || ascender - descender < unitsPerEm / MaxGlyphScale)
        {
            return $"its line metrics are damaged (ascender {ascender}, descender {descender}, {unitsPerEm} units per em)";
        }

        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(Table(data, tables["maxp"])[4..]);
        var needed = 4L * metrics + 2L * Math.Max(0, glyphs - metrics);
        if (metrics == 0 || tables["hmtx"].Length < needed)
        {
            return $"its glyph metrics ('hmtx') are cut short ({metrics} advances for {glyphs} glyphs)";
        }

        return null;
    }

    private static string? GlyphLocationProblem(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables)
    {
        var head = Table(data, tables["head"]);
        var maxp = Table(data, tables["maxp"]);
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != HeadMagic || maxp.Length < 6)
        {
            return "its 'head' or 'maxp' table is damaged";
        }

        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]) != 0;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        var loca = Table(data, tables["loca"]);
        var glyfLength = tables["glyf"].Length;
        var entrySize = longOffsets ? 4 : 2;
        if (glyphs == 0 || loca.Length < (glyphs + 1) * entrySize)
        {
            return "its glyph index ('loca') is cut short";
        }

        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            long location = longOffsets
                ? BinaryPrimitives.ReadUInt32BigEndian(loca[(i * 4)..])
                : BinaryPrimitives.ReadUInt16BigEndian(loca[(i * 2)..]) * 2L;
            if (location < previous || location > glyfLength)
            {
                return $"its glyph index points outside the glyph data (glyph {i})";
            }

            previous = location;
        }

        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, (int Offset, int Length) table) => data.Slice(table.Offset, table.Length);

    /// <summary>The sum of the table as big-endian 32-bit words, zero-padded; the head table's own adjustment field counts as zero.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool skipAdjustment)
    {
        uint sum = 0;
        for (var i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (var b = 0; b < 4; b++)
            {
                word = (word << 8) | (i + b < table.Length ? table[i + b] : 0u);
            }

            if (!(skipAdjustment && i == 8))
            {
                sum = unchecked(sum + word);
            }
        }

        return sum;
    }
}
