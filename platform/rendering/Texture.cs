using System.Numerics;
using Platform.Mathematics;

namespace Platform.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFilter
{
    Point,
    Bilinear,
}

/// <summary>
/// An image kept on the CPU as 8-bit RGBA, row by row from the bottom (pixel (0, 0) is the bottom
/// left, like texture coordinates). Every write bumps <see cref="Version"/>, so a back end uploads
/// the pixels again when a painting tool has changed them, and widens the changed region, so it
/// can send only the rectangle that was painted since it last took the region.
/// </summary>
public sealed class Texture
{
    private readonly byte[] pixels;
    private TextureWrap wrap = TextureWrap.Clamp;
    private TextureFilter filter = TextureFilter.Bilinear;
    private int changedX0;
    private int changedY0;
    private int changedX1 = -1;
    private int changedY1 = -1;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        }

        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public TextureWrap Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            Version++;
        }
    }

    public TextureFilter Filter
    {
        get => filter;
        set
        {
            filter = value;
            Version++;
        }
    }

    /// <summary>Increases on every change of the pixels or the sampling settings.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Whether game code may read the pixels back (<see cref="GetPixel"/> and the samplers). A
    /// texture meant only for drawing, such as a packed sprite atlas, is marked unreadable, and
    /// reading it throws <see cref="TextureNotReadableException"/>.
    /// </summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>Set by a back end: its uploaded copy of this texture.</summary>
    public object? DeviceData { get; set; }

    /// <summary>The raw pixels, four bytes (R, G, B, A) each; call <see cref="MarkChanged()"/> after writing through it.</summary>
    public Span<byte> Pixels => pixels;

    public ReadOnlySpan<byte> PixelData => pixels;

    public static Texture Filled(int width, int height, Rgba colour, string name = "Texture")
    {
        var texture = new Texture(width, height, name);
        texture.Fill(colour);
        return texture;
    }

    /// <summary>A texture from RGBA bytes stored top row first (the order of image files and most tools).</summary>
    public static Texture FromTopDownRgba(int width, int height, ReadOnlySpan<byte> rgba, string name = "Texture")
    {
        var texture = new Texture(width, height, name);
        var row = width * 4;
        if (rgba.Length != row * height)
        {
            throw new ArgumentException($"A {width} x {height} texture needs {row * height} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        }

        for (var y = 0; y < height; y++)
        {
            rgba.Slice((height - 1 - y) * row, row).CopyTo(texture.pixels.AsSpan(y * row, row));
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>Marks every pixel changed.</summary>
    public void MarkChanged() => MarkChanged(new PixelRegion(0, 0, Width, Height));

    /// <summary>Marks the pixels of a region changed (the part of it inside the texture).</summary>
    public void MarkChanged(PixelRegion region)
    {
        Version++;
        var x0 = Math.Max(0, region.X);
        var y0 = Math.Max(0, region.Y);
        var x1 = Math.Min(Width, region.X + region.Width) - 1;
        var y1 = Math.Min(Height, region.Y + region.Height) - 1;
        if (x0 > x1 || y0 > y1)
        {
            return;
        }

        if (changedX0 > changedX1)
        {
            (changedX0, changedY0, changedX1, changedY1) = (x0, y0, x1, y1);
            return;
        }

        changedX0 = Math.Min(changedX0, x0);
        changedY0 = Math.Min(changedY0, y0);
        changedX1 = Math.Max(changedX1, x1);
        changedY1 = Math.Max(changedY1, y1);
    }

    /// <summary>The smallest rectangle holding every pixel changed since the last call (empty when none), and starts a new one.</summary>
    public PixelRegion TakeChangedRegion()
    {
        var region = new PixelRegion(changedX0, changedY0, changedX1 - changedX0 + 1, changedY1 - changedY0 + 1);
        (changedX0, changedY0, changedX1, changedY1) = (0, 0, -1, -1);
        return region.IsEmpty ? default : region;
    }

    /// <summary>Copies a region's pixels, row after row from its bottom, into <paramref name="destination"/> (at least 4 bytes a pixel of the region).</summary>
    public void CopyRegion(PixelRegion region, Span<byte> destination)
    {
        if (region.X < 0 || region.Y < 0 || region.X + region.Width > Width || region.Y + region.Height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(region), $"{region} is not inside the {Width} x {Height} texture '{Name}'.");
        }

        var row = region.Width * 4;
        for (var y = 0; y < region.Height; y++)
        {
            pixels.AsSpan((((region.Y + y) * Width) + region.X) * 4, row).CopyTo(destination.Slice(y * row, row));
        }
    }

    public Rgba GetPixel(int x, int y)
    {
        EnsureReadable();
        var i = Offset(x, y);
        return new Rgba(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Rgba colour)
    {
        Store(Offset(x, y), colour);
        MarkChanged(new PixelRegion(x, y, 1, 1));
    }

    public void Fill(Rgba colour)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            Store(i, colour);
        }

        MarkChanged();
    }

    /// <summary>The colour at texture coordinates (0..1 across, 0..1 up), blended between the four nearest pixels.</summary>
    public Rgba SampleBilinear(Vector2 uv)
    {
        EnsureReadable();
        var x = uv.X * Width - 0.5f;
        var y = uv.Y * Height - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Rgba.LerpUnclamped(At(x0, y0), At(x0 + 1, y0), fx);
        var top = Rgba.LerpUnclamped(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Rgba.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>The nearest pixel to texture coordinates, honouring <see cref="Wrap"/>.</summary>
    public Rgba SamplePoint(Vector2 uv)
    {
        EnsureReadable();
        return At((int)MathF.Floor(uv.X * Width), (int)MathF.Floor(uv.Y * Height));
    }

    private Rgba At(int x, int y)
    {
        if (Wrap == TextureWrap.Repeat)
        {
            x = ((x % Width) + Width) % Width;
            y = ((y % Height) + Height) % Height;
        }
        else
        {
            x = Math.Clamp(x, 0, Width - 1);
            y = Math.Clamp(y, 0, Height - 1);
        }

        return GetPixel(x, y);
    }

    private void EnsureReadable()
    {
        if (!IsReadable)
        {
            throw new TextureNotReadableException($"Texture '{Name}' is not readable: its pixels are kept for drawing only. Mark it readable to sample it.");
        }
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width} x {Height} texture '{Name}'.");
        }

        return (y * Width + x) * 4;
    }

    private void Store(int i, Rgba colour)
    {
        pixels[i] = ToByte(colour.R);
        pixels[i + 1] = ToByte(colour.G);
        pixels[i + 2] = ToByte(colour.B);
        pixels[i + 3] = ToByte(colour.A);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
