namespace Platform.Logging;

internal static class LogFormat
{
    /// <summary>How the log file stamps a line: local time to the millisecond, with its offset from UTC.</summary>
    public const string TimeStamp = "yyyy-MM-dd HH:mm:ss.fff zzz";

    public static string Line(LogLevel level, string text) => Prefix(level) + text;

    /// <summary>What a line of the level starts with; nothing for plain information.</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };
}
