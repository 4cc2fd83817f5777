namespace Platform.Logging;

/// <summary>
/// Every line the game writes to its console goes through here. A console can be closed
/// (started with its output shut) or full (sent to a full disk); a line that cannot be written is
/// lost, and the game goes on: what it says on the console is also in its log.
/// </summary>
public static class ConsoleLines
{
    private static readonly object Gate = new();

    /// <summary>A line on standard output.</summary>
    public static bool Output(string line) => Write(() => Console.Out, line);

    /// <summary>A line on standard error.</summary>
    public static bool Error(string line) => Write(() => Console.Error, line);

    /// <summary>Writes <paramref name="line"/> to the stream <paramref name="writer"/> gives; false when it could not be written.</summary>
    internal static bool Write(Func<TextWriter> writer, string line)
    {
        lock (Gate)
        {
            try
            {
                var to = writer();
                to.WriteLine(line);
                to.Flush();
                return true;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
