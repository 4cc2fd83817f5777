using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// What a rectangle is placed against: its parent rectangle's size and pivot (none when the parent
/// has no rectangle). Worked out once and handed down, since a rectangle's size depends on every
/// rectangle above it and working it out again for each child multiplies the cost by the depth.
/// </summary>
internal readonly record struct UiFrame(bool HasRect, Vector2 Size, Vector2 Pivot)
{
    /// <summary>The parent rectangle's own space: its pivot at the origin.</summary>
    public Vector2 Min => -Pivot * Size;
}
