namespace Platform.Rendering;

/// <summary>A rectangle of whole pixels of a texture: its bottom-left pixel and its size.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
