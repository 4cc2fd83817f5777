/*
 * Paints 64 by 64 textures in code, pixel by pixel. Draw, Star and Stripes each fill a new texture
 * with one colour, overwrite some of its pixels, and call MarkChanged once after the last write,
 * before handing the texture over. Shapes come from Rect and from Disc, which is a Ring with no
 * hole, and a later shape covers an earlier one. Nothing is kept between calls, so asking twice
 * for the same picture makes two textures.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace App.Scenes.Garage;

/// <summary>The four stencil stickers, drawn in code: a bear, a crown, "lol" and an x.</summary>
public static class StencilArt
{
    public const int Size = 64;

    /// <summary>
    /// The first three must match the case labels in Draw. "x" has no case of its own: it comes
    /// from the default branch, as does any name Draw doesn't know.
    /// </summary>
    public static readonly string[] Names = ["bear", "crown", "lol", "x"];

    public static Texture Draw(string name)
    {
        var texture = Texture.Filled(Size, Size, Rgba.White, $"Stencil {name}");
        switch (name)
        {
            case "bear":
                var brown = SceneParts.Hex("#8B5A2B");
                Disc(texture, new Vector2(20, 46), 9, brown);
                Disc(texture, new Vector2(44, 46), 9, brown);
                // The head goes on after the ears and covers their lower parts; the eyes, muzzle
                // and nose must follow it or it would hide them.
                Disc(texture, new Vector2(32, 30), 20, brown);
                Disc(texture, new Vector2(25, 34), 3, Rgba.Black);
                Disc(texture, new Vector2(39, 34), 3, Rgba.Black);
                Disc(texture, new Vector2(32, 24), 6, SceneParts.Hex("#D9A066"));
                Disc(texture, new Vector2(32, 26), 2.5f, Rgba.Black);
                break;
            case "crown":
                var gold = Palette.Gold;
                Rect(texture, 12, 14, 52, 30, gold);
                for (var i = 0; i < 3; i++)
                {
                    var cx = 16 + i * 16;
                    for (var y = 30; y < 50; y++)
                    {
                        // Each point narrows as y rises: at y 30 it reaches about 6 pixels either
                        // side of cx, at y 49 only 0.3, which still paints two pixels because of
                        // the + 1.
                        var half = (50 - y) * 0.3f;
                        Rect(texture, (int)(cx - half), y, (int)(cx + half) + 1, y + 1, gold);
                    }
                }

                Disc(texture, new Vector2(32, 22), 3, SceneParts.Hex("#D7263D"));
                break;
            case "lol":
                var pink = SceneParts.Hex("#E0388B");
                Rect(texture, 8, 16, 14, 48, pink);
                Rect(texture, 8, 16, 20, 22, pink);
                Ring(texture, new Vector2(32, 28), 10, 5, pink);
                Rect(texture, 46, 16, 52, 48, pink);
                Rect(texture, 46, 16, 58, 22, pink);
                break;
            default:
                var red = SceneParts.Hex("#D7263D");
                for (var i = 10; i < 54; i++)
                {
                    // The two strokes mirror each other in height: at i = 10 this one fills rows 9
                    // and 10, the next rows 53 and 54. Neighbouring steps overlap, so neither
                    // stroke has gaps.
                    Rect(texture, i - 4, i - 1, i + 4, i + 1, red);
                    Rect(texture, i - 4, 63 - i, i + 4, 65 - i, red);
                }

                break;
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>A white five-pointed star on orange.</summary>
    public static Texture Star()
    {
        var texture = Texture.Filled(Size, Size, Palette.Accent, "Star");
        var centre = new Vector2(Size * 0.5f, Size * 0.5f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - centre;
                var angle = MathF.Atan2(offset.Y, offset.X) - MathF.PI / 2f;
                // The cosine peaks five times a turn, so the edge swings between 26 pixels at the
                // tips and 2.6 in the notches. The quarter turn taken off the angle puts one tip
                // straight up.
                var reach = 26f * (0.55f + 0.45f * MathF.Cos(5f * angle));
                if (offset.Length() < reach)
                {
                    texture.SetPixel(x, y, Rgba.White);
                }
            }
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>Two racing stripes along a white body.</summary>
    public static Texture Stripes()
    {
        var texture = Texture.Filled(Size, Size, Rgba.White, "Stripes");
        Rect(texture, 22, 0, 29, Size, SceneParts.Hex("#1B76D1"));
        Rect(texture, 35, 0, 42, Size, SceneParts.Hex("#1B76D1"));
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// Fills x0 to x1 - 1 and y0 to y1 - 1, cut to the texture's edges; an empty or reversed range
    /// paints nothing.
    /// </summary>
    private static void Rect(Texture texture, int x0, int y0, int x1, int y1, Rgba colour)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Size, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Size, x1); x++)
            {
                texture.SetPixel(x, y, colour);
            }
        }
    }

    private static void Disc(Texture texture, Vector2 centre, float radius, Rgba colour) => Ring(texture, centre, radius, radius, colour);

    private static void Ring(Texture texture, Vector2 centre, float radius, float thickness, Rgba colour)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Measures from the pixel's middle. When thickness equals radius the inner limit
                // is 0, which gives a full disc.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                if (d <= radius && d >= radius - thickness)
                {
                    texture.SetPixel(x, y, colour);
                }
            }
        }
    }
}
