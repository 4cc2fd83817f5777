namespace Desktop;

/// <summary>
/// Whether a window can be opened at all, asked before trying: opening one without a display, or
/// with a DISPLAY that names no reachable server, aborts in the native layer with nothing said.
/// So the X display is opened here first, through the same client library the window will use.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display found: set DISPLAY (or WAYLAND_DISPLAY), or run with --headless.";

    /// <summary>Null when a window can be tried; otherwise the one line to say why not.</summary>
    public static string? Problem()
    {
        var problem = Problem(out var held);
        held?.Dispose();
        return problem;
    }

    public static bool IsAvailable() => Problem() is null;

    /// <summary>
    /// As <see cref="Problem()"/>, with the connection it opened kept open in <paramref name="held"/>
    /// (when there is one) until the window has its own. An X server whose last client leaves resets
    /// itself (a virtual display does, unless started with -noreset), and a window connecting while
    /// it resets fails to open; closing the check's connection first would be that last client.
    /// </summary>
    internal static string? Problem(out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            if (!XDisplayConnection.TryOpen(display, out var connection))
            {
                return $"No display found: DISPLAY '{display}' names no display that can be opened; point it at a running one, or run with --headless.";
            }

            held = connection;
            return null;
        }

        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? NoDisplayMessage : null;
    }
}
