using Desktop;
using Xunit.Sdk;

namespace App.Tests;

/// <summary>
/// A test that needs a display: skipped where there is none (or DISPLAY names one that cannot be
/// opened), except under CI (CI=true), where a missing display is a broken set-up and the test
/// runs, and fails, to say so. Each runs whole on the <see cref="WindowThread"/>.
/// </summary>
[XunitTestCaseDiscoverer("App.Tests.WindowFactDiscoverer", "App.Tests")]
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Problem = new(DisplayCheck.Problem);

    public WindowFactAttribute()
    {
        if (!HasDisplay && !UnderCi)
        {
            Skip = NoDisplayReason;
        }
    }

    public static string NoDisplayReason =>
        $"{Problem.Value} The window tests are skipped: run them under a virtual display, "
        + "e.g. `Xvfb :99 -noreset & DISPLAY=:99 dotnet test`; with CI=true a missing display fails them instead.";

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static bool HasDisplay => Problem.Value is null;
}
