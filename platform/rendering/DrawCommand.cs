using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>One entry of a <see cref="DrawList"/>; which fields matter depends on <see cref="Kind"/>.</summary>
public readonly record struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    /// <summary>Where, in screen pixels (bottom-left origin, y up).</summary>
    public ScreenRect Rect { get; init; }

    /// <summary>Fill colour, or the tint of the texture or text.</summary>
    public Rgba Color { get; init; }

    public Texture? Texture { get; init; }

    /// <summary>Part of the texture to show, in texture coordinates (0..1, bottom-left origin).</summary>
    public ScreenRect Uv { get; init; }

    /// <summary>Nine-slice: the edge widths in texture pixels (inside <see cref="Uv"/>) that are not stretched.</summary>
    public SliceBorder Border { get; init; }

    /// <summary>Nine-slice: the edge widths on screen, in pixels.</summary>
    public SliceBorder ScreenBorder { get; init; }

    /// <summary>Nine-slice: false leaves the middle out (a frame).</summary>
    public bool FillCenter { get; init; }

    /// <summary>Degrees counter-clockwise about the rectangle's centre (quads and nine-slices).</summary>
    public float Rotation { get; init; }

    /// <summary>Triangles: where the command's entries start in the list's <see cref="DrawList.Indices"/>.</summary>
    public int FirstIndex { get; init; }

    /// <summary>Triangles: how many entries of <see cref="DrawList.Indices"/> it uses (three per triangle).</summary>
    public int IndexCount { get; init; }

    public ReadOnlyMemory<char> Text { get; init; }

    /// <summary>Text height in pixels.</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }
}
