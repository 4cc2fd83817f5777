/*
 * Checks how PathFollower moves and turns its object along a LoopPath as the host steps frames of
 * a sixtieth of a second. MakeCar builds a follower with its path and speed set before the first
 * step; a test then steps the host and compares the object's transform with the path evaluated at
 * the follower's own Distance. Expected distances are therefore speed times frames over 60, less
 * the laps completed.
 */
using System.Numerics;
using Platform.Frame;
using Platform.Objects;
using Platform.Paths;
using Platform.Tweens;

namespace Platform.Tests.Paths;

public class PathFollowerTests : RuntimeTest
{
    private readonly LoopPath circle = Loops.CirclePath(radius: 10f, count: 24);

    [Fact]
    public void AFollowerSetsOffFromThePathStartAndLoopsCountingItsLaps()
    {
        var car = MakeCar(speed: 12f);
        var lap = circle.Length / 12f;

        Host.Step();
        // The very first step already moves the car: 12 / 60 is 0.2 units.
        Assert.Equal(12f / 60f, car.Distance, 1e-4f);
        Assert.True(Vector3.Distance(circle.PositionAt(12f / 60f), car.Transform.Position) < 1e-4f);

        // A lap of 62.8 units takes 314.2 frames at 0.2 each; rounding up and adding one gives
        // 316, just past the line.
        var frames = 1 + (int)MathF.Ceiling(lap * 60f);
        // One frame was already stepped above.
        Host.Step(frames - 1);
        Assert.Equal(1, car.Laps);
        // 316 frames cover 63.2 units, so about 0.4 remains after the lap is taken off; a follower
        // that reset to zero would lose it.
        Assert.Equal((frames * 12f / 60f) - circle.Length, car.Distance, 0.01f);
        Assert.True(Vector3.Distance(circle.PositionAt(car.Distance), car.Transform.Position) < 1e-4f);

        // Two more laps' time from just past the start ends past it again, for three laps in all.
        Host.StepSeconds(2f * lap);
        Assert.Equal(3, car.Laps);
        Assert.InRange(car.Distance, 0f, circle.Length);
    }

    [Theory]
    [InlineData(8f, 1f)]
    [InlineData(-8f, -1f)]
    public void TheObjectFacesTheWayItTravelsWithItsUpKeptUp(float speed, float along)
    {
        var car = MakeCar(speed);
        // Thirty rounds of seven frames at speed 8 cover 28 units, so the backward run from 20
        // also passes through the start.
        car.Distance = 20f;

        for (var i = 0; i < 30; i++)
        {
            Host.Step(7);
            // At negative speed the object must face against the path's tangent, not reverse with
            // its nose forward.
            var expected = circle.TangentAt(car.Distance) * along;
            Assert.True(Vector3.Dot(expected, car.Transform.Forward) > 0.9999f, $"forward at {car.Distance}");
            Assert.True(Vector3.Dot(Vector3.UnitY, car.Transform.Up) > 0.9999f);
        }
    }

