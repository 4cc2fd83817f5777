using Platform.Logging;

namespace Platform.Ui;

/// <summary>
/// The sprite atlases that have been loaded. An atlas may be registered long after the images
/// that use its sprites were made (a download, a late scene); <see cref="Registered"/> tells them
/// so they can draw again. The runtime's reset forgets the atlases but keeps the subscribers, which
/// are made once for the application's life.
/// </summary>
public static class SpriteAtlases
{
    private static readonly Dictionary<string, SpriteAtlas> ByName = new(StringComparer.Ordinal);

    /// <summary>Raised after an atlas is registered, with that atlas.</summary>
    public static event Action<SpriteAtlas>? Registered;

    public static SpriteAtlas? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>Makes the atlas's texture available to its sprites, then raises <see cref="Registered"/>.
    /// An atlas registered again changes nothing; another atlas of the same name takes its place.</summary>
    public static void Register(SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        if (ByName.TryGetValue(atlas.Name, out var known) && ReferenceEquals(known, atlas))
        {
            return;
        }

        if (known is not null)
        {
            Log.Warning($"Sprite atlas '{atlas.Name}' was registered again with another texture; its sprites now draw from the new one.");
        }

        ByName[atlas.Name] = atlas;
        var handlers = Registered;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<SpriteAtlas>)handler)(atlas);
            }
            catch (Exception e)
            {
                // One broken listener must not keep the atlas from the others.
                Log.Exception(e, $"a listener of the registration of sprite atlas '{atlas.Name}'");
            }
        }
    }

    /// <summary>The texture of the registered atlas that can bind the sprite, or null.</summary>
    internal static Rendering.Texture? TextureFor(Sprite sprite) =>
        sprite.AtlasName is { } name && ByName.TryGetValue(name, out var atlas) && atlas.CanBindTo(sprite) ? atlas.Texture : null;

    internal static void Reset() => ByName.Clear();
}
