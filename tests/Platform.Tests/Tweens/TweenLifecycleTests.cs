/*
 * Checks the life of a tween from its delay through start and completion to its kill, and which
 * callbacks run on the way. Tests build tweens, advance the host's clock frame by frame, then
 * compare what happened. Callbacks report through Note, which stamps the elapsed time into a
 * journal, and Plain strips the stamp where only the order matters. xUnit builds a new instance
 * for each test case, so the journal starts empty.
 */
using System.Numerics;
using Platform.Frame;
using Platform.Hosting;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenLifecycleTests : TweenTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void CallbacksRunOnceEachInOrderWithTheStartAfterTheDelay()
    {
        var subject = Make();
        subject.MoveX(1f, 1f).SetDelay(0.5f).OnStart(() => Note("start")).OnStepComplete(() => Note("loop"))
            .OnComplete(() => Note("complete")).OnKill(() => Note("kill"));

        // At 60 frames a second, 29 frames are about 0.483 s, just short of the 0.5 s delay, and
        // the thirtieth reaches it. The 90 frames after that run to 2 s, past the end at 1.5 s, so
        // a repeated callback would show.
        Host.Step(29);
        Assert.Empty(journal);
        Host.Step();
        Assert.Equal(["start@0.5"], journal);
        Host.Step(90);

        Assert.Equal(["start@0.5", "loop@1.5", "complete@1.5", "kill@1.5"], journal);
        Assert.Equal(1f, subject.Position.X);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void AKilledTweenRunsNeitherItsStartNorItsCompletionAndStopsWhereItStands(float killAt)
    {
        var subject = Make();
        var tween = subject.MoveX(1f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => Note("start"))
            .OnComplete(() => Note("complete")).OnKill(() => Note("kill"));

        // A kill at 0.2 s falls inside the delay, so the start never ran; one at 0.7 s comes 0.2 s
        // into the motion. The two seconds after the kill pass the natural end at 1.5 s.
        Seconds(killAt);
        var before = subject.Position.X;
        tween.Kill();
        Seconds(2f);

        Assert.Equal(killAt < 0.5f ? ["kill"] : ["start", "kill"], journal.Select(Plain));
        Assert.Equal(before, subject.Position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CompletingDuringTheDelayStartsTheTweenThenLandsOnItsEnd()
    {
        var subject = Make(position: new Vector3(2f, 0f, 0f));
        var tween = subject.MoveX(5f, 1f).SetDelay(3f).OnStart(() => Note("start")).OnComplete(() => Note("complete"));

        // One frame leaves the tween deep in its 3 s delay. Complete must still run the start
        // callback before the completion, and the later five seconds pass the natural end at 4 s
        // to show that neither runs again.
        Host.Step();
        tween.Complete();
        Seconds(5f);

        Assert.Equal(["start", "complete"], journal.Select(Plain));
        Assert.Equal(5f, subject.Position.X);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void KillingByTargetOrIdEndsOnlyTheMatchingTweens(bool byId, bool complete)
    {
        var hit = Make("hit");
        var spared = Make("spared");
        hit.MoveX(10f, 1f).SetId("group").OnComplete(() => Note("hit complete")).OnKill(() => Note("hit kill"));
        // Has no callbacks, so two tweens are killed while the journal gets only one set of "hit"
        // entries.
        hit.MoveY(10f, 1f).SetId("group");
        spared.MoveX(10f, 1f).SetId("other").OnComplete(() => Note("spared complete"));
        Seconds(0.25f);

        var killed = byId ? Tween.KillById("group", complete) : hit.KillTweens(complete);
        // Read after the kill, so it already holds the end values when complete is true; otherwise
        // a second without movement proves both tweens stopped.
        var midway = hit.Position;
        Seconds(1f);

        Assert.Equal(2, killed);
        Assert.False(hit.IsTweening());
        Assert.Equal(complete ? new Vector3(10f, 10f, 0f) : midway, hit.Position);
        Assert.Equal(complete ? ["hit complete", "hit kill", "spared complete"] : ["hit kill", "spared complete"], journal.Select(Plain));
    }

    [Fact]
    public void KillingTheTweensOfASceneObjectEndsThoseOfItsTransform()
    {
        var subject = Make();
        subject.ScaleTo(3f, 1f);

        // The tween was made on the transform, yet lookups by the scene object must find it.
        Assert.True(Tween.IsTweening(subject.Object));
        Assert.Equal(1, Tween.KillTweensOf(subject.Object));
        Assert.False(subject.IsTweening());
    }

    [Fact]
    public void AKeptHandleToAFinishedTweenDoesNothingToTheTweenThatReusesItsRecord()
    {
        var first = Make("first");
        var second = Make("second");
        var stale = first.MoveX(1f, 0.1f);
        Seconds(0.2f);

        var fresh = second.MoveX(1f, 1f).SetEase(Ease.Linear);
        // Any of these calls reaching the new tween would show: the delay would hold it at 0, the
        // kill would end it, and the callback would write to the journal.
        stale.SetDelay(10f).SetLoops(-1).OnComplete(() => Note("stale")).Kill(complete: true);
        Seconds(0.5f);

        Assert.False(stale.IsActive);
        Assert.True(fresh.IsActive);
        // Half of a one-second linear move is 0.5; the tolerance of 0.02 allows slightly more than
        // one frame (1/60).
        Near(0.5f, second.Position.X, 0.02f);
        Assert.Empty(journal);
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();
    }

    [Fact]
    public void ATweenCreatedInACallbackFirstMovesOnTheNextStep()
    {
        var subject = Make();
        var follower = default(Tween);
        // The follower is born inside the thirtieth step, as the first tween completes, and must
        // not advance in that same step.
        subject.MoveX(1f, 0.5f).OnComplete(() => follower = subject.MoveY(1f, 1f).SetEase(Ease.Linear).OnStart(() => Note("follower start")));

        Seconds(0.5f);
        Assert.True(follower.IsActive);
        Assert.False(follower.HasStarted);
        Assert.Equal(0f, subject.Position.Y);

        Host.Step();
        Assert.True(follower.HasStarted);
        Near(1f / 60f, subject.Position.Y);
        Assert.Equal(["follower start"], journal.Select(Plain));
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedWithItsTweenAndTheOthersGoOn()
    {
        var broken = Make("broken");
        var healthy = Make("healthy");
        // The throw comes at 0.5 s. The same tween's kill callback and the other tween's
        // completion at 1 s must both still run.
        broken.MoveX(1f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom")).OnKill(() => Note("kill still runs"));
        healthy.MoveX(1f, 1f).OnComplete(() => Note("healthy complete"));

        Seconds(1f);

        var error = Assert.Single(Log.Errors);
        Assert.Contains("boom", error);
        Assert.Contains("the completion callback of a tween of 'broken'", error);
        Assert.Equal(["kill still runs", "healthy complete"], journal.Select(Plain));
    }

    [Fact]
    public void ASetterThatThrowsIsLoggedOnceAndItsTweenDropped()
    {
        // The setter fails on its first write. Running 1.5 s would log many errors if the tween
        // were kept, and would also reach its completion.
        var tween = Tween.To(() => 0f, _ => throw new NullReferenceException("no slider"), 1f, 1f).OnComplete(() => Note("complete"));

        Seconds(1.5f);

        Assert.Contains("no slider", Assert.Single(Log.Errors));
        Assert.False(tween.IsActive);
        Assert.Empty(journal);
    }

    [Fact]
    public void AResetEndsEveryTweenAndItsHandles()
    {
        var subject = Make();
        var tween = subject.MoveX(1f, 1f);

        Runtime.Reset();
        Host.Step();

        Assert.False(tween.IsActive);
        Assert.Equal(0, Tween.RunningCount);
    }

    private static string Plain(string entry) => entry.Split('@')[0];

    private void Note(string what) => journal.Add($"{what}@{Math.Round(Time.Elapsed, 2)}");
}
