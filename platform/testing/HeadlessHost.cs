using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Testing;

/// <summary>
/// Steps frames of an exact length, with input injected by the test: tests drive the same frame
/// loop as the window does, deterministically. Timer delays run on <see cref="Timers"/>, moved by
/// each frame's length, and a scene prepared in the background is waited for before the next
/// frame, so both land in the same frame on every machine. Making one touches no global state; hand its
/// <see cref="CreateServices">services</see> to <see cref="Runtime.Reset(HostServices)"/>, or use <see cref="Start"/>.
/// Under a window, <see cref="Step"/> draws each frame (for a test that looks at or measures frames),
/// while the waits (<see cref="StepSeconds"/>, <see cref="StepUntil(Func{bool}, int)"/>) step frames
/// without drawing them: the game runs the same, and a screenshot asked for is drawn all the same.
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

    /// <summary>
    /// False (the default): the waits step frames without drawing them. True draws them too, for a
    /// test whose measure needs the drawing warmed by the frames it waits through (the back end's
    /// pools grown to what the race draws before its frames are measured).
    /// </summary>
    public bool DrawsWaits { get; set; }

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
            StepOnce(drawn: true);
        }
    }

    /// <summary>Steps whole frames (undrawn, see <see cref="DrawsWaits"/>) until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameLength - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            StepOnce(drawn: DrawsWaits);
        }
    }

    /// <summary>Steps frames (undrawn, see <see cref="DrawsWaits"/>) until the condition holds (tested after each frame); false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            StepOnce(drawn: DrawsWaits);
        }

        return condition();
    }

    /// <summary>
    /// Steps frames like <see cref="StepUntil(Func{bool}, int)"/> until the condition holds; past <paramref name="maxFrames"/> it throws,
    /// saying which state it waited for (<paramref name="waitingFor"/>, e.g. "the gallery card half
    /// faded in"), how long on the game's clock, and the clock's scale and the pause it ran under.
    /// </summary>
    public void StepUntil(Func<bool> condition, string waitingFor, int maxFrames = 600)
    {
        if (!StepUntil(condition, maxFrames))
        {
            throw new TimeoutException(
                $"Waited {maxFrames} frames ({maxFrames * FrameLength:0.##} s) for {waitingFor}, which never came "
                + $"(time scale {Frame.Time.TimeScale}, {(Runtime.IsPaused ? "paused" : "not paused")}).");
        }
    }

    /// <summary>Like <see cref="StepUntil(Func{bool}, int)"/>, but lets real time pass between frames, for a test of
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

            StepOnce(drawn: DrawsWaits);
            Thread.Sleep(1);
        }

        return condition();
    }

    private void StepOnce(bool drawn)
    {
        if (FinishesBackgroundLoads)
        {
            SceneFlow.AwaitPreparations(PreparationTimeout);
        }

        Timers.Advance(TimeSpan.FromTicks((long)Math.Round(FrameLength * (double)TimeSpan.TicksPerSecond)));
        if (drawn)
        {
            Runtime.Step(FrameLength);
        }
        else
        {
            Runtime.StepWithoutDrawing(FrameLength);
        }
    }
}
