/*
 * Pins down the numeric rules of the maths helpers: rounding, stepping, comparison, seeded random
 * numbers, Euler angles and smoothing. Most tests feed fixed values to one static method and
 * compare the result, within a tolerance where float rounding matters. The random tests draw many
 * samples and check their range and spread, and the smoothing tests pass a velocity by reference,
 * which carries the motion from one call to the next.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Platform.Tests.Mathematics;

public class MathTests
{
    /// <summary>
    /// The halves show the rule: 1.5 and 2.5 both give 2, and -1.5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(-0.5, 0)]
    [InlineData(-1.5, -2)]
    [InlineData(111.1, 111)]
    [InlineData(49.999, 50)]
    public void RoundingSendsHalvesToTheEvenNeighbour(double value, int expected) =>
        Assert.Equal(expected, GameMath.RoundToInt(value));

    /// <summary>
    /// In the second row the target is 0.1 away and the step is 0.3, so the result is the target
    /// itself and does not overshoot to 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.3f, 0.3f)]
    [InlineData(0.9f, 1f, 0.3f, 1f)]
    [InlineData(1f, 0f, 0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f, 0.1f, 0.5f)]
    public void MoveTowardsLandsExactlyOnTheTargetWithinReach(float current, float target, float step, float expected) =>
        Assert.Equal(expected, GameMath.MoveTowards(current, target, step));

    /// <summary>
    /// Near 1 a gap of about 1e-7 passes and 1e-5 does not. A purely relative tolerance would
    /// shrink to nothing at 0, so the last two rows place the floor between 1e-45 and 2e-44.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 2e-44f, false)]
    public void ApproximatelyUsesARelativeToleranceWithATinyFloor(float a, float b, bool expected) =>
        Assert.Equal(expected, GameMath.Approximately(a, b));

    [Fact]
    public void RandomRangesHonourTheirEndsAndRepeatForASeed()
    {
        var first = new GameRandom(42);
        var second = new GameRandom(42);
        var ints = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var value = first.Range(0, 3);
            Assert.Equal(value, second.Range(0, 3));
            ints.Add(value);
            var f = first.Range(-1f, 1f);
            // The result is not needed, but the draw keeps both generators at the same point in
            // their sequences for the next comparison.
            second.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }

        // The integer range leaves out its upper end, so 3 never appears; an empty range such as 5
        // to 5 returns its start.
        Assert.Equal([0, 1, 2], ints.Order());
        Assert.Equal(5, first.Range(5, 5));
    }

    [Theory]
    [InlineData(40f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(32.4f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 100f, 200f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        // Rotations are compared instead of angles, because different angle triples can describe
        // the same rotation.
        var back = Rotations.FromEuler(Rotations.ToEuler(q));

        Assert.True(Rotations.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void AxesFollowTheWorldConvention()
    {
        // Pitching by +40 about x looks forward and down; turning by -90 about y faces -x.
        var pitched = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(40f, 0f, 0f));
        var turned = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, -90f, 0f));

        // Forward pitched by 40 degrees is about (0, -0.64, 0.77).
        Assert.True(pitched.Y < -0.6f && pitched.Z > 0.7f);
        Assert.True(Vector3.Distance(turned, -Vector3.UnitX) < 1e-5f);
        // Angles are read back as positive turns, so -90 comes out as 270.
        Assert.Equal(new Vector3(0f, 270f, 0f), Rotations.ToEuler(Rotations.FromEuler(0f, -90f, 0f)), new VectorComparer(1e-3f));
    }

    /// <summary>
    /// From 170 to -170 the short way is +20, giving 190 without wrapping; from 10 to 350 it is
    /// -20, giving -10. With a zero step the angle stays put even when the smoothing time is zero
    /// too.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f / 60f, 90f)]
    [InlineData(170f, -170f, 0f, 1f / 60f, 190f)]
    [InlineData(10f, 350f, 0f, 1f / 60f, -10f)]
    [InlineData(0f, 90f, 0.3f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 0f, 0f)]
    public void AngleSmoothingTurnsTheShortWayArrivesAtOnceWithoutASmoothingTimeAndStandsStillOnAFrozenClock(float from, float to, float smoothTime, float step, float expected)
    {
        var velocity = 0f;

        var angle = GameMath.SmoothDampAngle(from, to, ref velocity, smoothTime, step);

        Assert.Equal(expected, angle, 1e-3f);
        // A zero step or smoothing time invites a division by zero, and a NaN velocity would spoil
        // later calls.
        Assert.False(float.IsNaN(velocity));
    }

    [Fact]
    public void SmoothingClosesInWithoutOvershootingAndSettlesOnTheTarget()
    {
        var value = 0f;
        var velocity = 0f;
        var seen = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            value = GameMath.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            seen.Add(value);
        }

        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second >= pair.First && pair.Second <= 10f));
        // Index 17 is the value after 18 frames of 1/60 s, which is the 0.3 s smoothing time; by
        // then it should be roughly halfway.
        Assert.InRange(seen[17], 4f, 7f);
        Assert.Equal(10f, seen[^1], 1e-2f);
    }

    [Fact]
    public void PointsInsideTheUnitCircleFillTheWholeDisc()
    {
        var random = new GameRandom(7);
        var points = Enumerable.Range(0, 4000).Select(_ => random.InsideUnitCircle).ToList();

        Assert.All(points, p => Assert.True(p.Length() <= 1.0001f));
        // A circle of radius √0.5 holds half the disc's area, so about 2000 of 4000 even points
        // lie beyond it. Picking the radius evenly would put only about 1170 there.
        var outerHalf = points.Count(p => p.Length() > MathF.Sqrt(0.5f));
        Assert.InRange(outerHalf, 1800, 2200);
        Assert.Contains(points, p => p.X < -0.9f);
        Assert.Contains(points, p => p.Y > 0.9f);
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
