/*
 * Checks what SetLoops does to a tween: where each loop begins and ends, how many loops are
 * counted, and where the subject lands when the tween is completed early. The tests start a tween,
 * advance the clock with Seconds and compare the transform. Restart repeats the same way, Yoyo
 * goes back and forth, and Incremental begins where the last loop ended.
 */
using System.Numerics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class LoopTests : TweenTest
{
    [Fact]
    public void AYoyoGoesThereAndBackAndAnEvenCountEndsAtTheStart()
    {
        var subject = Make();
        subject.LocalScale = new Vector3(2f, 2f, 2f);
        var loops = 0;
        // The duration is that of one loop, so going there and back takes 1 s.
        subject.ScaleTo(subject.LocalScale * 1.2f, 0.5f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => loops++);

        Seconds(0.5f);
        Near(new Vector3(2.4f, 2.4f, 2.4f), subject.LocalScale);
        Seconds(0.25f);
        // Halfway back, the default ease stands at 0.75, and 2 + 0.4 * 0.75 = 2.3.
        Near(new Vector3(2.3f, 2.3f, 2.3f), subject.LocalScale, 0.01f);
        Seconds(0.25f);

        Assert.Equal(new Vector3(2f, 2f, 2f), subject.LocalScale);
        Assert.Equal(2, loops);
        Assert.False(subject.IsTweening());
    }

    [Fact]
    public void AnEndlessTurntableKeepsTurningAndEndsEachLoopWhereItBegan()
    {
        var subject = Make();
        var spin = subject.TurnBy(360f, Axis.Y, 4f).SetEase(Ease.Linear).SetLoops(-1);

        Seconds(9f);

        Assert.True(spin.IsActive);
        // 9 s hold two full loops of 4 s and one second more, which is a quarter of the next: 90
        // degrees.
        Assert.Equal(2, spin.CompletedLoops);
        Assert.Equal(90f, subject.EulerAngles.Y, 1);
    }

    [Fact]
    public void IncrementalLoopsCarryOnFromWhereTheLastEnded()
    {
        var subject = Make(position: new Vector3(1f, 0f, 0f));
        // The step is the distance of the first loop, 3 - 1 = 2. After 1.5 loops X is 1 + 3 = 4,
        // and after 3 it is 1 + 6 = 7.
        subject.MoveX(3f, 1f).SetLoops(3, LoopType.Incremental).SetEase(Ease.Linear);

        Seconds(1.5f);
        Near(4f, subject.Position.X);
        Seconds(1.5f);
        Near(7f, subject.Position.X, 0f);
    }

    /// <summary>
    /// An even yoyo ends at its start and an odd one at its end. Three increments of 1 end at 3. An
    /// endless tween has no last loop, yet completing it still has a fixed result: the end for
    /// Restart, the start for Yoyo.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 1f)]
    [InlineData(4, LoopType.Restart, 1f)]
    [InlineData(3, LoopType.Incremental, 3f)]
    [InlineData(-1, LoopType.Restart, 1f)]
    [InlineData(-1, LoopType.Yoyo, 0f)]
    public void CompletingLandsWhereTheLoopCountSays(int loops, LoopType type, float expected)
    {
        var subject = Make();
        var completed = 0;
        var tween = subject.MoveX(1f, 1f).SetLoops(loops, type).OnComplete(() => completed++);

        // Halfway through the second loop: a yoyo is on its way back.
        Seconds(1.5f);
        tween.Complete();
        // Time runs on well past the natural end, to show that the tween neither moves again nor
        // reports completion twice.
        Seconds(3f);

        Assert.Equal(expected, subject.Position.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void CompletingTheTweensOfATargetSnapsAFeedbackStillUnderWayBackToItsStart()
    {
        var button = Make("button");
        button.ScaleTo(1.2f, 0.12f).SetLoops(2, LoopType.Yoyo);
        Seconds(0.1f);

        // At 0.1 s the button is still growing. Completing means the end of both loops, so it
        // lands on 1 and not on 1.2.
        button.KillTweens(complete: true);

        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void AYoyoPlaysItsEaseBackwardsOnTheWayBack()
    {
        var subject = Make();
        subject.MoveX(1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        Seconds(0.25f);
        var goingOut = subject.Position.X;
        // At 1.75 s a quarter of the way back is left, so the value is 0.25 * 0.25 = 0.0625, as it
        // was on the way out. An ease restarted for the return would give 1 - 0.5625 = 0.4375.
        Seconds(1.5f);

        Near(0.0625f, goingOut);
        Near(0.0625f, subject.Position.X);
    }
}
