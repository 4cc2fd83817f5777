using System.Numerics;

namespace Platform.Ui;

/// <summary>An axis-aligned rectangle: its lower-left corner and its size (y up).</summary>
public readonly record struct UiRectangle(Vector2 Min, Vector2 Size)
{
    public UiRectangle(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public float X => Min.X;

    public float Y => Min.Y;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float Right => Min.X + Size.X;

    public float Top => Min.Y + Size.Y;

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    /// <summary>Inclusive of the lower and left edges, exclusive of the upper and right, so touching rectangles never both claim a point.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Right && point.Y >= Min.Y && point.Y < Top;

    public UiRectangle Intersect(UiRectangle other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        return new UiRectangle(min, Vector2.Max(max - min, Vector2.Zero));
    }
}
