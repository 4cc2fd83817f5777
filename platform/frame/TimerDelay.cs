namespace Platform.Frame;

/// <summary>
/// Timer delays on the host's clock: the real clock in the window, the frames' own clock in a
/// headless host, so that an awaited delay ends after the same frames on every machine. Awaited
/// on the main thread, the code after it runs early in a later frame, with the other timer continuations.
/// </summary>
public static class TimerDelay
{
    private static TimeProvider clock = TimeProvider.System;

    /// <summary>The clock the delays run on, set by the host at the runtime's reset.</summary>
    public static TimeProvider Clock => clock;

    public static Task For(int milliseconds) => Task.Delay(TimeSpan.FromMilliseconds(milliseconds), clock);

    internal static void Reset(TimeProvider timers) => clock = timers;
}
