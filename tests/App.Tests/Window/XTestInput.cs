using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace App.Tests;

/// <summary>
/// Input made by the X server itself (its test extension, through xdotool), as a player's mouse
/// and keyboard make it, for the window that is open on this thread. Each call returns once the
/// server has taken all of its events; a test runs it between two frames, so everything one call
/// does reaches the window within the next frame.
/// </summary>
internal static class XTestInput
{
    /// <summary>Moves the pointer to <paramref name="position"/> (window pixels, y up from the bottom, as the runtime counts them) and runs the xdotool commands after it.</summary>
    public static void At(Vector2 position, params string[] commands)
    {
        var window = Raylib.GetWindowPosition();
        var x = (int)MathF.Round(window.X + position.X);
        var y = (int)MathF.Round(window.Y + Raylib.GetScreenHeight() - position.Y);
        Run(["mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), .. commands]);
    }

    /// <summary>Runs xdotool commands, e.g. "key", "F12" or "mousedown", "1".</summary>
    public static void Run(params string[] arguments)
    {
        Process process;
        try
        {
            process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true, UseShellExecute = false })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Fail("xdotool is not installed; the window tests give real X input through it (apt-get install xdotool).");
            throw;
        }

        using (process)
        {
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {errors}");
        }
    }
}
