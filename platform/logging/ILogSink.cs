namespace Platform.Logging;

/// <summary>Receives every line the log writes. Sinks run on whichever thread logged, and must not block it for long.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);

    /// <summary>Waits until the lines written so far have reached their destination (at quit and on a crash).</summary>
    void Flush()
    {
    }
}
