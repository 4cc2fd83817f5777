using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Writes paint straight into a texture's pixels, in texture coordinates (0..1 across, 0..1 up).
/// A brush covers a pixel by how much of the pixel lies inside its edge (measured at the pixel's
/// centre, over one pixel's width), so its outline is smooth rather than stair-stepped; an image
/// covers a pixel when its centre is. Colours are laid over what is there by their alpha and the
/// coverage. Each call marks the texture changed once, over the rectangle it touched, and only
/// when it covered a pixel. Paint stays inside the clip box (texture coordinates), which keeps it
/// in its own chart of a separated mesh.
/// </summary>
internal static class TexturePainter
{
    /// <summary>Every pixel within <paramref name="radius"/> of the segment from a to b (a disc when they are the same point).</summary>
    public static bool Line(Texture texture, Vector2 a, Vector2 b, float radius, Rgba colour, Vector2 clipMin, Vector2 clipMax)
    {
        if (!(radius > 0f) || colour.A <= 0f)
        {
            return false;
        }

        var width = texture.Width;
        var height = texture.Height;
        var pixel = 1f / Math.Max(width, height);
        var reach = new Vector2(radius + (pixel * 0.5f));
        if (!PixelRange(Vector2.Max(Vector2.Min(a, b) - reach, clipMin), Vector2.Min(Vector2.Max(a, b) + reach, clipMax), width, height, out var x0, out var y0, out var x1, out var y1))
        {
            return false;
        }

        var pixels = texture.Pixels;
        var segment = b - a;
        var lengthSquared = segment.LengthSquared();
        var outerSquared = (radius + (pixel * 0.5f)) * (radius + (pixel * 0.5f));
        var innerSquared = radius > pixel * 0.5f ? (radius - (pixel * 0.5f)) * (radius - (pixel * 0.5f)) : 0f;
        var painted = false;
        for (var y = y0; y <= y1; y++)
        {
            var pv = (y + 0.5f) / height;
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) / width, pv);
                var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, segment) / lengthSquared, 0f, 1f) : 0f;
                var distanceSquared = Vector2.DistanceSquared(p, a + (segment * t));
                if (distanceSquared >= outerSquared)
                {
                    continue;
                }

                var coverage = distanceSquared <= innerSquared ? 1f : Math.Clamp(((radius - MathF.Sqrt(distanceSquared)) / pixel) + 0.5f, 0f, 1f);
                Lay(pixels, ((y * width) + x) * 4, coverage >= 1f ? colour : colour.WithAlpha(colour.A * coverage));
                painted = true;
            }
        }

        return Changed(texture, painted, x0, y0, x1, y1);
    }

    /// <summary>
    /// An image stretched over the upright rectangle of <paramref name="size"/> centred on
    /// <paramref name="centre"/>, each covered pixel taking the image's colour there times the tint.
    /// </summary>
    public static bool Image(Texture texture, Texture image, Vector2 centre, Vector2 size, Rgba tint, Vector2 clipMin, Vector2 clipMax)
    {
        if (!(size.X > 0f) || !(size.Y > 0f))
        {
            return false;
        }

        var width = texture.Width;
        var height = texture.Height;
        var min = centre - (size * 0.5f);
        if (!PixelRange(Vector2.Max(min, clipMin), Vector2.Min(min + size, clipMax), width, height, out var x0, out var y0, out var x1, out var y1))
        {
            return false;
        }

        var pixels = texture.Pixels;
        var painted = false;
        for (var y = y0; y <= y1; y++)
        {
            var iv = (((y + 0.5f) / height) - min.Y) / size.Y;
            if (iv < 0f || iv > 1f)
            {
                continue;
            }

            for (var x = x0; x <= x1; x++)
            {
                var iu = (((x + 0.5f) / width) - min.X) / size.X;
                if (iu < 0f || iu > 1f)
                {
                    continue;
                }

                var sample = image.Filter == TextureFilter.Point ? image.SamplePoint(new Vector2(iu, iv)) : image.SampleBilinear(new Vector2(iu, iv));
                var colour = new Rgba(sample.R * tint.R, sample.G * tint.G, sample.B * tint.B, sample.A * tint.A);
                if (colour.A > 0f)
                {
                    Lay(pixels, ((y * width) + x) * 4, colour);
                    painted = true;
                }
            }
        }

        return Changed(texture, painted, x0, y0, x1, y1);
    }

    private static bool Changed(Texture texture, bool painted, int x0, int y0, int x1, int y1)
    {
        if (painted)
        {
            texture.MarkChanged(new PixelRegion(x0, y0, x1 - x0 + 1, y1 - y0 + 1));
        }

        return painted;
    }

    /// <summary>The pixels whose centres fall inside the texture-space box; false when none do.</summary>
    private static bool PixelRange(Vector2 min, Vector2 max, int width, int height, out int x0, out int y0, out int x1, out int y1)
    {
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
        {
            x0 = y0 = 0;
            x1 = y1 = -1;
            return false;
        }

        // Pixel x has its centre at (x + 0.5) / width: these are the first and last centres inside.
        x0 = Math.Max(0, (int)MathF.Ceiling((min.X * width) - 0.5f));
        y0 = Math.Max(0, (int)MathF.Ceiling((min.Y * height) - 0.5f));
        x1 = Math.Min(width - 1, (int)MathF.Floor((max.X * width) - 0.5f));
        y1 = Math.Min(height - 1, (int)MathF.Floor((max.Y * height) - 0.5f));
        return x0 <= x1 && y0 <= y1;
    }

    internal static void Lay(Span<byte> pixels, int i, Rgba colour)
    {
        var alpha = Math.Clamp(colour.A, 0f, 1f);
        if (alpha >= 1f)
        {
            pixels[i] = ToByte(colour.R);
            pixels[i + 1] = ToByte(colour.G);
            pixels[i + 2] = ToByte(colour.B);
            pixels[i + 3] = 255;
            return;
        }

        pixels[i] = Mix(pixels[i], colour.R, alpha);
        pixels[i + 1] = Mix(pixels[i + 1], colour.G, alpha);
        pixels[i + 2] = Mix(pixels[i + 2], colour.B, alpha);
        pixels[i + 3] = ToByte(alpha + (pixels[i + 3] / 255f * (1f - alpha)));
    }

    private static byte Mix(byte under, float over, float alpha) => ToByte((under / 255f * (1f - alpha)) + (Math.Clamp(over, 0f, 1f) * alpha));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
