namespace Platform.Logging;

/// <summary>
/// The console: warnings and errors on the error stream, and, only when asked for
/// (<see cref="MinimumLevel"/> Info, the game's --verbose), the rest on the output stream.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Shared = new();

    public bool Muted { get; set; }

    /// <summary>Lines below this level are not shown (the log file still has them).</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Warning;

    public void Write(LogLevel level, string text)
    {
        if (Muted || level < MinimumLevel)
        {
            return;
        }

        if (level <= LogLevel.Info)
        {
            ConsoleLines.Output(LogFormat.Line(level, text));
        }
        else
        {
            ConsoleLines.Error(LogFormat.Line(level, text));
        }
    }
}
