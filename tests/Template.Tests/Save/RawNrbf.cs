/*
 * Appends bytes to one list through calls that return the same object and so can be chained. The
 * record methods write a type byte and then their fields with the basic writers. Nothing is
 * checked: order, ids and counts are up to the caller, which is what lets a test write broken
 * streams.
 */
using System.Text;

namespace Template.Tests.Save;

/// <summary>Bytes of a binary object-graph stream put together by hand, to stand for files from other writers and damaged files.</summary>
internal sealed class RawNrbf
{
    public const string TextList =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private readonly List<byte> bytes = [];

    public byte[] ToArray() => [.. bytes];

    public RawNrbf Byte(byte value)
    {
        bytes.Add(value);
        return this;
    }

    public RawNrbf Int(int value)
    {
        bytes.AddRange(BitConverter.GetBytes(value));
        return this;
    }

    public RawNrbf Long(long value)
    {
        bytes.AddRange(BitConverter.GetBytes(value));
        return this;
    }

    /// <summary>A length-prefixed UTF-8 text (7-bit variable-length prefix).</summary>
    public RawNrbf Text(string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        var length = (uint)utf8.Length;
        // Writes seven bits at a time, lowest first, with the top bit set while more follow; the
        // cast drops the higher bits. A length of 300 becomes AC 02.
        while (length >= 0x80)
        {
            bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }

        bytes.Add((byte)length);
        bytes.AddRange(utf8);
        return this;
    }

    public RawNrbf Header(int rootId) => Byte(0x00).Int(rootId).Int(-1).Int(1).Int(0);

    public RawNrbf Library(int id) => Byte(0x0C).Int(id).Text("TalloTemplate, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");

    public RawNrbf String(int id, string value) => Byte(0x06).Int(id).Text(value);

    public RawNrbf Reference(int id) => Byte(0x09).Int(id);

    public RawNrbf Null() => Byte(0x0A);

    public RawNrbf Nulls256(byte count) => Byte(0x0D).Byte(count);

    /// <summary>
    /// One five-byte record stands for the whole run, so a huge count costs no space in the file.
    /// </summary>
    public RawNrbf Nulls(int count) => Byte(0x0E).Int(count);

    /// <summary>A text list with full metadata; its values follow: items reference, size, version.</summary>
    public RawNrbf TextListRecord(int id, string className = TextList) =>
        Byte(0x04).Int(id).Text(className).Int(3).Text("_items").Text("_size").Text("_version").Byte(6).Byte(0).Byte(0).Byte(8).Byte(8);

    /// <summary>
    /// Writes only the head; the caller must follow it with the entries, where a run of nulls
    /// counts for its full number.
    /// </summary>
    public RawNrbf StringArray(int id, int length) => Byte(0x11).Int(id).Int(length);

    public RawNrbf End() => Byte(0x0B);
}
