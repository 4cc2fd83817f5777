namespace Platform.Rendering;

/// <summary>Reads image files (PNG and the like) into textures; the window back end supplies one.</summary>
public interface ITextureLoader
{
    /// <summary>The image as a texture, or null (with the reason logged) when it cannot be read.</summary>
    Texture? Load(string path);
}
