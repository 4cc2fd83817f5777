using Xunit;

namespace App.Tests;

/// <summary>
/// A test that needs a display: skipped where there is none, except under CI (CI=true), where a
/// missing display is a broken set-up and the test runs, and fails, to say so.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay && !UnderCi)
        {
            Skip = "No display (set DISPLAY, or run under Xvfb).";
        }
    }

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
