using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// Where a UI element is drawn, in world pixels (origin lower left, y up): its unrotated
/// rectangle, and a rotation in degrees, counter-clockwise, about <see cref="Origin"/>.
/// </summary>
public readonly record struct UiBox(UiRectangle Rectangle, float RotationDegrees, Vector2 Origin)
{
    public UiBox(UiRectangle rectangle)
        : this(rectangle, 0f, rectangle.Min)
    {
    }

    /// <summary>The same rotation about the same origin, for a part of this box.</summary>
    public UiBox WithRectangle(UiRectangle part) => this with { Rectangle = part };
}
