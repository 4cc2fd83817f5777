using Platform.Device;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// What to draw on top of the 3D picture, in order (later commands cover earlier ones). Screen
/// pixels, origin bottom-left, y up. The UI submits its widgets here each frame and the window back
/// end draws them after the cameras; adding commands allocates nothing once the list has grown to
/// its working size. Text is drawn with the shipped font; measure it with <see cref="TextMeasure"/>.
/// </summary>
public sealed class DrawList
{
    private static readonly ScreenRect FullUv = new(0f, 0f, 1f, 1f);
    private DrawCommand[] commands = new DrawCommand[64];
    private ScreenVertex[] vertices = new ScreenVertex[256];
    private int[] indices = new int[384];
    private int count;
    private int vertexCount;
    private int indexCount;
    private int clipDepth;

    public int Count => count;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, count);

    /// <summary>The corners of every <see cref="DrawCommandKind.Triangles"/> command of the list.</summary>
    public ReadOnlySpan<ScreenVertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>Three entries of <see cref="Vertices"/> per triangle; a command's triangles are
    /// <see cref="DrawCommand.IndexCount"/> entries from <see cref="DrawCommand.FirstIndex"/>.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    public void Clear()
    {
        count = 0;
        vertexCount = 0;
        indexCount = 0;
        clipDepth = 0;
    }

    /// <summary>
    /// A mesh of triangles: <paramref name="triangleCorners"/> holds three indices into
    /// <paramref name="corners"/> per triangle, and each corner's colour is multiplied by
    /// <paramref name="tint"/>. Without a texture the corners' colours are drawn plain. Corners and
    /// triangles are copied, so the caller may reuse its buffers. Indices outside the corners, and a
    /// last triangle left incomplete, are refused.
    /// </summary>
    public void AddTriangles(ReadOnlySpan<ScreenVertex> corners, ReadOnlySpan<int> triangleCorners, Texture? texture, Rgba tint)
    {
        if (triangleCorners.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangles need three corners each; {triangleCorners.Length} indices is not a whole number of triangles.", nameof(triangleCorners));
        }

        foreach (var index in triangleCorners)
        {
            if ((uint)index >= (uint)corners.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(triangleCorners), $"Corner {index} is not one of the {corners.Length} corners given.");
            }
        }

        if (triangleCorners.IsEmpty)
        {
            return;
        }

        Grow(ref vertices, vertexCount + corners.Length);
        Grow(ref indices, indexCount + triangleCorners.Length);
        corners.CopyTo(vertices.AsSpan(vertexCount));
        var first = indexCount;
        for (var i = 0; i < triangleCorners.Length; i++)
        {
            indices[indexCount++] = vertexCount + triangleCorners[i];
        }

        vertexCount += corners.Length;
        Add(new DrawCommand { Kind = DrawCommandKind.Triangles, Color = tint, Texture = texture, FirstIndex = first, IndexCount = triangleCorners.Length });
    }

    /// <summary>A rectangle filled with one colour.</summary>
    public void AddRect(ScreenRect rect, Rgba colour, float rotation = 0f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Quad, Rect = rect, Color = colour, Uv = FullUv, Rotation = rotation });

    /// <summary>A texture (or the part <paramref name="uv"/> of it) over a rectangle, tinted by <paramref name="tint"/>.</summary>
    public void AddImage(ScreenRect rect, Texture texture, Rgba tint, ScreenRect? uv = null, float rotation = 0f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Quad, Rect = rect, Color = tint, Texture = texture, Uv = uv ?? FullUv, Rotation = rotation });

    /// <summary>
    /// A texture stretched over a rectangle with its edges unstretched: <paramref name="border"/>
    /// in texture pixels, drawn <paramref name="borderScale"/> times as wide on screen.
    /// </summary>
    public void AddNineSlice(ScreenRect rect, Texture texture, SliceBorder border, Rgba tint, float borderScale = 1f, float rotation = 0f)
    {
        var scale = borderScale <= 0f ? 1f : borderScale;
        AddNineSlice(rect, texture, FullUv, border, new SliceBorder(border.Left * scale, border.Bottom * scale, border.Right * scale, border.Top * scale), tint, fillCenter: true, rotation);
    }

    /// <summary>
    /// The general nine-slice: the part <paramref name="uv"/> of a texture (an atlas entry), its
    /// edges <paramref name="border"/> (texture pixels, inside that part) drawn at
    /// <paramref name="screenBorder"/> (screen pixels; shrunk together when the rectangle is
    /// smaller), the middle left out unless <paramref name="fillCenter"/>.
    /// </summary>
    public void AddNineSlice(ScreenRect rect, Texture texture, ScreenRect uv, SliceBorder border, SliceBorder screenBorder, Rgba tint, bool fillCenter = true, float rotation = 0f) =>
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.NineSlice,
            Rect = rect,
            Color = tint,
            Texture = texture,
            Uv = uv,
            Border = border,
            ScreenBorder = screenBorder,
            FillCenter = fillCenter,
            Rotation = rotation,
        });

    /// <summary>
    /// Text whose first line's top-left corner is at (<paramref name="left"/>, <paramref name="top"/>);
    /// lines split at '\n'. Alignment is the caller's: measure with <see cref="TextMeasure"/> and place.
    /// </summary>
    public void AddText(ReadOnlyMemory<char> text, float left, float top, float fontSize, Rgba colour, bool bold = false)
    {
        if (text.IsEmpty || fontSize <= 0f)
        {
            return;
        }

        var size = TextMeasure.Measure(text.Span, fontSize, bold);
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Rect = new ScreenRect(left, top - size.Y, size.X, size.Y),
            Color = colour,
            Text = text,
            FontSize = fontSize,
            Bold = bold,
        });
    }

    public void AddText(string text, float left, float top, float fontSize, Rgba colour, bool bold = false) => AddText(text.AsMemory(), left, top, fontSize, colour, bold);

    /// <summary>Commands until the matching <see cref="PopClip"/> draw only inside <paramref name="rect"/>.</summary>
    public void PushClip(ScreenRect rect)
    {
        clipDepth++;
        Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Rect = rect });
    }

    /// <summary>Ends the innermost clip; an unmatched call is ignored.</summary>
    public void PopClip()
    {
        if (clipDepth == 0)
        {
            return;
        }

        clipDepth--;
        Add(new DrawCommand { Kind = DrawCommandKind.PopClip });
    }

    private static void Grow<T>(ref T[] store, int needed)
    {
        if (needed > store.Length)
        {
            Array.Resize(ref store, Math.Max(needed, store.Length * 2));
        }
    }

    private void Add(in DrawCommand command)
    {
        if (count == commands.Length)
        {
            Array.Resize(ref commands, count * 2);
        }

        commands[count++] = command;
    }
}
