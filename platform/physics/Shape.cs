/*
 * Gives box, sphere and capsule colliders one world-space form, so that a query can work on plain
 * values instead of on the collider. Each factory sets the fields its kind needs, turns the
 * rotation into axes through SetAxes, and stores an axis-aligned box around the result. The axes
 * must come first, because the box's bounds and the capsule's segment are computed from them. The
 * conversion methods then move points and directions between world and shape frame using those
 * same axes.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Platform.Physics;

/// <summary>
/// A collider's shape resolved into world space for one query: the box's centre, unit axes and
/// half extents; the sphere's centre and radius; the capsule's core segment and radius.
/// </summary>
internal struct Shape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    /// <summary>
    /// Set only for a box; zero for the other kinds, so check Kind before reading it.
    /// </summary>
    public Vector3 HalfExtents;
    public float Radius;
    /// <summary>
    /// Both segment ends are set only for a capsule and stay at the world origin otherwise.
    /// </summary>
    public Vector3 SegmentStart;
    public Vector3 SegmentEnd;
    public BoundingBox BoundingBox;

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new Shape { Kind = ShapeKind.Box, Center = center, HalfExtents = halfExtents };
        shape.SetAxes(rotation);
        // Each world axis sums how far the three rotated half edges reach along it. Half extents
        // (2, 1, 1) turned 45 degrees about Z reach 0.707 * 2 + 0.707 * 1 = 2.12 along X and Y,
        // and 1 along Z.
        var extent = new Vector3(
            MathF.Abs(shape.AxisX.X) * halfExtents.X + MathF.Abs(shape.AxisY.X) * halfExtents.Y + MathF.Abs(shape.AxisZ.X) * halfExtents.Z,
            MathF.Abs(shape.AxisX.Y) * halfExtents.X + MathF.Abs(shape.AxisY.Y) * halfExtents.Y + MathF.Abs(shape.AxisZ.Y) * halfExtents.Z,
            MathF.Abs(shape.AxisX.Z) * halfExtents.X + MathF.Abs(shape.AxisY.Z) * halfExtents.Y + MathF.Abs(shape.AxisZ.Z) * halfExtents.Z);
        shape.BoundingBox = new BoundingBox(center - extent, center + extent);
        return shape;
    }

    public static Shape Sphere(Vector3 center, Quaternion rotation, float radius)
    {
        var shape = new Shape { Kind = ShapeKind.Sphere, Center = center, Radius = radius };
        shape.SetAxes(rotation);
        shape.BoundingBox = new BoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return shape;
    }

    /// <summary>A capsule whose length runs along the rotated <paramref name="axis"/>.</summary>
    public static Shape Capsule(Vector3 center, Quaternion rotation, CapsuleAxis axis, float radius, float halfSegment)
    {
        var shape = new Shape { Kind = ShapeKind.Capsule, Center = center, Radius = radius };
        shape.SetAxes(rotation);
        var direction = axis switch
        {
            CapsuleAxis.X => shape.AxisX,
            CapsuleAxis.Z => shape.AxisZ,
            _ => shape.AxisY,
        };
        shape.SegmentStart = center - direction * halfSegment;
        shape.SegmentEnd = center + direction * halfSegment;
        var r = new Vector3(radius);
        // The ends may lie in either order on each world axis, hence Min and Max before padding by
        // the radius.
        shape.BoundingBox = new BoundingBox(Vector3.Min(shape.SegmentStart, shape.SegmentEnd) - r, Vector3.Max(shape.SegmentStart, shape.SegmentEnd) + r);
        return shape;
    }

    /// <summary>A world point in the shape's own frame (centre at the origin, axes unrotated).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var offset = world - Center;
        // Dot products undo the rotation only because the axes are perpendicular and of unit
        // length.
        return new Vector3(Vector3.Dot(offset, AxisX), Vector3.Dot(offset, AxisY), Vector3.Dot(offset, AxisZ));
    }

    public readonly Vector3 DirectionToLocal(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 DirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 ToWorld(Vector3 local) => Center + DirectionToWorld(local);

    /// <summary>
    /// Needs a unit quaternion; otherwise the axes lose unit length and the conversions distort
    /// distances.
    /// </summary>
    private void SetAxes(Quaternion rotation)
    {
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    }
}
