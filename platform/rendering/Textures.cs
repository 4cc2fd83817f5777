using System.Numerics;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>Textures made in code, for UI backgrounds and simple surfaces.</summary>
public static class Textures
{
    /// <summary>A white texture of one pixel: tinted, it draws plain colour.</summary>
    public static Texture White() => Texture.Filled(1, 1, Rgba.White, "White");

    /// <summary>
    /// A white rounded rectangle with soft (anti-aliased) edges on a clear background, for
    /// nine-slice backgrounds: use a border of <paramref name="radius"/> on every side.
    /// </summary>
    public static Texture RoundedRectangle(int size, float radius, string name = "RoundedRectangle")
    {
        var texture = new Texture(size, size, name);
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0f, half);
        var inner = half - radius;
        var pixels = texture.Pixels;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(MathF.Abs(x + 0.5f - half), MathF.Abs(y + 0.5f - half));
                var outside = Vector2.Max(p - new Vector2(inner), Vector2.Zero).Length() - radius;
                var alpha = Math.Clamp(0.5f - outside, 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        texture.MarkChanged();
        return texture;
    }
}
