using Platform.Frame;
using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests.Hosting;

/// <summary>
/// Work that takes real time in a window lands in fixed frames in the headless host: timer delays
/// run on the frames' clock, and a scene prepared in the background is waited for before the next frame.
/// </summary>
public class HeadlessHostTests : RuntimeTest
{
    [Theory]
    [InlineData(5, 1)]
    [InlineData(40, 3)]
    [InlineData(100, 6)]
    public void AnAwaitedTimerDelayEndsInTheFrameItsLengthReaches(int milliseconds, int frame)
    {
        var waiter = new SceneObject("waiter").AddComponent<DelayedRecorder>();
        _ = waiter.WaitThenRecord(milliseconds);

        Host.Step(frame + 2);

        Assert.Equal(frame, waiter.FrameReached);
        Assert.Equal(Environment.CurrentManagedThreadId, waiter.ThreadReached);
    }

    [Fact]
    public void ABackgroundPreparationIsFinishedBeforeTheNextFrameHoweverSlow()
    {
        SceneFlow.SetBuildList(
            new SceneDefinition("Boot", () => new SceneObject("boot")),
            new SceneDefinition("Slow", prepared => new SceneObject((string)prepared!), _ =>
            {
                // Slow work on the background thread; the host waits for it, the test does not.
                Thread.Sleep(200);
                return "prepared slowly";
            }));
        SceneFlow.LoadNow(0);

        var load = SceneFlow.LoadAsync(1)!;
        Host.Step();

        Assert.True(load.IsDone);
        Assert.NotNull(Find.ObjectNamed("prepared slowly"));
    }

    [Fact]
    public void AFailedPreparationIsWaitedForAndReportedInTheNextFrame()
    {
        SceneFlow.SetBuildList(
            new SceneDefinition("Boot", () => new SceneObject("boot")),
            new SceneDefinition("Broken", _ => new SceneObject("never"), _ => throw new InvalidDataException("bad mesh")));
        SceneFlow.LoadNow(0);

        var load = SceneFlow.LoadAsync(1)!;
        Host.Step();

        Assert.True(load.Failed);
        Assert.Equal("Boot", SceneFlow.ActiveSceneName);
        Assert.Contains(Log.Errors, line => line.Contains("bad mesh") && line.Contains("Broken"));
    }

    private sealed class DelayedRecorder : Component
    {
        public int FrameReached { get; private set; } = -1;

        public int ThreadReached { get; private set; } = -1;

        public async Task WaitThenRecord(int milliseconds)
        {
            await TimerDelay.For(milliseconds);
            FrameReached = Time.FrameCount;
            ThreadReached = Environment.CurrentManagedThreadId;
        }
    }
}
