/*
 * Checks the tweens that move, turn, scale, jump and punch a transform, in world and in local
 * space. The tests make subjects with known start values, step frames through Host or Seconds, and
 * compare halfway points and ends, often with a linear ease so that the numbers can be worked out
 * by hand. Ends are mostly compared exactly and points on the way with a tolerance. TrackTurn adds
 * up rotation frame by frame where a final angle would not show how far a subject turned.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TransformTweenTests : TweenTest
{
    [Fact]
    public void SingleAxisMovesOfOneTransformCompose()
    {
        var subject = Make(position: new Vector3(5f, 5f, 5f));
        // At 0.5 s X is halfway from 5 to 1, Y a quarter of the way from 5 to 2, and Z has
        // arrived: 3, 4.25 and 3. Without a parent, local and world Z are the same.
        subject.MoveX(1f, 1f).SetEase(Ease.Linear);
        subject.MoveY(2f, 2f).SetEase(Ease.Linear);
        subject.LocalMoveZ(3f, 0.5f).SetEase(Ease.Linear);

        Seconds(0.5f);
        Near(new Vector3(3f, 4.25f, 3f), subject.Position);
        Seconds(1.5f);
        Near(new Vector3(1f, 2f, 3f), subject.Position, 0f);
    }

    [Fact]
    public void ASingleAxisMoveLeavesTheOtherAxesToWhoeverWritesThem()
    {
        var subject = Make();
        subject.MoveX(1f, 1f);

        for (var frame = 1; frame <= 60; frame++)
        {
            // Y is written before each step. A move that wrote back a whole remembered position
            // would undo it, and Y would not end at 60.
            subject.Position = subject.Position with { Y = frame };
            Host.Step();
        }

        Assert.Equal(new Vector3(1f, 60f, 0f), subject.Position);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayEnds()
    {
        var subject = Make();
        subject.MoveX(10f, 1f).SetDelay(1f).SetEase(Ease.Linear);

        Seconds(0.5f);
        Assert.Equal(0f, subject.Position.X);
        // Half a second of the move will have passed when X is checked. Halfway from 6 to 10 is 8,
        // while a start value read at creation would give 5.
        subject.Position = new Vector3(6f, 0f, 0f);
        Seconds(1f);

        Near(8f, subject.Position.X);
    }

    [Fact]
    public void WorldAndLocalMovesOfAChildUseTheirOwnSpace()
    {
        var parent = Make("parent", new Vector3(10f, 0f, 0f));
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = Make("child", new Vector3(1f, 0f, 0f), parent);
        var other = Make("other", new Vector3(1f, 0f, 0f), parent);

        child.MoveTo(new Vector3(0f, 4f, 0f), 1f);
        other.LocalMoveY(4f, 1f);
        Seconds(1f);

        Near(new Vector3(0f, 4f, 0f), child.Position);
        // The parent sits at X 10 with scale 2, so world (0, 4, 0) is local ((0 - 10) / 2, 4 / 2,
        // 0) = (-5, 2, 0).
        Near(new Vector3(-5f, 2f, 0f), child.LocalPosition);
        // The other way round, local (1, 4, 0) is world (10 + 2 * 1, 2 * 4, 0) = (12, 8, 0).
        Near(new Vector3(12f, 8f, 0f), other.Position);
    }

    [Theory]
    [InlineData(-720f)]
    [InlineData(1000f)]
    [InlineData(360f)]
    public void TurnsAreAdditiveAndNeverWrap(float degrees)
    {
        var subject = Make();
        // Beginning at 30 shows that the turn is added to the rotation the subject already has.
        subject.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        subject.TurnBy(degrees, Axis.Y, 2f).SetEase(Ease.InOutSine);

        var turned = TrackTurn(subject, Vector3.UnitY, frames: 130);

        // The final rotation alone cannot tell 1000 degrees from 280, or 360 from none, so the
        // turn is summed up on the way.
        Near(degrees, turned, 0.05f);
        Near(Rotations.FromEuler(0f, 30f + degrees, 0f), subject.LocalRotation);
    }

    [Fact]
    public void TurnsAboutOneAxisRunningTogetherAdd()
    {
        var subject = Make();
        subject.TurnBy(90f, Axis.X, 1f);
        subject.TurnBy(90f, Axis.X, 0.5f).SetDelay(0.25f);
        subject.TurnBy(-45f, Axis.X, 2f);

        // The three overlap in time but begin and end apart: 90 + 90 - 45 = 135. A tween that set
        // the rotation from its own start value would wipe out the others.
        Near(135f, TrackTurn(subject, Vector3.UnitX, frames: 130), 0.05f);
    }

    [Fact]
    public void ATurnIsAboutTheTransformsOwnAxis()
    {
        var subject = Make();
        subject.Rotation = Rotations.FromEuler(0f, 0f, 90f);
        subject.TurnBy(90f, Axis.X, 0.5f);

        Seconds(0.5f);

        // The turn stands on the right of the product, which applies it about the subject's own X
        // axis. On the left it would turn about the world's X.
        Near(Rotations.FromEuler(0f, 0f, 90f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), subject.Rotation);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 0, not 340 through 180. From 0 to 270 it
    /// goes 90 degrees backwards, so halfway is 315.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)]
    public void RotateToTakesTheShortWayRound(float fromYaw, float toYaw, float midwayYaw)
    {
        var subject = Make();
        subject.EulerAngles = new Vector3(0f, fromYaw, 0f);
        subject.RotateTo(new Vector3(0f, toYaw, 0f), 1f).SetEase(Ease.Linear);

        Seconds(0.5f);
        // DeltaAngle measures around the circle, so 359.99 counts as close to 0.
        Near(0f, GameMath.DeltaAngle(midwayYaw, subject.EulerAngles.Y), 0.05f);
        Seconds(0.5f);
        Near(0f, GameMath.DeltaAngle(toYaw, subject.EulerAngles.Y), 0.01f);
    }

    [Fact]
    public void LocalRotateToSetsTheRotationRelativeToTheParent()
    {
        var parent = Make("parent");
        // The turned parent makes local and world rotation differ, so a tween that set the world
        // rotation would fail.
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = Make("child", parent: parent);

        child.LocalRotateTo(new Vector3(20f, 0f, 0f), 0.5f);
        Seconds(0.5f);

        Near(Rotations.FromEuler(20f, 0f, 0f), child.LocalRotation);
    }

    /// <summary>
    /// One jump is at its top, 2, at half time. Two jumps take half the time each, so the subject
    /// is at its top at 0.25 and back on the straight line at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 2f)]
    [InlineData(2, 0.5f, 0f)]
    [InlineData(2, 0.25f, 2f)]
    public void AJumpHopsByItsPowerAndLandsExactlyOnItsEnd(int jumps, float sampleAt, float expectedHop)
    {
        var subject = Make(position: new Vector3(0f, 1f, 0f));
        var end = new Vector3(4f, 3f, -2f);
        subject.JumpTo(end, 2f, jumps, 1f).SetEase(Ease.Linear);

        Seconds(sampleAt);
        // The hop is measured from the line between start and end. At 0.5 that line is at (2, 2,
        // -1), so one jump puts the subject at (2, 4, -1).
        var straight = Vector3.Lerp(new Vector3(0f, 1f, 0f), end, sampleAt);
        Near(straight + new Vector3(0f, expectedHop, 0f), subject.Position, 0.01f);
        Seconds(1f);
        Assert.Equal(end, subject.Position);
    }

    [Fact]
    public void AJumpsPathFollowsTheEaseButItsHopDoesNot()
    {
        var subject = Make();
        subject.JumpTo(new Vector3(0f, 0f, -4f), 1f, 1, 1f);

        Seconds(0.5f);

        // The default OutQuad is at 0.75 by half time, and 0.75 * -4 = -3. Y is at its full 1,
        // which shows the hop runs on plain time.
        Near(-3f, subject.Position.Z, 0.01f);
        Near(1f, subject.Position.Y, 0.01f);
    }

    [Fact]
    public void ALocalJumpLandsOnItsLocalEnd()
    {
        var parent = Make("parent", new Vector3(0f, 0f, 5f));
        // The parent's offset of 5 keeps local zero apart from world zero.
        var child = Make("child", new Vector3(0f, 0f, -1.5f), parent);
        child.LocalJumpTo(Vector3.Zero, 1f, 1, 2f);

        Seconds(2f);

        Assert.Equal(Vector3.Zero, child.LocalPosition);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void APunchSwingsOutAndBackAndEndsExactlyWhereItBegan(float elasticity, bool swingsBack)
    {
        var subject = Make(position: new Vector3(1f, 2f, 3f));
        subject.LocalScale = new Vector3(2f, 2f, 2f);
        // Elasticity decides whether the punch swings past the start to the other side: with 1 it
        // does, with 0 it stays on the side it was punched to.
        subject.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.6f, vibrato: 1, elasticity: elasticity);
        subject.PunchPosition(new Vector3(0f, 1f, 0f), 0.6f, vibrato: 3, elasticity: elasticity);

        var scales = new List<float>();
        var heights = new List<float>();
        // 40 frames outlast the 0.6 s punches, so the last values are those at rest.
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Step();
            scales.Add(subject.LocalScale.X);
            heights.Add(subject.LocalPosition.Y);
        }

        // The limits are half of each punch: 2 + 0.1 / 2 and 2 + 1 / 2. They show a clear swing
        // without fixing the exact peak.
        Assert.True(scales.Max() > 2.05f);
        Assert.True(heights.Max() > 2.5f);
        // The limits lie a little below the start value of 2, so rounding alone does not count as
        // a swing back.
        Assert.Equal(swingsBack, scales.Min() < 1.99f);
        Assert.Equal(swingsBack, heights.Min() < 1.9f);
        // Exact, since a small remainder would add up when punches are repeated.
        Assert.Equal(new Vector3(2f, 2f, 2f), subject.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), subject.LocalPosition);
    }

    [Fact]
    public void ScaleToAcceptsAVectorOrOneUniformValue()
    {
        var uniform = Make("uniform");
        var vector = Make("vector");
        uniform.ScaleTo(0.7f, 0.5f);
        vector.ScaleTo(new Vector3(1f, 2f, 3f), 0.5f);

        Seconds(0.5f);

        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), uniform.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), vector.LocalScale);
    }

    /// <summary>
    /// Compares the angle between the rotations and not their components, because a quaternion and
    /// its negative are the same rotation.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    /// <summary>Steps frame by frame and adds up the signed turn about an own axis.</summary>
    private float TrackTurn(Platform.Objects.Transform subject, Vector3 ownAxis, int frames)
    {
        var total = 0f;
        var previous = subject.LocalRotation;
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Step();
            // The rotation since the last frame, in the subject's own space, which is where
            // ownAxis is given.
            var step = Quaternion.Inverse(previous) * subject.LocalRotation;
            // A unit quaternion holds the sine of half the angle along its axis and the cosine in
            // W. Atan2 of the two keeps the sign, and doubling gives the full angle.
            var angle = 2f * MathF.Atan2(Vector3.Dot(new Vector3(step.X, step.Y, step.Z), ownAxis), step.W) * GameMath.Rad2Deg;
            // The same step can come out as 6 or as -354 degrees, depending on the quaternion's
            // sign. DeltaAngle brings both to 6. This holds while a frame turns less than 180
            // degrees.
            total += GameMath.DeltaAngle(0f, angle);
            previous = subject.LocalRotation;
        }

        return total;
    }
}
