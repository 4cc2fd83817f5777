namespace Platform.Rendering;

/// <summary>Thrown when game code reads the pixels of a texture that is kept for drawing only.</summary>
public sealed class TextureNotReadableException : InvalidOperationException
{
    public TextureNotReadableException(string message)
        : base(message)
    {
    }
}
