using System.Numerics;

namespace Platform.Physics;

/// <summary>Closest points between points, segments and boxes: the exact core of the overlap tests
/// and of the character controller's contacts.</summary>
internal static class Distances
{
    /// <summary>The parameter (0 to 1) of the point of segment a-b nearest to <paramref name="point"/>.</summary>
    public static float SegmentPointParameter(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        return lengthSquared <= 1e-12f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point) =>
        a + (b - a) * SegmentPointParameter(a, b, point);

    /// <summary>The nearest points of segments p1-q1 and p2-q2 (either may be a single point).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        const float Tiny = 1e-12f;
        if (a <= Tiny && e <= Tiny)
        {
            onFirst = p1;
            onSecond = p2;
            return;
        }

        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;

                // Parallel segments: any s works, so start from the first segment's start.
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
    }

    /// <summary>
    /// The nearest point of a box to a segment, both in the box's own frame (centre at the origin,
    /// half extents <paramref name="half"/>). The squared distance along the segment is convex and
    /// quadratic between the parameters where the segment crosses a face plane, so minimising each
    /// piece exactly gives the exact answer. Returns the squared distance.
    /// </summary>
    public static float SegmentBoxLocal(Vector3 start, Vector3 end, Vector3 half, out float parameter, out Vector3 onBox)
    {
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        var direction = end - start;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            if (MathF.Abs(d) <= 1e-12f)
            {
                continue;
            }

            var p = start[axis];
            var h = half[axis];
            var low = (-h - p) / d;
            var high = (h - p) / d;
            if (low > 0f && low < 1f)
            {
                cuts[count++] = low;
            }

            if (high > 0f && high < 1f)
            {
                cuts[count++] = high;
            }
        }

        cuts[count++] = 1f;
        cuts[..count].Sort();

        var bestParameter = 0f;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i + 1 < count; i++)
        {
            var from = cuts[i];
            var to = cuts[i + 1];
            var candidate = MinimiseOnPiece(start, direction, half, from, to);
            var distance = BoxDistanceSquared(start + direction * candidate, half);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestParameter = candidate;
            }
        }

        parameter = bestParameter;
        onBox = Vector3.Clamp(start + direction * bestParameter, -half, half);
        return bestDistance;
    }

    /// <summary>Squared distance from a point to a box at the origin (0 inside).</summary>
    public static float BoxDistanceSquared(Vector3 local, Vector3 half)
    {
        var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
        return outside.LengthSquared();
    }

    private static float MinimiseOnPiece(Vector3 start, Vector3 direction, Vector3 half, float from, float to)
    {
        var middle = (from + to) * 0.5f;
        var a = 0f;
        var b = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            var x = start[axis] + d * middle;
            var h = half[axis];
            float offset;
            if (x > h)
            {
                offset = start[axis] - h;
            }
            else if (x < -h)
            {
                offset = start[axis] + h;
            }
            else
            {
                continue;
            }

            a += d * d;
            b += 2f * offset * d;
        }

        if (a <= 1e-20f)
        {
            return from;
        }

        return Math.Clamp(-b / (2f * a), from, to);
    }
}
