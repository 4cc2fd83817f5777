using Platform.Logging;

namespace Platform.Rendering;

/// <summary>
/// Textures from image files, each file read once. Without a back end's loader (headless) no file
/// is read: a one-pixel white stand-in is returned, so layout and tests go on, and that is logged once per file.
/// </summary>
public static class TextureFiles
{
    private static readonly Dictionary<string, Texture> Loaded = new(StringComparer.Ordinal);
    private static ITextureLoader? loader;

    /// <summary>The host's image loader (none headless), given at the runtime's reset.</summary>
    public static ITextureLoader? Loader => loader;

    public static Texture Load(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (Loaded.TryGetValue(path, out var known))
        {
            return known;
        }

        var texture = loader?.Load(path);
        if (texture is null)
        {
            if (loader is null)
            {
                Log.Warning($"No image loader here; '{Path.GetFileName(path)}' is drawn as plain white.");
            }

            texture = Texture.Filled(1, 1, Mathematics.Rgba.White, Path.GetFileNameWithoutExtension(path));
        }

        Loaded[path] = texture;
        return texture;
    }

    internal static void Reset(ITextureLoader? hostLoader)
    {
        loader = hostLoader;
        Loaded.Clear();
    }
}
