using System.Numerics;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// A picture that images draw: a part of a texture (all of it by default) and a nine-slice border
/// in the sprite's pixels. Several sprites may share one texture, as an atlas. A sprite packed in
/// a <see cref="SpriteAtlas"/> that is not registered yet has no texture: it names its atlas and
/// draws nothing until <see cref="SpriteAtlases.Register"/> supplies the texture.
/// </summary>
public sealed class Sprite
{
    private readonly Texture? texture;
    private UiEdges padding;

    public Sprite(Texture texture, string? name = null)
        : this(texture, 0, 0, texture.Width, texture.Height, name)
    {
    }

    /// <summary>A sprite of the texture's pixels from (<paramref name="x"/>, <paramref name="y"/>), counted from its lower left.</summary>
    public Sprite(Texture texture, int x, int y, int width, int height, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!Fits(texture, x, y, width, height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A sprite of {width} x {height} at ({x}, {y}) does not fit the {texture.Width} x {texture.Height} texture '{texture.Name}'.");
        }

        this.texture = texture;
        TextureX = x;
        TextureY = y;
        Width = width;
        Height = height;
        Name = name ?? texture.Name;
    }

    /// <summary>A sprite packed at (<paramref name="x"/>, <paramref name="y"/>) in the atlas named
    /// <paramref name="atlasName"/>, whose texture comes when that atlas is registered.</summary>
    public Sprite(string atlasName, string name, int x, int y, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(atlasName);
        if (width <= 0 || height <= 0 || x < 0 || y < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size at a place in its atlas, not {width} x {height} at ({x}, {y}).");
        }

        AtlasName = atlasName;
        TextureX = x;
        TextureY = y;
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The atlas this sprite is packed in, or null for a sprite made on its own texture.</summary>
    public string? AtlasName { get; }

    /// <summary>The texture the sprite is drawn from; null while its atlas is not registered.</summary>
    public Texture? Texture => texture ?? (AtlasName is null ? null : SpriteAtlases.TextureFor(this));

    /// <summary>Where the sprite starts in its texture, in texture pixels from the lower left.</summary>
    public int TextureX { get; }

    public int TextureY { get; }

    /// <summary>The sprite's size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Nine-slice border in sprite pixels: corners keep their size, edges and centre stretch.</summary>
    public UiEdges Border { get; set; }

    /// <summary>
    /// Transparent margins in sprite pixels that hold no picture (a packer trims them): the mesh of a
    /// custom graphic leaves them out. Each is at least 0 and together they leave at least a pixel.
    /// </summary>
    public UiEdges Padding
    {
        get => padding;
        set
        {
            if (value.Left < 0f || value.Bottom < 0f || value.Right < 0f || value.Top < 0f || value.Left + value.Right >= Width || value.Bottom + value.Top >= Height)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"A padding of {value} leaves nothing of the {Width} x {Height} sprite '{Name}'.");
            }

            padding = value;
        }
    }

    /// <summary>Sprite pixels per 100 canvas units: at 100, one canvas unit per sprite pixel.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public bool HasBorder => !Border.IsZero;

    /// <summary>The sprite's rectangle in its texture's pixels, margins included.</summary>
    public UiRectangle Rect => new(TextureX, TextureY, Width, Height);

    /// <summary>The part of <see cref="Rect"/> that holds the picture: the rectangle less its <see cref="Padding"/>.</summary>
    public UiRectangle TextureRect => new(TextureX + padding.Left, TextureY + padding.Bottom, Width - padding.Left - padding.Right, Height - padding.Bottom - padding.Top);

    /// <summary>The smallest size that shows the whole nine-slice border: left plus right, bottom plus top.</summary>
    public Vector2 MinSize => new(Border.Left + Border.Right, Border.Bottom + Border.Top);

    /// <summary><see cref="TextureRect"/> as fractions of the texture; the whole range when there is no texture yet.</summary>
    public UvRect OuterUv => ToUv(TextureRect);

    /// <summary>The centre cell inside the border as fractions of the texture (no wider than <see cref="OuterUv"/>).</summary>
    public UvRect InnerUv
    {
        get
        {
            var outer = TextureRect;
            var left = Math.Clamp(TextureX + Border.Left, outer.X, outer.Right);
            var bottom = Math.Clamp(TextureY + Border.Bottom, outer.Y, outer.Top);
            var right = Math.Clamp(TextureX + Width - Border.Right, left, outer.Right);
            var top = Math.Clamp(TextureY + Height - Border.Top, bottom, outer.Top);
            return ToUv(new UiRectangle(left, bottom, right - left, top - bottom));
        }
    }

    /// <summary>A part of the sprite (fractions of it) as fractions of its texture, for a back end's texture coordinates.</summary>
    public UvRect InTexture(UvRect part) => ToUv(new UiRectangle(
        TextureX + part.U0 * Width,
        TextureY + part.V0 * Height,
        (part.U1 - part.U0) * Width,
        (part.V1 - part.V0) * Height));

    public override string ToString() => $"{Name} ({Width} x {Height})";

    internal static bool Fits(Texture texture, int x, int y, int width, int height) =>
        width > 0 && height > 0 && x >= 0 && y >= 0 && x + width <= texture.Width && y + height <= texture.Height;

    private UvRect ToUv(UiRectangle pixels)
    {
        var source = Texture;
        if (source is null)
        {
            return UvRect.Whole;
        }

        return new UvRect(pixels.X / source.Width, pixels.Y / source.Height, pixels.Right / source.Width, pixels.Top / source.Height);
    }
}
