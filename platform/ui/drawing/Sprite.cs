using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// A picture that images draw: a part of a texture (all of it by default) and a nine-slice border
/// in the sprite's pixels. Several sprites may share one texture, as an atlas.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string? name = null)
        : this(texture, 0, 0, texture.Width, texture.Height, name)
    {
    }

    /// <summary>A sprite of the texture's pixels from (<paramref name="x"/>, <paramref name="y"/>), counted from its lower left.</summary>
    public Sprite(Texture texture, int x, int y, int width, int height, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A sprite of {width} x {height} at ({x}, {y}) does not fit the {texture.Width} x {texture.Height} texture '{texture.Name}'.");
        }

        Texture = texture;
        TextureX = x;
        TextureY = y;
        Width = width;
        Height = height;
        Name = name ?? texture.Name;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Where the sprite starts in its texture, in texture pixels from the lower left.</summary>
    public int TextureX { get; }

    public int TextureY { get; }

    /// <summary>The sprite's size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Nine-slice border in sprite pixels: corners keep their size, edges and centre stretch.</summary>
    public UiEdges Border { get; set; }

    /// <summary>Sprite pixels per 100 canvas units: at 100, one canvas unit per sprite pixel.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public bool HasBorder => !Border.IsZero;

    /// <summary>A part of the sprite (fractions of it) as fractions of its texture, for a back end's texture coordinates.</summary>
    public UvRect InTexture(UvRect part) => new(
        (TextureX + part.U0 * Width) / Texture.Width,
        (TextureY + part.V0 * Height) / Texture.Height,
        (TextureX + part.U1 * Width) / Texture.Width,
        (TextureY + part.V1 * Height) / Texture.Height);

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
