/*
 * Decodes a PNG file into a flat RGBA array so that tests can examine its colours. Read walks the
 * chunks, takes the size and colour type from IHDR, joins and inflates the IDAT data, and passes
 * it to Unfilter. That restores each row from its neighbours, with Paeth for one of the filters,
 * and widens RGB to RGBA. The pixel methods then only index the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace App.Tests;

/// <summary>Reads 8-bit RGB or RGBA PNG files (as the window's screenshots are written) into RGBA pixels, top row first.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Four bytes a pixel, row after row: in an image 10 wide, pixel (3, 2) starts at (2 * 10 +
        // 3) * 4 = 92. Alpha is left out of the result.
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>The pixel under a screen point given with y up from the bottom (as the UI places things), clamped to the image.</summary>
    public (byte R, byte G, byte B) PixelAt(System.Numerics.Vector2 point) =>
        Pixel(Math.Clamp((int)point.X, 0, Width - 1), Math.Clamp(Height - 1 - (int)point.Y, 0, Height - 1));

    /// <summary>How many different colours the pixels at every <paramref name="step"/>-th column of
    /// every <paramref name="step"/>-th row have: a few for a blank or flat window, many for a drawn scene.</summary>
    public int ColoursEvery(int step)
    {
        // The set keeps each colour once. The step must be above zero, or the loops would not
        // advance.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                colours.Add(Pixel(x, y));
            }
        }

        return colours.Count;
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G')
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // The chunks begin after the eight-byte signature.
        var at = 8;
        while (at + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Byte 8 is the bit depth and byte 12 the interlace method; byte 9, read below, is
                // the colour type, 2 for RGB and 6 for RGBA.
                if (body[8] != 8 || body[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read.");
                }

                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {body[9]} is not read."),
                };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of a single zlib stream, so they are joined in file
                // order before inflating.
                compressed.Write(body);
            }

            // Besides its body, a chunk has 4 bytes of length, 4 of type and 4 of checksum, which
            // is skipped.
            at += 12 + length;
        }

        // Back to the start, or the decompressor would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        // Each row of the data is one filter byte and then stride bytes. For 10 RGB pixels the
        // stride is 30, so row 2 starts at 62.
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = data[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var raw = data[y * (stride + 1) + 1 + x];
                // The neighbours are the same channel in already restored pixels, so rows must go
                // top down and bytes left to right. Those outside the image count as 0.
                var left = x >= channels ? rows[y * stride + x - channels] : 0;
                var up = y > 0 ? rows[(y - 1) * stride + x] : 0;
                var upLeft = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
                };
                // The cast keeps the low 8 bits, as the format's sums wrap: 250 + 10 gives 4.
                rows[y * stride + x] = (byte)(raw + predicted);
            }
        }

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rows[i * channels];
            rgba[i * 4 + 1] = rows[i * channels + 1];
            rgba[i * 4 + 2] = rows[i * channels + 2];
            rgba[i * 4 + 3] = channels == 4 ? rows[i * channels + 3] : (byte)255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
