/*
 * Runs tweens that are started from the callbacks of other tweens, and a tween started right after
 * others were killed. The first test builds a chain on a wheel and its parent car, then steps time
 * forward and checks positions on the way and the state at the end. The second stops an endless
 * spin and rotates the same car elsewhere.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>Chains of tweens started from each other's callbacks, the way game code builds its sequences.</summary>
public class ChainTests : TweenTest
{
    [Fact]
    public void ARemovalChainRunsOnScheduleAndEndsWithTheCarsHalfTurn()
    {
        var car = Make("car");
        var wheel = Make("wheel", new Vector3(1f, 0f, 0.5f), car);
        var carTurnedAt = -1f;
        var carTurn = default(Tween);

        // The links add up to the expected time: a move of 2 s, a turn of 1 s, a scaling of 0.1 s
        // and the car's turn of 1 s make 4.1 s. The 3 s local move runs beside them from about 2 s
        // on.
        wheel.TurnBy(-300f, Axis.X, 3f).SetEase(Ease.OutCubic).OnStart(() =>
            wheel.MoveZ(wheel.Position.Z - 0.5f, 2f).OnComplete(() =>
                wheel.LocalMoveZ(-3f, 3f).OnStart(() =>
                    wheel.TurnBy(-720f, Axis.X, 1f).OnComplete(() =>
                        wheel.ScaleTo(0f, 0.1f).OnComplete(() =>
                            carTurn = car.TurnBy(180f, Axis.Y, 1f).OnComplete(() => carTurnedAt = Platform.Frame.Time.Elapsed))))));

        Seconds(1.98f);
        Near(0f, wheel.LocalPosition.Z, 0.01f);
        Seconds(0.52f);
        // About half a second into the 3 s move, the default OutQuad has covered some 0.3 of the
        // way to -3, or about -0.9.
        Assert.InRange(wheel.LocalPosition.Z, -1f, -0.5f);
        Seconds(2.6f);

        // Each link starts on the step after the callback that makes it: a few frames late in all.
        Assert.InRange(carTurnedAt, 4.1f, 4.2f);
        Assert.False(carTurn.IsActive);
        Assert.Equal(Vector3.Zero, wheel.LocalScale);
        Assert.Equal(-3f, wheel.LocalPosition.Z);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 180f, 0f), car.Rotation) < 0.05f);
        // The two turns overlap for a while and must add up to -1020 degrees, which looks the same
        // as 60.
        Assert.True(Rotations.Angle(Rotations.FromEuler(-300f - 720f, 0f, 0f), wheel.LocalRotation) < 0.05f);
    }

    [Fact]
    public void ATurntableStoppedByKillingItsTweensCanBeRotatedStraightAfter()
    {
        var car = Make("car");
        car.TurnBy(360f, Axis.Y, 4f).SetEase(Ease.Linear).SetLoops(-1);
        Seconds(1.3f);

        // After 1.3 s of 4 the car stands near 117 degrees. A spin left alive would keep turning
        // it and spoil the rotation that follows.
        car.KillTweens();
        car.RotateTo(new Vector3(0f, -90f, 0f), 1f);
        Seconds(1f);

        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, -90f, 0f), car.Rotation) < 0.01f);
        Assert.False(car.IsTweening());
    }
}
