using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace App.Scenes.Template;

/// <summary>The sample's shop item: a colour for one part of the target, shown in the grid as a disc of that colour.</summary>
public sealed class OutfitColour : CustomizationItem
{
    public Rgba Colour;

    public static OutfitColour Of(string id, string hex, long price) => DataAsset.Create<OutfitColour>(item =>
    {
        item.Name = id;
        item.m_ID = id;
        item.m_Price = price;
        item.Colour = SceneParts.Hex(hex);
        item.m_Icon = Disc(id, item.Colour);
    });

    /// <summary>A round swatch that carries its own colour, since the grid tints only to grey out locked cells.</summary>
    public static Sprite Disc(string name, Rgba colour)
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                var cover = Math.Clamp(centre - distance + 0.5f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                pixels[i] = (byte)(colour.R * 255f);
                pixels[i + 1] = (byte)(colour.G * 255f);
                pixels[i + 2] = (byte)(colour.B * 255f);
                pixels[i + 3] = (byte)(cover * 255f);
            }
        }

        return new Sprite(Texture.FromTopDownRgba(size, size, pixels, name), name);
    }
}
