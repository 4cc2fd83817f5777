namespace Platform.Logging;

/// <summary>
/// The game's log. Lines go to every installed sink: the console by default, a file in the data
/// folder once a host opens one, and a memory sink in tests. Text is passed through untouched so
/// that non-ASCII messages stay byte-exact in UTF-8 sinks.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [ConsoleLogSink.Shared];

    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception that a hook, routine step or callback threw, with where it came from.</summary>
    public static void Exception(Exception exception, string origin) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message} (in {origin})\n{exception.StackTrace}");

    public static void Write(LogLevel level, string text)
    {
        ILogSink[] current;
        lock (Gate)
        {
            current = sinks;
        }

        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, text);
            }
            catch (Exception)
            {
                // A sink that cannot write (a full disk, a closed console) must not take the game down.
            }
        }
    }

    /// <summary>Waits until every sink has written what it was given (at quit and on a crash); never throws.</summary>
    public static void Flush()
    {
        ILogSink[] current;
        lock (Gate)
        {
            current = sinks;
        }

        foreach (var sink in current)
        {
            try
            {
                sink.Flush();
            }
            catch (Exception)
            {
                // Flushing is the last thing done before leaving; a failure has nowhere to go.
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>Back to the console sink alone; part of the runtime's reset.</summary>
    public static void ResetSinks()
    {
        lock (Gate)
        {
            foreach (var sink in sinks)
            {
                try
                {
                    (sink as IDisposable)?.Dispose();
                }
                catch (Exception)
                {
                    // Closing a sink must not stop the reset.
                }
            }

            sinks = [ConsoleLogSink.Shared];
        }
    }

    /// <summary>The least level the console shows; Warning unless the game runs verbose.</summary>
    public static LogLevel ConsoleLevel
    {
        get => ConsoleLogSink.Shared.MinimumLevel;
        set => ConsoleLogSink.Shared.MinimumLevel = value;
    }

    /// <summary>Mutes the console, for tests and benchmarks that would otherwise flood it.</summary>
    public static bool ConsoleMuted
    {
        get => ConsoleLogSink.Shared.Muted;
        set => ConsoleLogSink.Shared.Muted = value;
    }
}
