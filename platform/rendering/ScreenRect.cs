using System.Numerics;

namespace Platform.Rendering;

/// <summary>A rectangle in screen pixels: (X, Y) is its bottom-left corner, y measured up from the bottom of the screen.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>The part both rectangles cover (zero size when they do not meet).</summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var top = MathF.Min(Top, other.Top);
        return new ScreenRect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, top - y));
    }
}
