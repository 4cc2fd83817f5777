namespace Desktop;

/// <summary>Whether a window can be opened at all, asked before trying (opening one without a display aborts in the native layer on some systems).</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display found: set DISPLAY (or WAYLAND_DISPLAY), or run with --headless.";

    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
