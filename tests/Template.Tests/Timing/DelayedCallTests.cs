/*
 * Checks DelayManager, which runs a callback after a delay, once, a set number of times or
 * endlessly. Tests schedule calls, step the host through simulated time and compare when or how
 * often the callbacks ran. Others cover killing the calls, a paused clock, a throwing callback and
 * the scene object that hosts the calls.
 */
using Platform.Frame;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Timing;

public class DelayedCallTests : TemplateTest
{
    /// <summary>
    /// A quarter second is exact in binary, so call times add up without rounding and can be
    /// compared exactly.
    /// </summary>
    public DelayedCallTests() => Host.FrameLength = 0.25f;

    /// <summary>
    /// The repeat count comes on top of the first call: 2 repeats of 2 s give calls at 2, 4 and 6.
    /// A delay of zero, below zero or NaN gives no call at all.
    /// </summary>
    [Theory]
    [InlineData(2f, 0, new[] { 2f })]
    [InlineData(2f, 2, new[] { 2f, 4f, 6f })]
    [InlineData(0.5f, 1, new[] { 0.5f, 1f })]
    [InlineData(0f, 3, new float[0])]
    [InlineData(-1f, 0, new float[0])]
    [InlineData(float.NaN, 0, new float[0])]
    public void CallsComeAtTheFirstFrameThatReachesEachDelay(float delay, int repeat, float[] expected)
    {
        var calls = new List<float>();
        var start = Time.Elapsed;
        DelayManager.WaitAndInvoke(() => calls.Add(Time.Elapsed - start), delay, false, repeat);

        Host.StepSeconds(10f);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void AnEndlessRepetitionRunsUntilKillAll()
    {
        var calls = 0;
        DelayManager.WaitAndInvoke(() => calls++, 1f, false, -1);
        Host.StepSeconds(5f);
        Assert.Equal(5, calls);

        DelayManager.KillAll();
        Host.StepSeconds(5f);

        Assert.Equal(5, calls);
    }

    [Fact]
    public void AnEmptyCallbackSchedulesNothing()
    {
        // The cast picks the overload without a value. Not even the host object may be made for a
        // null callback.
        DelayManager.WaitAndInvoke((Action?)null, 2f);
        Host.StepSeconds(3f);
        Assert.Null(Find.ObjectNamed(DelayManager.HostName));
    }

    [Fact]
    public void TheGenericFormPassesItsValueToEveryCall()
    {
        var seen = new List<string>();
        DelayManager.WaitAndInvoke(seen.Add, "coin", 1f, false, 1);
        Host.StepSeconds(3f);
        Assert.Equal(["coin", "coin"], seen);
    }

    [Fact]
    public void RealTimeCallsRunWhileTheGameIsPausedAndScaledOnesWait()
    {
        var scaled = 0;
        var real = 0;
        Time.TimeScale = 0f;
        DelayManager.WaitAndInvoke(() => scaled++, 1f);
        DelayManager.WaitAndInvoke(() => real++, 1f, realtime: true);

        Host.StepSeconds(3f);

        Assert.Equal((0, 1), (scaled, real));
    }

    [Fact]
    public void ACallbackThatThrowsEndsItsRepetitionWithALoggedError()
    {
        var calls = 0;
        // Three repeats would give four calls within the 6 s; the count is raised before the
        // throw, so 1 proves that the rest were dropped.
        DelayManager.WaitAndInvoke(() => throw new InvalidOperationException($"call {++calls}"), 1f, false, 3);
        Host.StepSeconds(6f);

        Assert.Equal(1, calls);
        Assert.Contains(Log.Errors, e => e.Contains("call 1", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHostOutlivesSceneLoadsAndIsMadeAgainWhenDestroyed()
    {
        var calls = 0;
        // Scheduled before the scene load and due after it, so it runs only if the host survives.
        DelayManager.WaitAndInvoke(() => calls++, 1f);
        var host = Find.ObjectNamed(DelayManager.HostName)!;
        Platform.Scenes.SceneFlow.SetBuildList(new Platform.Scenes.SceneDefinition("Next", () => { }));
        Platform.Scenes.SceneFlow.LoadNow(0);
        Host.StepSeconds(1f);
        Assert.Equal(1, calls);
        Assert.True(host.IsAlive);

        SceneObject.Destroy(host);
        // Lets a frame pass after the destruction before the next call has to make a new host.
        Host.Step();
        DelayManager.WaitAndInvoke(() => calls++, 1f);
        Host.StepSeconds(1f);

        Assert.Equal(2, calls);
        Assert.NotSame(host, Find.ObjectNamed(DelayManager.HostName));
    }
}
