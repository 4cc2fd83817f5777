using Platform.Logging;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>Image files through the window layer's decoders (PNG, JPEG, BMP, TGA, ...), turned into RGBA textures.</summary>
internal sealed unsafe class RaylibTextureLoader : ITextureLoader
{
    public Platform.Rendering.Texture? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"The image '{path}' does not exist.");
            return null;
        }

        var image = Raylib.LoadImage(path);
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