    [Fact]
    public void TheOrientationFollowsAClimbAndKeepsRightLevel()
    {
        var car = MakeCar(speed: 5f, path: new LoopPath(Loops.HillyTrack()));

        for (var i = 0; i < 40; i++)
        {
            Host.Step(5);
            // A second path from the same points gives the expected direction at the follower's
            // distance.
            var tangent = new LoopPath(Loops.HillyTrack()).TangentAt(car.Distance);
            Assert.True(Vector3.Dot(tangent, car.Transform.Forward) > 0.9999f);
            // A level right axis rules out roll while leaving the nose free to pitch with the
            // slope.
            Assert.True(MathF.Abs(car.Transform.Right.Y) < 1e-4f, "no roll");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(-2f)]
    public void ALaneOffsetRunsAParallelLaneToTheRightOfThePath(float offset)
    {
        // Clockwise seen from above: the right-hand side is the inside of the circle.
        var car = MakeCar(speed: 9f);
        car.LaneOffset = offset;

        for (var i = 0; i < 50; i++)
        {
            Host.Step(3);
            // Distance counts along the path itself, whatever the lane, so this is the point the
            // offset is measured from.
            var onCurve = circle.PositionAt(car.Distance);
            var shift = car.Transform.Position - onCurve;
            Assert.Equal(MathF.Abs(offset), shift.Length(), 1e-3f);
            // An offset to the right shrinks the radius: 1.5 gives 8.5, and -2 gives 12.
            Assert.Equal(10f - offset, car.Transform.Position.Length(), 0.03f);
            // The projection carries the sign, which the length check above loses.
            Assert.Equal(offset, Vector3.Dot(shift, car.Transform.Right), 1e-3f);
        }
    }

    /// <summary>
    /// The first two stop the follower from being stepped; the last two let it step without
    /// advancing.
    /// </summary>
    public enum Hold
    {
        ComponentDisabled,
        ObjectInactive,
        TimeFrozen,
        NoSpeed,
    }

    /// <summary>A follower that is not stepped leaves its object alone; one stepped by nothing
    /// (no speed, frozen time) still holds it on the path at its distance.</summary>
    [Theory]
    [InlineData(Hold.ComponentDisabled, false)]
    [InlineData(Hold.ObjectInactive, false)]
    [InlineData(Hold.TimeFrozen, true)]
    [InlineData(Hold.NoSpeed, true)]
    public void AHeldFollowerStaysWhereItIsAndCarriesOnWhenReleased(Hold hold, bool heldOnPath)
    {
        var car = MakeCar(speed: 6f);
        // Off the path on purpose, so being left alone and being put on the path give different
        // positions.
        var placed = new Vector3(3f, 1f, -4f);
        car.Transform.Position = placed;
        Apply(car, hold, held: true);

        Host.Step(30);
        Assert.Equal(0f, car.Distance);
        Assert.Equal(heldOnPath ? circle.Start : placed, car.Transform.Position);

        Apply(car, hold, held: false);
        Host.Step(30);
        // Thirty frames at 0.1 units make 3; the tolerance allows for one frame more or less.
        Assert.Equal(3f, car.Distance, 0.11f);
        Assert.True(Vector3.Distance(circle.PositionAt(car.Distance), car.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void ASpeedChangedMidRunTakesEffectFromThatFrame()
    {
        var car = MakeCar(speed: 3f);
        Host.StepSeconds(1f);
        Assert.Equal(3f, car.Distance, 1e-3f);

        car.Speed = 6f;
        Host.StepSeconds(1f);
        // One second at 3 and one at 6.
        Assert.Equal(9f, car.Distance, 1e-3f);
    }

    [Fact]
    public void ATweenedSpeedMovesTheFollowerByTheSpeedItReadsEachFrame()
    {
        var car = MakeCar(speed: 2f);
        Tween.To(car, static f => f.Speed, static (f, v) => f.Speed = v, 10f, 1f).SetEase(Ease.Linear);

        // Two seconds: a ramp from 2 to 10 (6 units on average), then 10 units at the end speed.
        // Tweens step after every-frame hooks, so the follower reads each new speed a frame late.
        Host.StepSeconds(2f);
        Assert.Equal(10f, car.Speed);
        // Lagging a frame behind a rise of 8 costs at most 8 / 60, about 0.13 units, which the
        // tolerance covers.
        Assert.Equal(16f, car.Distance, 0.2f);
    }

    [Fact]
    public void AFollowerWithoutAPathSaysSoOnceAndStays()
    {
        var car = MakeCar(speed: 6f);
        // Cleared afterwards, because MakeCar replaces a null path with the circle.
        car.Path = null;
        car.Transform.Position = new Vector3(1f, 2f, 3f);

        Host.Step(10);

        Assert.Equal(new Vector3(1f, 2f, 3f), car.Transform.Position);
        // Ten frames without a path may log a single error, not one per frame.
        Assert.Single(Log.Errors, e => e.Contains("'car' has no path", StringComparison.Ordinal));
    }

    private PathFollower MakeCar(float speed, LoopPath? path = null)
    {
        var follower = new SceneObject("car").AddComponent<PathFollower>();
        follower.Path = path ?? circle;
        follower.Speed = speed;
        return follower;
    }

    /// <summary>
    /// Sets or lifts one kind of hold, so the test runs the same steps for all four.
    /// </summary>
    private static void Apply(PathFollower car, Hold hold, bool held)
    {
        switch (hold)
        {
            case Hold.ComponentDisabled:
                car.Enabled = !held;
                break;
            case Hold.ObjectInactive:
                car.Object.SetActive(!held);
                break;
            case Hold.TimeFrozen:
                // Time scale is shared by everything that runs on game time, not held by the car,
                // so releasing has to put it back to 1.
                Time.TimeScale = held ? 0f : 1f;
                break;
            case Hold.NoSpeed:
                // Releasing restores 6, the speed the holding test gave MakeCar; the two must
                // change together.
                car.Speed = held ? 0f : 6f;
                break;
        }
    }
}
