/*
 * Checks LoopPath, a closed curve through control points that is addressed by distance travelled.
 * The layouts come from Loops: uneven ones, where equal steps are hard to get right, and a circle,
 * whose length and directions are known from geometry. Several tests measure the curve from
 * outside, by adding up or comparing chords between sampled positions, so they do not rely on the
 * length the path reports for itself.
 */
using System.Numerics;
using Platform.Paths;

namespace Platform.Tests.Paths;

public class LoopPathTests
{
    /// <summary>
    /// Rows carry a layout's name, which Points turns into the array, so a failing case can be told
    /// by its name.
    /// </summary>
    public static TheoryData<string, KnotSpacing> Layouts() => new()
    {
        { nameof(Loops.CrowdedOval), KnotSpacing.Centripetal },
        { nameof(Loops.CrowdedOval), KnotSpacing.Uniform },
        { nameof(Loops.HillyTrack), KnotSpacing.Centripetal },
        { nameof(Loops.HillyTrack), KnotSpacing.Uniform },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EqualStepsOfDistanceAreEqualStepsAlongTheCurveHoweverThePointsAreSpaced(string layout, KnotSpacing spacing)
    {
        var path = new LoopPath(Points(layout), spacing);
        const int steps = 500;
        const float nudge = 0.01f;

        for (var i = 0; i < steps; i++)
        {
            // Over a nudge this short a chord matches its arc, however tight the bend.
            var distance = i * path.Length / steps;
            var moved = Vector3.Distance(path.PositionAt(distance), path.PositionAt(distance + nudge));
            // A step of 0.01 in distance must move the point by 0.01, give or take 1%. A path that
            // advanced by curve parameter would run fast on long chords and slow on short ones.
            Assert.InRange(moved / nudge, 0.99f, 1.01f);
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheLengthIsTheDistanceOnceRoundTheCurve(string layout, KnotSpacing spacing)
    {
        var path = new LoopPath(Points(layout), spacing);

        // Summing many short chords measures the curve independently of the path's own table.
        var walked = 0f;
        var previous = path.PositionAt(0f);
        const int pieces = 20_000;
        for (var i = 1; i <= pieces; i++)
        {
            // The last piece asks for the full length, which wraps to the start, so the closing
            // stretch is walked too.
            var next = path.PositionAt(i * path.Length / pieces);
            walked += Vector3.Distance(previous, next);
            previous = next;
        }

        // A chord is never longer than its arc, so the sum can fall slightly short; 0.2% of the
        // length is allowed.
        Assert.Equal(path.Length, walked, path.Length * 2e-3f);
        Assert.True(Vector3.Distance(path.Start, previous) < 1e-3f, "a full lap lands back on the start");
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheCurvePassesThroughEveryControlPointInOrder(string layout, KnotSpacing spacing)
    {
        var points = Points(layout);
        var path = new LoopPath(points, spacing);

        // Below zero, so the first control point passes the strict comparison at distance 0.
        var last = -1f;
        for (var i = 0; i < points.Length; i++)
        {
            var distance = path.DistanceAt(i);
            Assert.True(distance > last);
            Assert.True(Vector3.Distance(points[i], path.PositionAt(distance)) < 1e-3f, $"control point {i}");
            last = distance;
        }

        // The stretch from the last control point back to the first still lies ahead, so the
        // length must be greater.
        Assert.True(last < path.Length);
    }

    [Fact]
    public void ACircleOfPointsMeasuresItsCircumferenceAndPointsAlongIt()
    {
        var path = Loops.CirclePath(radius: 10f, count: 24);

        // About 62.83. The curve meets the true circle at its 24 points and is interpolated
        // between them, hence the tolerance.
        Assert.Equal(2f * MathF.PI * 10f, path.Length, 0.05f);
        // Control points are about 2.62 apart, so steps of 3.7 fall at varying places between
        // them.
        for (var d = 0f; d < path.Length; d += 3.7f)
        {
            path.Evaluate(d, out var position, out var tangent);
            Assert.Equal(10f, position.Length(), 0.02f);
            Assert.Equal(1f, tangent.Length(), 1e-4f);
            // On a circle the direction of travel is at right angles to the radius, so their dot
            // product is near zero.
            Assert.True(MathF.Abs(Vector3.Dot(tangent, Vector3.Normalize(position))) < 0.01f, "tangent across the radius");
        }

        // Distance 0 sets off from (0, 0, 10) towards +x: the point order is the way distance grows.
        Assert.True(Vector3.Dot(path.TangentAt(0f), Vector3.UnitX) > 0.999f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(3f)]
    public void DistancesBeyondOneLapOrBeforeTheStartGoRoundTheLoop(float laps)
    {
        var path = new LoopPath(Loops.HillyTrack());
        const float along = 7.25f;

        // One lap back gives a negative distance, and three laps on needs more than a single
        // subtraction to wrap.
        Assert.True(Vector3.Distance(path.PositionAt(along), path.PositionAt(along + (laps * path.Length))) < 1e-3f);
    }

    /// <summary>
    /// In order: too few points, a repeat between neighbours, a last point equal to the first,
    /// which repeats across the closing seam, and a coordinate that is not a number.
    /// </summary>
    public static TheoryData<Vector3[]> UnusablePoints() => new()
    {
        new[] { Vector3.Zero, Vector3.UnitX },
        new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ },
        new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.Zero },
        new[] { Vector3.Zero, Vector3.UnitX, new Vector3(float.NaN, 0f, 1f) },
    };

    /// <summary>
    /// Assert.Throws accepts the exact type alone, so an exception derived from ArgumentException
    /// would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusablePoints))]
    public void TooFewOrRepeatedOrNonFinitePointsAreRefused(Vector3[] points) =>
        Assert.Throws<ArgumentException>(() => new LoopPath(points));

    /// <summary>
    /// Any name other than CrowdedOval yields HillyTrack, so a new layout needs an arm of its own.
    /// </summary>
    private static Vector3[] Points(string layout) => layout switch
    {
        nameof(Loops.CrowdedOval) => Loops.CrowdedOval(),
        _ => Loops.HillyTrack(),
    };
}
