using Platform.Files;
using Platform.Logging;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>Image files through the window layer's decoders (PNG, JPEG, BMP, TGA, ...), turned into RGBA textures.</summary>
internal sealed unsafe class RaylibTextureLoader : ITextureLoader
{
    /// <summary>Far above any image the game ships; a larger file is not read.</summary>
    private const int MaxFileBytes = 64 << 20;

    public Platform.Rendering.Texture? Load(string path)
    {
        byte[]? file;
        try
        {
            file = StoredFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The image '{path}' could not be read ({(e is UnfitFileException unfit ? unfit.Reason : e.Message)}).");
            return null;
        }

        if (file is null)
        {
            Log.Error($"The image '{path}' does not exist.");
            return null;
        }

        // The decoders get the bytes that were read, so nothing can be swapped in between.
        var image = Raylib.LoadImageFromMemory(Path.GetExtension(path), file);
        try
        {
            if (!Raylib.IsImageValid(image))
            {
                Log.Error($"The image '{path}' could not be read.");
                return null;
            }

            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return Platform.Rendering.Texture.FromTopDownRgba(image.Width, image.Height, bytes, Path.GetFileNameWithoutExtension(path));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
