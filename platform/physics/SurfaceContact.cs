/*
 * Measures the gap between a capsule's core segment and another shape, reducing each case to a
 * nearest pair of points. The normal is a world direction from the other shape towards the
 * segment. The capsule's own radius is not subtracted, so the surfaces touch when the distance
 * equals that radius.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>How far a capsule's core segment is from another shape's surface, and which way to
/// push the capsule out. The distance is negative when the segment has reached inside a box.</summary>
internal static class SurfaceContact
{
    public static void FromSegment(Vector3 start, Vector3 end, in Shape other, out Vector3 normal, out float distance)
    {
        switch (other.Kind)
        {
            case ShapeKind.Sphere:
            {
                var nearest = Distances.ClosestOnSegment(start, end, other.Center);
                Away(nearest - other.Center, out normal, out distance);
                // Goes negative once the core is within the sphere: 0.3 from the centre with
                // radius 0.5 gives -0.2.
                distance -= other.Radius;
                break;
            }

            case ShapeKind.Capsule:
            {
                Distances.ClosestBetweenSegments(start, end, other.SegmentStart, other.SegmentEnd, out var onSelf, out var onOther);
                Away(onSelf - onOther, out normal, out distance);
                distance -= other.Radius;
                break;
            }

            default:
                FromBox(start, end, other, out normal, out distance);
                break;
        }
    }

    private static void FromBox(Vector3 start, Vector3 end, in Shape box, out Vector3 normal, out float distance)
    {
        var localStart = box.ToLocal(start);
        var localEnd = box.ToLocal(end);
        var half = box.HalfExtents;
        // Working in the box's frame makes it axis-aligned and centred on the origin; only the
        // normal has to be turned back.
        Distances.SegmentBoxLocal(localStart, localEnd, half, out var parameter, out var onBox);
        var point = localStart + (localEnd - localStart) * parameter;
        var offset = point - onBox;
        var length = offset.Length();
        if (length > 1e-6f)
        {
            normal = box.DirectionToWorld(offset / length);
            distance = length;
            return;
        }

        // The core is inside: leave through the nearest face.
        var depth = half - Vector3.Abs(point);
        // Ties prefer X, then Y. With half extents of 1 and the point (0.2, -0.9, 0), the depths
        // are (0.8, 0.1, 1), so the push is along local -Y and the distance is -0.1.
        var axis = depth.X <= depth.Y && depth.X <= depth.Z ? 0 : depth.Y <= depth.Z ? 1 : 2;
        var local = Vector3.Zero;
        local[axis] = point[axis] < 0f ? -1f : 1f;
        normal = box.DirectionToWorld(local);
        distance = -depth[axis];
    }

    private static void Away(Vector3 offset, out Vector3 normal, out float length)
    {
        length = offset.Length();
        // Coinciding points give no direction, so world up stands in and the division by zero is
        // avoided.
        normal = length > 1e-6f ? offset / length : Vector3.UnitY;
    }
}
