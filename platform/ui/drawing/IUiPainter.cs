using System.Numerics;
using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>
/// What the UI asks a back end to draw, in world pixels (origin lower left, y up), in the order the
/// calls come: later calls draw over earlier ones. Colours already include canvas-group alpha
/// and button tints.
/// </summary>
public interface IUiPainter
{
    void FillRect(in UiBox box, Rgba colour);

    /// <summary>A part of a sprite stretched over the box.</summary>
    void Image(in UiBox box, Sprite sprite, in UvRect part, Rgba colour);

    /// <summary>A sprite with its corners at their own size (<paramref name="border"/>, in world pixels) and the rest stretched.</summary>
    void NineSlice(in UiBox box, Sprite sprite, in UiEdges border, bool fillCenter, Rgba colour);

    /// <summary>Triangles of a custom graphic, corners already in world pixels; three entries of
    /// <paramref name="triangles"/> per triangle, each corner's colour multiplied by <paramref name="tint"/>.</summary>
    void Triangles(ReadOnlySpan<Rendering.ScreenVertex> corners, ReadOnlySpan<int> triangles, Rendering.Texture? texture, Rgba tint);

    /// <summary>One run of text in one style; <paramref name="topLeft"/> is the top-left corner of its line box.</summary>
    void Text(Vector2 topLeft, ReadOnlySpan<char> text, float fontSize, bool bold, Rgba colour);

    /// <summary>Everything until the matching <see cref="PopClip"/> is cut to this rectangle (already intersected with the outer clip).</summary>
    void PushClip(UiRectangle clip);

    void PopClip();
}
