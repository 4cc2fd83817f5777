using System.Numerics;
using Platform.Rendering;
using Platform.Ui;

namespace Template.Tests.Shell;

/// <summary>
/// A small software render of a graphic's mesh, one sample at each pixel centre of its
/// rectangle: the nearest texel under the interpolated texture coordinate, or nothing where no
/// triangle covers the centre.
/// </summary>
public static class MeshPixels
{
    /// <summary>The texel colour at each pixel, or null; indexed [x, y] from the rectangle's lower left.</summary>
    public static Platform.Mathematics.Rgba?[,] Render(MeshGraphic graphic, Texture texture)
    {
        graphic.Rebuild();
        var rect = graphic.PixelAdjustedRect;
        var width = (int)MathF.Round(rect.Width);
        var height = (int)MathF.Round(rect.Height);
        var pixels = new Platform.Mathematics.Rgba?[width, height];
        var mesh = graphic.Mesh;
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var a = mesh.GetVertex(mesh.Indices[i]);
            var b = mesh.GetVertex(mesh.Indices[i + 1]);
            var c = mesh.GetVertex(mesh.Indices[i + 2]);
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    var p = rect.Min + new Vector2(x + 0.5f, y + 0.5f);
                    if (Barycentric(p, Flat(a.Position), Flat(b.Position), Flat(c.Position)) is { } w)
                    {
                        var uv = a.Uv * w.X + b.Uv * w.Y + c.Uv * w.Z;
                        pixels[x, y] = texture.SamplePoint(uv);
                    }
                }
            }
        }

        return pixels;
    }

    /// <summary>One letter per sample along a row, from <paramref name="name"/>, or a dot where nothing is drawn.</summary>
    public static string Row(Platform.Mathematics.Rgba?[,] pixels, int y, int step, Func<Platform.Mathematics.Rgba, char> name)
    {
        var letters = new List<char>();
        for (var x = step / 2; x < pixels.GetLength(0); x += step)
        {
            letters.Add(pixels[x, y] is { } colour ? name(colour) : '.');
        }

        return new string(letters.ToArray());
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector3? Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f)
        {
            return null;
        }

        var u = Cross(b - p, c - p) / area;
        var v = Cross(c - p, a - p) / area;
        var w = 1f - u - v;
        const float Edge = -1e-4f;
        return u >= Edge && v >= Edge && w >= Edge ? new Vector3(u, v, w) : null;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
