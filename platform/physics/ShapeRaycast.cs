/*
 * Finds where a ray first enters a shape, with the world normal and texture coordinate there. Test
 * picks the routine by the shape's kind. The box is solved in its own frame as three pairs of
 * planes, while the sphere and the capsule are solved in world space and share RaySphere, which
 * also serves as the capsule's round ends. On a miss the distance, normal and coordinate are all
 * zero, so only the returned bool tells a miss from a hit at distance 0.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Ray against resolved shapes. A ray meets a surface from outside: a ray that starts inside a
/// shape does not hit it. The direction must be of unit length.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Test(in Shape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal, out Vector2 uv) =>
        shape.Kind switch
        {
            ShapeKind.Box => Box(shape, origin, direction, out distance, out normal, out uv),
            ShapeKind.Sphere => Sphere(shape, origin, direction, out distance, out normal, out uv),
            _ => Capsule(shape, origin, direction, out distance, out normal, out uv),
        };

    /// <summary>The texture coordinate of a point on a box face with outward local normal
    /// <paramref name="face"/>: v runs up the face (towards +z on the top and bottom faces) and u
    /// along Cross(face, v up), each 0 to 1 across the face.</summary>
    public static Vector2 BoxFaceCoordinate(Vector3 local, Vector3 half, Vector3 face)
    {
        // Top and bottom faces need another up vector, since crossing Y with Y would give zero.
        var up = MathF.Abs(face.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var across = Vector3.Cross(face, up);
        // The divisor takes the absolute value because across can point down a negative axis. On
        // the +X face across is +Z, so a point at half the Z extent gets u = 0.5 / 2 + 0.5 = 0.75.
        var u = Vector3.Dot(local, across) / (2f * MathF.Abs(Vector3.Dot(half, across))) + 0.5f;
        var v = Vector3.Dot(local, up) / (2f * MathF.Abs(Vector3.Dot(half, up))) + 0.5f;
        return new Vector2(Math.Clamp(u, 0f, 1f), Math.Clamp(v, 0f, 1f));
    }

    private static bool Box(in Shape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal, out Vector2 uv)
    {
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        var half = box.HalfExtents;
        // The ray is inside the box while it is between all three pairs of planes: from the latest
        // entry to the earliest exit.
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var face = Vector3.Zero;
        distance = 0f;
        normal = Vector3.Zero;
        uv = Vector2.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var p = o[axis];
            var h = half[axis];
            var step = d[axis];
            // A ray parallel to this pair of planes never crosses them: it misses if it starts
            // outside them, and otherwise the axis sets no limit. Dividing by such a step would
            // give infinities or NaN.
            if (MathF.Abs(step) < 1e-12f)
            {
                if (p < -h || p > h)
                {
                    return false;
                }

                continue;
            }

            var near = (-h - p) / step;
            var far = (h - p) / step;
            // Moving up the axis, the ray enters through the low plane, whose outward normal is
            // negative; the swap below handles the other direction. With h = 1, p = -3 and step =
            // 1, near is 2, far is 4 and the sign stays -1.
            var sign = -1f;
            if (near > far)
            {
                (near, far) = (far, near);
                sign = 1f;
            }

            // On a tie, as at an exact edge, the earlier axis keeps the face.
            if (near > enter)
            {
                enter = near;
                face = Vector3.Zero;
                face[axis] = sign;
            }

            leave = MathF.Min(leave, far);
            if (enter > leave)
            {
                return false;
            }
        }

        // A negative entry means that the origin is inside the box or the box lies behind it.
        if (enter < 0f || face == Vector3.Zero)
        {
            return false;
        }

        // Rotation keeps the direction's length, so the local distance is also the world distance.
        distance = enter;
        normal = box.DirectionToWorld(face);
        uv = BoxFaceCoordinate(o + d * enter, half, face);
        return true;
    }

    private static bool Sphere(in Shape sphere, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal, out Vector2 uv)
    {
        normal = Vector3.Zero;
        uv = Vector2.Zero;
        if (!RaySphere(sphere.Center, sphere.Radius, origin, direction, out distance))
        {
            return false;
        }

        normal = Vector3.Normalize(origin + direction * distance - sphere.Center);
        var local = sphere.DirectionToLocal(normal);
        // Longitude is measured from local +Z, which gets u = 0.5, while +X gets 0.75; v runs from
        // 0 at the bottom to 1 at the top. The clamp keeps rounding from pushing Asin out of its
        // domain into NaN.
        uv = new Vector2(0.5f + MathF.Atan2(local.X, local.Z) / (2f * MathF.PI), 0.5f + MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) / MathF.PI);
        return true;
    }

    private static bool Capsule(in Shape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal, out Vector2 uv)
    {
        distance = 0f;
        normal = Vector3.Zero;
        uv = Vector2.Zero;
        var a = capsule.SegmentStart;
        var b = capsule.SegmentEnd;
        var r = capsule.Radius;
        // Starting inside must be ruled out here, as the end spheres alone would not notice an
        // origin in the middle of the capsule.
        if (Vector3.DistanceSquared(Distances.ClosestOnSegment(a, b, origin), origin) < r * r)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            axis /= length;
            var m = origin - a;
            // Dropping the parts along the axis turns the side into a circle in a plane, solved as
            // a quadratic in t. When the ray runs along the axis qa is near zero, and only the
            // ends can be hit.
            var dPerp = direction - axis * Vector3.Dot(direction, axis);
            var mPerp = m - axis * Vector3.Dot(m, axis);
            var qa = dPerp.LengthSquared();
            var qb = 2f * Vector3.Dot(mPerp, dPerp);
            var qc = mPerp.LengthSquared() - r * r;
            var discriminant = qb * qb - 4f * qa * qc;
            if (qa > 1e-12f && discriminant >= 0f)
            {
                var t = (-qb - MathF.Sqrt(discriminant)) / (2f * qa);
                var along = Vector3.Dot(m + direction * t, axis);
                // The quadratic describes an endless cylinder, so a hit past either end of the
                // segment is left to the spheres.
                if (t >= 0f && along >= 0f && along <= length)
                {
                    best = t;
                }
            }
        }
        else
        {
            // With no usable segment the capsule acts as a sphere, and this axis only orients the
            // texture coordinate.
            axis = capsule.AxisY;
        }

        // Whole spheres can be tested because the origin is outside the capsule: to reach a
        // sphere's hidden part the ray must first cross the outer surface, and the smallest
        // distance wins.
        if (RaySphere(a, r, origin, direction, out var atStart) && atStart < best)
        {
            best = atStart;
        }

        if (RaySphere(b, r, origin, direction, out var atEnd) && atEnd < best)
        {
            best = atEnd;
        }

        if (float.IsPositiveInfinity(best))
        {
            return false;
        }

        distance = best;
        var point = origin + direction * best;
        var core = Distances.ClosestOnSegment(a, b, point);
        normal = Vector3.Normalize(point - core);

        // Round the axis: the angle from a fixed perpendicular; along it: the height over the whole capsule.
        var reference = MathF.Abs(Vector3.Dot(axis, capsule.AxisZ)) < 0.9f ? capsule.AxisZ : capsule.AxisX;
        // The reference was chosen well away from the axis, so what remains after removing the
        // part along it is long enough to normalize.
        reference = Vector3.Normalize(reference - axis * Vector3.Dot(reference, axis));
        var side = Vector3.Cross(axis, reference);
        var angle = MathF.Atan2(Vector3.Dot(normal, side), Vector3.Dot(normal, reference));
        // Height runs from -r at one tip to length + r at the other. With length 2 and r 0.5, the
        // middle gives (1 + 0.5) / 3 = 0.5.
        var height = (Vector3.Dot(point - a, axis) + r) / (length + 2f * r);
        uv = new Vector2(0.5f + angle / (2f * MathF.PI), Math.Clamp(height, 0f, 1f));
        return true;
    }

    /// <summary>
    /// Solves t * t + 2bt + c = 0, which has no leading factor only because the direction is of
    /// unit length. A centre 5 ahead with radius 1 gives b = -5, c = 24, discriminant 1 and
    /// distance 4.
    /// </summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        // Rejects an origin inside, or one outside and heading away. An origin exactly on the
        // surface passes and hits at distance 0.
        if (c < 0f || (c > 0f && b > 0f))
        {
            return false;
        }

        var discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }

        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }
}
