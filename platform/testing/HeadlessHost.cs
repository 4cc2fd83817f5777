using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Testing;

/// <summary>
/// Steps frames of an exact length, with input injected by the test: tests drive the same frame
/// loop as the window does, deterministically. Timer delays run on <see cref="Timers"/>, moved by
/// each frame's length, and a scene prepared in the background is waited for before the next
/// frame, so both land in the same frame on every machine. Making one touches no global state; hand its
/// <see cref="CreateServices">services</see> to <see cref="Runtime.Reset(HostServices)"/>, or use <see cref="Start"/>.
/// </summary>
public sealed class HeadlessHost(float frameLength = 1f / 60f)
{
    public float FrameLength { get; set; } = frameLength;

    /// <summary>The longest a background preparation is waited for before a frame; longer fails the step.</summary>
    public static readonly TimeSpan PreparationTimeout = TimeSpan.FromSeconds(60);

    public InputInjector Injector { get; } = new();

    /// <summary>The clock of timer delays, moved on by each frame stepped.</summary>
    public FrameTimers Timers { get; } = new();

    /// <summary>
    /// True (the default): before each frame, scenes being prepared in the background are waited
    /// for, so a load started in one frame is ready in the next. False leaves the background
    /// thread to take its own time, for a test of the thread itself.
    /// </summary>
    public bool FinishesBackgroundLoads { get; set; } = true;

    /// <summary>A host whose runtime has just been reset around it.</summary>
    public static HeadlessHost Start(float frameLength = 1f / 60f)
    {
        var host = new HeadlessHost(frameLength);
        host.ResetRuntime();
        return host;
    }

    /// <summary>Headless stand-ins for every device, with this host's injector as the input.</summary>
    public HostServices CreateServices() => new() { Input = Injector, Timers = Timers };

    /// <summary>Resets the runtime around this host, with nothing injected.</summary>
    public void ResetRuntime()
    {
        Injector.ReleaseAll();
        Runtime.Reset(CreateServices());
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepOnce();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameLength - 1e-4);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds (tested after each frame); false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            StepOnce();
        }

        return condition();
    }

    /// <summary>Like <see cref="StepUntil"/>, but lets real time pass between frames, for a test of
    /// work on the wall clock itself (a real timer, a background thread left to its own pace).</summary>
    public bool StepUntilReal(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
            {
                return true;
            }

            StepOnce();
            Thread.Sleep(1);
        }

        return condition();
    }

    private void StepOnce()
    {
        if (FinishesBackgroundLoads)
        {
            SceneFlow.AwaitPreparations(PreparationTimeout);
        }

        Timers.Advance(TimeSpan.FromTicks((long)Math.Round(FrameLength * (double)TimeSpan.TicksPerSecond)));
        Runtime.Step(FrameLength);
    }
}
