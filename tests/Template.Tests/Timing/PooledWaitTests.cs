/*
 * Checks the pools of reusable wait objects behind BetterWaitForSeconds. Waits are taken from a
 * pool, yielded by routines on a holder component or polled directly through KeepWaiting, and go
 * back when they end. The idle counts and the identity of the objects handed out show when that
 * happens.
 */
using System.Collections;
using Platform.Frame;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Timing;

public class PooledWaitTests : TemplateTest
{
    private readonly Holder holder;

    public PooledWaitTests()
    {
        Host.FrameLength = 0.25f;
        holder = new SceneObject("holder").AddComponent<Holder>();
    }

    [Fact]
    public void AFifthConcurrentWaitGrowsThePoolWhichThenHoldsFive()
    {
        Assert.Equal(BetterWaitForSeconds.POOL_INITIAL_SIZE, BetterWaitForSeconds.IdleScaledCount);
        for (var i = 0; i < 5; i++)
        {
            holder.StartRoutine(WaitOn(BetterWaitForSeconds.Wait(1f)));
        }

        Assert.Equal(0, BetterWaitForSeconds.IdleScaledCount);
        Host.StepSeconds(1.5f);

        Assert.Equal(5, BetterWaitForSeconds.IdleScaledCount);
        // Scaled and real-time waits have separate pools, so growth in one must leave the other at
        // its first size.
        Assert.Equal(BetterWaitForSeconds.POOL_INITIAL_SIZE, BetterWaitForSeconds.IdleRealtimeCount);
    }

    [Fact]
    public void AnEndedWaitIsBackInItsPoolBeforeItsRoutineResumes()
    {
        var first = BetterWaitForSeconds.Wait(0.5f);
        CustomWait? handedOutOnResume = null;
        // The callback runs as soon as the routine resumes; it can get the same object only if
        // that was returned earlier.
        holder.StartRoutine(Sequence(first, () => handedOutOnResume = BetterWaitForSeconds.Wait(1f)));

        Host.StepSeconds(1f);

        Assert.Same(first, handedOutOnResume);
    }

    [Fact]
    public void ATestAskedAgainAfterTheWaitEndedDoesNotPoolItTwice()
    {
        var wait = BetterWaitForSeconds.Wait(0f);
        Assert.False(wait.KeepWaiting);
        // A wait returned by both polls would sit in the pool twice, and the two requests below
        // would share one object.
        Assert.False(wait.KeepWaiting);

        var a = BetterWaitForSeconds.Wait(5f);
        var b = BetterWaitForSeconds.Wait(5f);

        Assert.NotSame(a, b);
    }

    [Fact]
    public void WithTheTimeScaleAtZeroAScaledWaitHoldsWhileARealTimeWaitEnds()
    {
        var scaled = BetterWaitForSeconds.Wait(1f);
        var real = BetterWaitForSeconds.WaitRealtime(1f);
        Time.TimeScale = 0f;

        Host.StepSeconds(2f);

        Assert.True(scaled.KeepWaiting);
        Assert.False(real.KeepWaiting);
    }

    private static IEnumerator WaitOn(CustomWait wait)
    {
        yield return wait;
    }

    private static IEnumerator Sequence(CustomWait wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Adds nothing to Component; it only gives the routines an owner to run on.
    /// </summary>
    private sealed class Holder : Component
    {
    }
}
