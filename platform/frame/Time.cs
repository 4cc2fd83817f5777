namespace Platform.Frame;

/// <summary>
/// The clock as the frame sees it. Scaled time follows <see cref="TimeScale"/> (0 freezes scaled
/// waits and tweens); unscaled and real time do not.
/// </summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Scaled length of the current frame in seconds.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real length of the current frame in seconds.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float Elapsed => (float)ElapsedPrecise;

    /// <summary>Unscaled seconds since the game started, counted frame by frame.</summary>
    public static float UnscaledElapsed => (float)RealtimeSinceStartup;

    /// <summary>Scaled seconds since start, summed in double precision so long runs do not drift.</summary>
    public static double ElapsedPrecise { get; private set; }

    /// <summary>Real seconds since start-up; in a headless host the sum of the injected frame lengths.</summary>
    public static double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    internal static void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta))
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        ElapsedPrecise += DeltaTime;
        RealtimeSinceStartup += unscaledDelta;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        ElapsedPrecise = 0d;
        RealtimeSinceStartup = 0d;
        FrameCount = 0;
    }
}
