/*
 * Exercises routines started on a component: when their steps run, what they can wait for, and
 * what ends them. The small iterators at the bottom write to the shared steps list, and a test
 * steps the host and compares that list with the order it expects. NamedRoutines is the component
 * that owns the routines; it also supplies one to start by name and an async method for the thread
 * test.
 */
using System.Collections;
using Platform.Frame;
using Platform.Objects;

namespace Platform.Tests.Frame;

public class RoutineTests : RuntimeTest
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the list starts out
    /// empty every time.
    /// </summary>
    private readonly List<string> steps = [];

    [Fact]
    public void FirstStepRunsInsideTheStartCallAndTheNextOneAFrameLater()
    {
        var host = Component();
        host.StartRoutine(Counting("r", 3));

        Assert.Equal(["r0"], steps);
        Host.Step();
        Assert.Equal(["r0", "r1"], steps);
        // Five steps are more than the routine needs; only r2 is added because its loop ends after
        // three rounds.
        Host.Step(5);
        Assert.Equal(["r0", "r1", "r2"], steps);
    }

    [Fact]
    public void ACustomWaitIsAskedOncePerFrameAndNeverAgainOnceFinished()
    {
        var wait = new CountingWait(finishAfter: 3);
        Component().StartRoutine(WaitingOn(wait));

        Host.Step(10);

        // The wait answers true twice and false the third time. The remaining frames must not ask
        // again, or the count would pass 3.
        Assert.Equal(3, wait.Asked);
        Assert.Equal(["before", "after"], steps);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0.9f, false)]
    [InlineData(0f, 10f, false)]
    public void ScaledWaitsFollowTheTimeScale(float timeScale, float seconds, bool resumed)
    {
        Time.TimeScale = timeScale;
        Component().StartRoutine(Waiting(new WaitSeconds(1f)));

        // At scale 0 even ten seconds of frames add nothing to a one-second wait, while at scale 1
        // the wait is over after exactly one second.
        Host.StepSeconds(seconds);

        Assert.Equal(resumed, steps.Contains("after"));
    }

    [Fact]
    public void RealTimeWaitsRunWhileTheTimeScaleIsZero()
    {
        Time.TimeScale = 0f;
        Component().StartRoutine(Waiting(new WaitRealSeconds(0.5f)));

        Host.StepSeconds(0.5f);

        Assert.Contains("after", steps);
    }

    [Fact]
    public void RoutinesEndWhenTheirObjectIsDeactivatedButNotWhenTheComponentIsDisabled()
    {
        var disabled = Component("disabled");
        var deactivated = Component("deactivated");
        var keepsRunning = disabled.StartRoutine(Counting("d", 100));
        var ends = deactivated.StartRoutine(Counting("x", 100));

        disabled.Enabled = false;
        deactivated.Object.SetActive(false);
        Host.Step(3);
        // Switching the object back on must not revive the routine: x0, written at the start,
        // stays its only entry.
        deactivated.Object.SetActive(true);
        Host.Step(3);

        Assert.True(keepsRunning.IsRunning);
        Assert.False(ends.IsRunning);
        Assert.Equal(["x0"], steps.Where(s => s.StartsWith('x')));
        // One entry from the start call plus one for each of the six steps.
        Assert.Equal(7, steps.Count(s => s.StartsWith('d')));
    }

    [Fact]
    public void SeveralRoutinesCanWaitOnOne()
    {
        var owner = Component();
        var shared = owner.StartRoutine(Waiting(new WaitSeconds(0.5f)));
        owner.StartRoutine(WaitingOnRoutine("first", shared));
        owner.StartRoutine(WaitingOnRoutine("second", shared));

        Host.StepSeconds(0.25f);
        Assert.DoesNotContain("first done", steps);
        // The total is now 0.75 s, past the shared wait of 0.5 s, which leaves some frames for the
        // waiting routines to notice the end.
        Host.StepSeconds(0.5f);

        Assert.Contains("first done", steps);
        Assert.Contains("second done", steps);
    }

    [Fact]
    public void StartByNameStopByNameAndAnUnknownNameIsLogged()
    {
        var owner = Component();
        var routine = owner.StartRoutine(nameof(NamedRoutines.Ticking));

        Assert.NotNull(routine);
        Host.Step(2);
        owner.StopRoutine(nameof(NamedRoutines.Ticking));
        Host.Step(2);
        // One tick comes from the start call and two from the steps before the stop; the two steps
        // after it add none.
        Assert.Equal(3, owner.Ticks);
        Assert.Null(owner.StartRoutine("Missing"));
        Assert.Contains(Log.Errors, e => e.Contains("'Missing'"));
    }

    [Fact]
    public void AThrowingStepEndsItsRoutineWithALogLineAndOthersGoOn()
    {
        var owner = Component();
        // The routine yields once before it throws, so the exception comes up in a later frame and
        // not inside this call.
        var broken = owner.StartRoutine(Throwing());
        owner.StartRoutine(Counting("ok", 3));

        Host.Step(3);

        Assert.False(broken.IsRunning);
        // The log line must hold both the exception's message and the owner's type, so that the
        // faulty component can be found.
        Assert.Contains(Log.Errors, e => e.Contains("bad step") && e.Contains("NamedRoutines"));
        Assert.Equal(["ok0", "ok1", "ok2"], steps);
    }

    [Fact]
    public void TimerContinuationsResumeOnTheMainThread()
    {
        var owner = Component();
        var mainThread = Environment.CurrentManagedThreadId;
        // The task is left unawaited on purpose: its continuation needs the main thread to go on
        // stepping, and the loop below does that.
        _ = owner.DelayThenRecordThread();

        // Task.Delay runs on the real clock, so stepping has to go on in real time, here for at
        // most five seconds.
        Assert.True(Host.StepUntilReal(() => owner.ContinuedOnThread is not null, TimeSpan.FromSeconds(5)));
        Assert.Equal(mainThread, owner.ContinuedOnThread);
    }

    private NamedRoutines Component(string name = "owner") => new SceneObject(name).AddComponent<NamedRoutines>();

    private IEnumerator Counting(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The entry is written before the yield, so it shows the frame in which the step ran.
            steps.Add($"{name}{i}");
            yield return null;
        }
    }

    private IEnumerator Waiting(object wait)
    {
        steps.Add("before");
        yield return wait;
        steps.Add("after");
    }

    private IEnumerator WaitingOn(CustomWait wait) => Waiting(wait);

    private IEnumerator WaitingOnRoutine(string name, Routine other)
    {
        yield return other;
        steps.Add($"{name} done");
    }

    private static IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("bad step");
    }

    private sealed class CountingWait(int finishAfter) : CustomWait
    {
        public int Asked { get; private set; }

        /// <summary>
        /// Reading this property has a side effect: each read counts as one question. With
        /// finishAfter 3 the reads give true, true, false.
        /// </summary>
        public override bool KeepWaiting => ++Asked < finishAfter;
    }

    private sealed class NamedRoutines : Component
    {
        public int Ticks { get; private set; }

        public IEnumerator Ticking()
        {
            // The routine never ends by itself, so the test can only see it stop through
            // StopRoutine.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        /// <summary>
        /// Stays null until the continuation has run, which is what the test waits for.
        /// </summary>
        public int? ContinuedOnThread { get; private set; }

        public async Task DelayThenRecordThread()
        {
            await Task.Delay(5);
            // Without a context that brings it back, code after the await would run on a pool
            // thread, and the recorded id would differ from the main thread's.
            ContinuedOnThread = Environment.CurrentManagedThreadId;
        }
    }
}
