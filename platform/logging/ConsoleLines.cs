namespace Platform.Logging;

/// <summary>
/// Every line the game writes to its console goes through here. A console can be closed
/// (started with its output shut) or full (sent to a full disk); a line that cannot be written is
/// lost, and the game goes on: what it says on the console is also in its log.
/// </summary>
public static class ConsoleLines
{
    private static readonly object Gate = new();

    /// <summary>
    /// Points a standard stream the game was started without (closed by its caller) at the null
    /// device, before anything else is opened: the next file opened would otherwise take its
    /// number, and console lines would be written into it. Call it first thing at start.
    /// </summary>
    public static void KeepStandardStreamsOpen() => Files.PosixOpen.FillClosedStandardStreams();

    /// <summary>Console text in UTF-8, whatever the terminal's settings say; a console that cannot be set is left as it is.</summary>
    public static void UseUtf8()
    {
        lock (Gate)
        {
            try
            {
                Console.OutputEncoding = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException or UnauthorizedAccessException)
            {
                // The lines still go out, in the console's own encoding.
            }
        }
    }

    /// <summary>A line on standard output.</summary>
    public static bool Output(string? line) => Write(() => Console.Out, line);

    /// <summary>A line on standard error.</summary>
    public static bool Error(string? line) => Write(() => Console.Error, line);

    /// <summary>Writes <paramref name="line"/> to the stream <paramref name="writer"/> gives; false when it could not be written.</summary>
    internal static bool Write(Func<TextWriter> writer, string? line)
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
