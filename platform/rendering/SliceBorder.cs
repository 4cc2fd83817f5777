namespace Platform.Rendering;

/// <summary>The widths, in texture pixels, of the edges of a nine-slice image that keep their size when it is stretched.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder All(float width) => new(width, width, width, width);
}
