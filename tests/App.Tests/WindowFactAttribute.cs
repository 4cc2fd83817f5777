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
            Skip = NoDisplayReason;
        }
    }

    public const string NoDisplayReason =
        "No display (DISPLAY and WAYLAND_DISPLAY are unset): the window tests are skipped. Run them under a virtual display, "
        + "e.g. `Xvfb :99 & DISPLAY=:99 dotnet test`; with CI=true a missing display fails them instead.";

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
