using System.Numerics;

namespace Platform.Objects;

/// <summary>A pointer as the UI hooks see it; positions in screen pixels, y up from the bottom.</summary>
public sealed class UiPointerEvent
{
    /// <summary>-1 for the mouse, otherwise the touch's id.</summary>
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The move since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The object that got the pointer down, or null (also for an event made by hand).</summary>
    public SceneObject? PressTarget { get; set; }
}
