namespace Platform.Logging;

public enum LogLevel
{
    /// <summary>Detail for developers, such as what a stand-in for a missing device would have done.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
