namespace Platform.Logging;

/// <summary>Receives every line the log writes. Sinks run on whichever thread logged.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
