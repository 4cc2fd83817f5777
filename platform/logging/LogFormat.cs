namespace Platform.Logging;

internal static class LogFormat
{
    public static string Line(LogLevel level, string text) => level switch
    {
        LogLevel.Warning => "[warning] " + text,
        LogLevel.Error => "[error] " + text,
        _ => text,
    };
}
