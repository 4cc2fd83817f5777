using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Exact overlap tests between resolved shapes. Shapes overlap when they share at least one
/// point: touching faces, edges or corners count. <see cref="Tolerance"/> absorbs float rounding
/// (a turned box's corner that should land on a face), so a gap smaller than it also counts.
/// </summary>
internal static class Overlaps
{
    /// <summary>World units by which two shapes may miss each other and still count as touching.</summary>
    public const float Tolerance = 1e-5f;

    public static bool Test(in Shape a, in Shape b)
    {
        switch (a.Kind)
        {
            case ShapeKind.Sphere when b.Kind == ShapeKind.Sphere:
                return Within(Vector3.DistanceSquared(a.Center, b.Center), a.Radius + b.Radius);
            case ShapeKind.Sphere when b.Kind == ShapeKind.Box:
                return SphereBox(a, b);
            case ShapeKind.Box when b.Kind == ShapeKind.Sphere:
                return SphereBox(b, a);
            case ShapeKind.Sphere when b.Kind == ShapeKind.Capsule:
                return CapsuleSphere(b, a);
            case ShapeKind.Capsule when b.Kind == ShapeKind.Sphere:
                return CapsuleSphere(a, b);
            case ShapeKind.Capsule when b.Kind == ShapeKind.Capsule:
                return CapsuleCapsule(a, b);
            case ShapeKind.Capsule when b.Kind == ShapeKind.Box:
                return CapsuleBox(a, b);
            case ShapeKind.Box when b.Kind == ShapeKind.Capsule:
                return CapsuleBox(b, a);
            default:
                return BoxBox(a, b);
        }
    }

    private static bool Within(float distanceSquared, float reach)
    {
        var limit = reach + Tolerance;
        return distanceSquared <= limit * limit;
    }

    private static bool SphereBox(in Shape sphere, in Shape box) =>
        Within(Distances.BoxDistanceSquared(box.ToLocal(sphere.Center), box.HalfExtents), sphere.Radius);

    private static bool CapsuleSphere(in Shape capsule, in Shape sphere)
    {
        var nearest = Distances.ClosestOnSegment(capsule.SegmentStart, capsule.SegmentEnd, sphere.Center);
        return Within(Vector3.DistanceSquared(nearest, sphere.Center), capsule.Radius + sphere.Radius);
    }

    private static bool CapsuleCapsule(in Shape a, in Shape b)
    {
        Distances.ClosestBetweenSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var onA, out var onB);
        return Within(Vector3.DistanceSquared(onA, onB), a.Radius + b.Radius);
    }

    private static bool CapsuleBox(in Shape capsule, in Shape box)
    {
        var distanceSquared = Distances.SegmentBoxLocal(box.ToLocal(capsule.SegmentStart), box.ToLocal(capsule.SegmentEnd), box.HalfExtents, out _, out _);
        return Within(distanceSquared, capsule.Radius);
    }

    /// <summary>Separating axes: the two boxes' face normals and the nine cross products of their
    /// edges. The boxes overlap unless one axis shows a gap wider than the tolerance.</summary>
    private static bool BoxBox(in Shape a, in Shape b)
    {
        // A small bias on the absolute rotation keeps near-parallel edge axes (whose cross product
        // is almost zero) from reporting a false gap.
        const float Bias = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var value = Vector3.Dot(axesA[i], axesB[j]);
                r[i * 3 + j] = value;
                absR[i * 3 + j] = MathF.Abs(value) + Bias;
            }
        }

        var offset = b.Center - a.Center;
        var t = new Vector3(Vector3.Dot(offset, a.AxisX), Vector3.Dot(offset, a.AxisY), Vector3.Dot(offset, a.AxisZ));
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;

        for (var i = 0; i < 3; i++)
        {
            var rb = hb.X * absR[i * 3] + hb.Y * absR[i * 3 + 1] + hb.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb + Tolerance)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = ha.X * absR[j] + ha.Y * absR[3 + j] + ha.Z * absR[6 + j];
            var distance = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(distance) > ra + hb[j] + Tolerance)
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = ha[i1] * absR[i2 * 3 + j] + ha[i2] * absR[i1 * 3 + j];
                var rb = hb[j1] * absR[i * 3 + j2] + hb[j2] * absR[i * 3 + j1];
                var distance = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(distance) > ra + rb + Tolerance)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
