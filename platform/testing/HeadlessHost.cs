using Platform.Hosting;

namespace Platform.Testing;

/// <summary>
/// Steps frames of an exact length, with input injected by the test: tests drive the same frame
/// loop as the window does, deterministically. Making one touches no global state; hand its
/// <see cref="CreateServices">services</see> to <see cref="Runtime.Reset(HostServices)"/>, or use <see cref="Start"/>.
/// </summary>
public sealed class HeadlessHost(float frameLength = 1f / 60f)
{
    public float FrameLength { get; set; } = frameLength;

    public InputInjector Injector { get; } = new();

    /// <summary>A host whose runtime has just been reset around it.</summary>
    public static HeadlessHost Start(float frameLength = 1f / 60f)
    {
        var host = new HeadlessHost(frameLength);
        host.ResetRuntime();
        return host;
    }

    /// <summary>Headless stand-ins for every device, with this host's injector as the input.</summary>
    public HostServices CreateServices() => new() { Input = Injector };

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
            Runtime.Step(FrameLength);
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

            Runtime.Step(FrameLength);
        }

        return condition();
    }

    /// <summary>Like <see cref="StepUntil"/>, but lets real time pass between frames, for work that
    /// waits on the wall clock (timer delays, background preparation).</summary>
    public bool StepUntilReal(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
            {
                return true;
            }

            Runtime.Step(FrameLength);
            Thread.Sleep(1);
        }

        return condition();
    }
}
