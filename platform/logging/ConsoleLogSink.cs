namespace Platform.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Shared = new();

    public bool Muted { get; set; }

    public void Write(LogLevel level, string text)
    {
        if (Muted)
        {
            return;
        }

        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(LogFormat.Line(level, text));
    }
}
