using System.Numerics;

namespace Platform.Paths;

/// <summary>One piece of the curve as a cubic in u from 0 to 1, kept in power form so that a
/// position or a derivative costs a few multiply-adds.</summary>
internal readonly struct CubicSegment
{
    private readonly Vector3 a;
    private readonly Vector3 b;
    private readonly Vector3 c;
    private readonly Vector3 d;

    private CubicSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    public Vector3 Position(float u) => (((a * u) + b) * u + c) * u + d;

    public Vector3 Derivative(float u) => ((3f * a * u) + (2f * b)) * u + c;

    public float Speed(float u) => Derivative(u).Length();

    /// <summary>Arc length between two parameters, by five-point Gauss-Legendre quadrature: exact
    /// enough over a table interval that no finer sampling is needed.</summary>
    public float ArcLength(float from, float to)
    {
        var half = 0.5f * (to - from);
        var middle = 0.5f * (to + from);
        var sum = (0.5688889f * Speed(middle))
            + (0.4786287f * (Speed(middle - (0.5384693f * half)) + Speed(middle + (0.5384693f * half))))
            + (0.2369269f * (Speed(middle - (0.9061798f * half)) + Speed(middle + (0.9061798f * half))));
        return sum * half;
    }

    /// <summary>The segment from <paramref name="p1"/> to <paramref name="p2"/> of a Catmull-Rom
    /// curve through four neighbouring points. Knot intervals come from the chord lengths, so the
    /// same formula covers uniform (exponent 0) and centripetal (exponent 0.5) spacing.</summary>
    public static CubicSegment CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float exponent)
    {
        var dt0 = Interval(p0, p1, exponent);
        var dt1 = Interval(p1, p2, exponent);
        var dt2 = Interval(p2, p3, exponent);

        // Tangents of the non-uniform curve at p1 and p2, rescaled from knot time to u in [0, 1].
        var m1 = ((p1 - p0) / dt0 - (p2 - p0) / (dt0 + dt1) + (p2 - p1) / dt1) * dt1;
        var m2 = ((p2 - p1) / dt1 - (p3 - p1) / (dt1 + dt2) + (p3 - p2) / dt2) * dt1;
        return Hermite(p1, p2, m1, m2);
    }

    private static CubicSegment Hermite(Vector3 p1, Vector3 p2, Vector3 m1, Vector3 m2) =>
        new((2f * p1) - (2f * p2) + m1 + m2, (-3f * p1) + (3f * p2) - (2f * m1) - m2, m1, p1);

    private static float Interval(Vector3 from, Vector3 to, float exponent) =>
        exponent == 0f ? 1f : MathF.Pow(Vector3.Distance(from, to), exponent);
}
