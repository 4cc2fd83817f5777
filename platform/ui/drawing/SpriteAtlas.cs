using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// One texture that many sprites are packed into. Sprites made for it by name before it exists
/// (<see cref="Sprite(string, string, int, int, int, int)"/>) draw from its texture once it is
/// registered with <see cref="SpriteAtlases.Register"/>.
/// </summary>
public sealed class SpriteAtlas
{
    public SpriteAtlas(string name, Texture texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Whether this atlas holds the sprite's pixels: the sprite is packed under this atlas's
    /// name and its rectangle lies inside the atlas's texture.</summary>
    public bool CanBindTo(Sprite? sprite) =>
        sprite is not null && sprite.AtlasName == Name && Sprite.Fits(Texture, sprite.TextureX, sprite.TextureY, sprite.Width, sprite.Height);

    public override string ToString() => $"{Name} ({Texture.Width} x {Texture.Height})";
}
