/*
 * Makes the gallery's level list in memory, without image files. Configuration pairs each id with
 * the picture at the same index, and Picture computes that picture from the index alone, so a
 * level looks the same on every run. TemplateModuleSettings passes the result to the gallery
 * module. The pictures do not shape play: TemplateLevelScene builds its arena without reading
 * them.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>
/// The sample's eight levels for the gallery: each an arena of its own colour with the target at
/// its own place, drawn as a 4:3 picture.
/// </summary>
public static class TemplateLevels
{
    public const int Count = 8;
    private const int Width = 160;
    private const int Height = 120;

    private static readonly string[] Skies = ["#1D4ED8", "#0F766E", "#7C3AED", "#B45309", "#BE123C", "#0369A1", "#4D7C0F", "#6D28D9"];
    private static readonly Rgba Arena = SceneParts.Hex("#2D3A5C");
    private static readonly Rgba Red = SceneParts.Hex("#E63946");
    private static readonly Rgba White = SceneParts.Hex("#F1FAEE");

    /// <summary>
    /// Ids count from 1 and indexes from 0: index 0 gives tap-1, index 7 gives tap-8.
    /// </summary>
    public static string Id(int index) => $"tap-{index + 1}";

    public static GalleryConfiguration Configuration()
    {
        var ids = new string[Count];
        var icons = new Sprite?[Count];
        for (var i = 0; i < Count; i++)
        {
            ids[i] = Id(i);
            icons[i] = new Sprite(Picture(i), $"Level {i + 1}");
        }

        var configuration = GalleryConfiguration.CreateFrom(ids, icons);
        configuration.Name = "Tap levels";
        return configuration;
    }

    /// <summary>A floor lit from the top, the arena's rim, and the target's rings off centre by the level's number.</summary>
    private static Texture Picture(int level)
    {
        // The remainder keeps the index in range if Count outgrows the colours; further levels
        // would start again from the first.
        var sky = SceneParts.Hex(Skies[level % Skies.Length]);
        var floor = Rgba.Lerp(sky, Rgba.Black, 0.55f);
        var angle = level * 2.4f;
        // Level 0 has angle 0 and its target at (114, 60). The offset is at most 34 and the outer
        // ring's radius 18, together the arena's 52, so the rings stay inside it.
        var target = new Vector2(Width / 2f + MathF.Cos(angle) * 34f, Height / 2f + MathF.Sin(angle) * 22f);
        var centre = new Vector2(Width / 2f, Height / 2f);
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var colour = Rgba.Lerp(sky, floor, y / (float)Height);
                // Distance in arena radii: below 1 is floor, and up to 1.08, about 56 pixels, is
                // rim, which still fits the half height of 60.
                var arena = Vector2.Distance(p, centre) / 52f;
                if (arena < 1f)
                {
                    colour = Rgba.Lerp(colour, Arena, 0.8f);
                }
                else if (arena < 1.08f)
                {
                    colour = Palette.Gold;
                }

                var ring = Vector2.Distance(p, target);
                colour = ring switch
                {
                    < 6f => Red,
                    < 12f => White,
                    < 18f => Red,
                    _ => colour,
                };
                var at = (y * Width + x) * 4;
                pixels[at] = (byte)(colour.R * 255f);
                pixels[at + 1] = (byte)(colour.G * 255f);
                pixels[at + 2] = (byte)(colour.B * 255f);
                pixels[at + 3] = 255;
            }
        }

        return Texture.FromTopDownRgba(Width, Height, pixels, $"Level {level + 1}");
    }
}
