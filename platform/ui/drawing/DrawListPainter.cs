using System.Numerics;
using Platform.Frame;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// Paints the UI into a 2D draw list (by default the frame's <see cref="ScreenDrawList"/>), which a
/// window back end draws over the 3D picture. Both sides use world pixels with y up; what differs is
/// the turning point of a rotation (the element's pivot here, the rectangle's centre in the list),
/// the way texture parts are given, and that the list keeps the text it is handed until it draws.
/// Unrotated boxes are snapped to whole pixels so edges and sprites stay sharp at any canvas scale.
/// </summary>
public sealed class DrawListPainter : IUiPainter
{
    private readonly DrawList? list;
    private char[] text = new char[1024];
    private int textUsed;
    private int textFrame = -1;

    /// <summary>Paints into the frame's <see cref="ScreenDrawList.Current"/>.</summary>
    public DrawListPainter()
    {
    }

    /// <summary>Paints into one list; its text commands stay valid until the next frame.</summary>
    public DrawListPainter(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        this.list = list;
    }

    /// <summary>Whether unrotated rectangles, clips and text origins are moved to whole pixels.</summary>
    public bool SnapToPixels { get; set; } = true;

    private DrawList Target => list ?? ScreenDrawList.Current;

    public void FillRect(in UiBox box, Rgba colour)
    {
        if (colour.A <= 0f || !Place(box, out var rect, out var rotation))
        {
            return;
        }

        Target.AddRect(rect, colour, rotation);
    }

    public void Image(in UiBox box, Sprite sprite, in UvRect part, Rgba colour)
    {
        // A sprite whose atlas is not registered yet has nothing to draw.
        if (colour.A <= 0f || sprite.Texture is not { } texture || !Place(box, out var rect, out var rotation))
        {
            return;
        }

        Target.AddImage(rect, texture, colour, TextureArea(sprite, part), rotation);
    }

    public void NineSlice(in UiBox box, Sprite sprite, in UiEdges border, bool fillCenter, Rgba colour)
    {
        if (colour.A <= 0f || sprite.Texture is not { } texture || !Place(box, out var rect, out var rotation))
        {
            return;
        }

        // The sprite's border is in its own pixels, which are texture pixels; the UI's is already on screen.
        var inTexture = new SliceBorder(sprite.Border.Left, sprite.Border.Bottom, sprite.Border.Right, sprite.Border.Top);
        var onScreen = rotation == 0f && SnapToPixels
            ? new SliceBorder(Snap(border.Left), Snap(border.Bottom), Snap(border.Right), Snap(border.Top))
            : new SliceBorder(border.Left, border.Bottom, border.Right, border.Top);
        Target.AddNineSlice(rect, texture, TextureArea(sprite, UvRect.Whole), inTexture, onScreen, colour, fillCenter, rotation);
    }

    public void Triangles(ReadOnlySpan<ScreenVertex> corners, ReadOnlySpan<int> triangles, Texture? texture, Rgba tint)
    {
        if (tint.A <= 0f || triangles.IsEmpty)
        {
            return;
        }

        Target.AddTriangles(corners, triangles, texture, tint);
    }

    public void Text(Vector2 topLeft, ReadOnlySpan<char> characters, float fontSize, bool bold, Rgba colour)
    {
        if (characters.IsEmpty || fontSize <= 0f || colour.A <= 0f)
        {
            return;
        }

        var x = SnapToPixels ? Snap(topLeft.X) : topLeft.X;
        var y = SnapToPixels ? Snap(topLeft.Y) : topLeft.Y;
        Target.AddText(Keep(characters), x, y, fontSize, colour, bold);
    }

    public void PushClip(UiRectangle clip)
    {
        var rect = SnapToPixels ? Snapped(clip, keepAPixel: false) : new ScreenRect(clip.X, clip.Y, clip.Width, clip.Height);
        Target.PushClip(rect);
    }

    public void PopClip() => Target.PopClip();

    /// <summary>
    /// The list's rectangle and rotation for a box. The list turns a rectangle about its centre, the
    /// UI about the pivot: turning the centre about the pivot first gives the same picture. False
    /// for a box with no area.
    /// </summary>
    private bool Place(in UiBox box, out ScreenRect rect, out float rotation)
    {
        var r = box.Rectangle;
        rotation = box.RotationDegrees;
        if (!(r.Width > 0f) || !(r.Height > 0f))
        {
            rect = default;
            return false;
        }

        if (rotation == 0f)
        {
            rect = SnapToPixels ? Snapped(r, keepAPixel: true) : new ScreenRect(r.X, r.Y, r.Width, r.Height);
            return true;
        }

        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var offset = r.Center - box.Origin;
        var centre = box.Origin + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        rect = new ScreenRect(centre.X - r.Width * 0.5f, centre.Y - r.Height * 0.5f, r.Width, r.Height);
        return true;
    }

    /// <summary>A part of a sprite as the list's texture area: fractions of the whole texture from its lower left, like the sprite's own.</summary>
    private static ScreenRect TextureArea(Sprite sprite, UvRect part)
    {
        var uv = sprite.InTexture(part);
        return new ScreenRect(uv.U0, uv.V0, uv.U1 - uv.U0, uv.V1 - uv.V0);
    }

    /// <summary>Edges moved to the nearest pixel; with <paramref name="keepAPixel"/>, a box thinner than a pixel keeps one rather than vanish.</summary>
    private static ScreenRect Snapped(UiRectangle r, bool keepAPixel)
    {
        var least = keepAPixel ? 1f : 0f;
        var left = Snap(r.X);
        var bottom = Snap(r.Y);
        var width = MathF.Max(Snap(r.Right) - left, least);
        var height = MathF.Max(Snap(r.Top) - bottom, least);
        return new ScreenRect(left, bottom, width, height);
    }

    private static float Snap(float value) => MathF.Floor(value + 0.5f);

    /// <summary>
    /// A copy of the characters that lives until the list is drawn: the UI hands out views of its
    /// own buffers, which change as labels change. The store is reused from frame to frame, so
    /// painting allocates nothing once it has grown to the frame's amount of text.
    /// </summary>
    private ReadOnlyMemory<char> Keep(ReadOnlySpan<char> characters)
    {
        if (textFrame != Time.FrameCount)
        {
            textFrame = Time.FrameCount;
            textUsed = 0;
        }

        if (textUsed + characters.Length > text.Length)
        {
            // Text handed out earlier this frame keeps the old store alive; only new text goes to the new one.
            text = new char[Math.Max(text.Length * 2, characters.Length)];
            textUsed = 0;
        }

        characters.CopyTo(text.AsSpan(textUsed));
        var kept = text.AsMemory(textUsed, characters.Length);
        textUsed += characters.Length;
        return kept;
    }
}
