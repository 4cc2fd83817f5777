using System.Numerics;

namespace Platform.Ui;

/// <summary>A pointer as the UI hooks see it; positions in screen pixels, y up from the bottom.</summary>
public sealed class UiPointerEvent
{
    /// <summary>-1 for the mouse, otherwise the touch's id.</summary>
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }
}
