using System.Globalization;

namespace Platform.Logging;

internal static class LogFormat
{
    public static string Line(LogLevel level, string text) => level switch
    {
        LogLevel.Debug => "[debug] " + text,
        LogLevel.Warning => "[warning] " + text,
        LogLevel.Error => "[error] " + text,
        _ => text,
    };

    /// <summary>A line as the log file keeps it: local time to the millisecond, with its offset from UTC, then the line.</summary>
    public static string Stamped(DateTimeOffset time, LogLevel level, string text) =>
        time.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture) + " " + Line(level, text);
}
