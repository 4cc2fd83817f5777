/*
 * Checks when tweens run and when they stop: durations worked out from a speed, delays, the time
 * scale, destroyed targets and inactive objects. Most tests look just before and just after the
 * moment something should happen, or let time pass to show that nothing more does. Time.TimeScale
 * is static, and changing it affects scaled tweens while unscaled ones go on.
 */
using System.Numerics;
using Platform.Frame;
using Platform.Objects;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TimingTests : TweenTest
{
    [Fact]
    public void ASpeedBasedTweenTakesItsDistanceOverItsSpeedMeasuredWhenItStarts()
    {
        var subject = Make();
        var done = false;
        // The second argument is a speed here, in units per second.
        subject.MoveY(10f, 5f).SetSpeedBased().SetDelay(0.5f).OnComplete(() => done = true);
        Host.Step();
        // Moved during the delay, the subject has 5 units left, so the tween takes 5 / 5 = 1 s and
        // ends at 1.5 s. Measured at creation it would take 2 s and end at 2.5 s.
        subject.Position = new Vector3(0f, 5f, 0f);

        Seconds(1.45f);
        Assert.False(done);
        Seconds(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void ASpeedBasedRotationCountsDegreesPerSecond()
    {
        var subject = Make();
        var done = false;
        // 90 degrees at 45 a second take 2 s.
        subject.RotateTo(new Vector3(0f, 90f, 0f), 45f).SetSpeedBased().OnComplete(() => done = true);

        Seconds(1.9f);
        Assert.False(done);
        Seconds(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void AtTimeScaleZeroScaledTweensFreezeAndUnscaledOnesRun()
    {
        var scaled = Make("scaled");
        var unscaled = Make("unscaled");
        scaled.MoveX(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        unscaled.MoveX(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetUnscaled();

        Time.TimeScale = 0f;
        Seconds(1f);
        Assert.Equal(0f, scaled.Position.X);
        // The unscaled tween spent 0.5 s on its delay and 0.5 s moving, so SetUnscaled covers the
        // delay as well.
        Near(0.5f, unscaled.Position.X);

        Time.TimeScale = 0.5f;
        // Two seconds at half speed are one scaled second: 0.5 s of delay, then half of the move.
        Seconds(2f);
        Near(0.5f, scaled.Position.X);
        Assert.Equal(1f, unscaled.Position.X);
    }

    [Fact]
    public void ATweenOfADestroyedObjectIsDroppedSilently()
    {
        var subject = Make();
        var callbacks = 0;
        // Both callbacks share one counter, so 0 at the end rules out OnKill as well as
        // OnComplete.
        var tween = subject.MoveX(1f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        Seconds(0.25f);

        SceneObject.Destroy(subject.Object);
        Seconds(2f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, callbacks);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AValueTweenWhoseTargetIsDestroyedIsDroppedSilently()
    {
        var holder = new SceneObject("holder").AddComponent<ValueHolder>();
        var completed = false;
        // The lambdas are static and capture nothing. The tween hands them its target, which is
        // also how it can tell that the target was destroyed.
        var tween = Tween.To(holder, static h => h.Value, static (h, v) => h.Value = v, 1f, 1f).OnComplete(() => completed = true);
        Seconds(0.5f);

        // Destruction takes effect at the end of the frame, so the tween writes once more before it goes.
        Component.Destroy(holder);
        Host.Step();
        // Taken after the frame that destroys the holder, as the value that must not change any
        // more. The C# object can still be read.
        var reached = holder.Value;
        Seconds(1f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(reached, holder.Value);
    }

    [Fact]
    public void TweensKeepRunningOnInactiveObjects()
    {
        var parent = Make("parent");
        var child = Make("child", parent: parent);
        child.LocalMoveX(2f, 1f);

        // Switching off the parent makes the child inactive too, though the tween belongs to the
        // child.
        parent.Object.SetActive(false);
        Seconds(1f);

        Assert.Equal(2f, child.LocalPosition.X);
    }

    private sealed class ValueHolder : Component
    {
        public float Value { get; set; }
    }
}
