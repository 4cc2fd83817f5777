using System.Diagnostics;
using System.Numerics;
using Platform.Device;
using Platform.Testing;
using Raylib_cs;

namespace App.Tests;

/// <summary>
/// The frames a test waits through are not drawn, yet the window goes on taking the player's
/// input from the X server (moved and pressed here with real X events), and a screenshot asked
/// for during a wait is drawn and written all the same.
/// </summary>
public sealed class UndrawnFrameWindowTests
{
    [WindowFact]
    public void UndrawnFramesTakeTheWindowsRealInputAndDrawAScreenshotAskedFor()
    {
        var frames = new HeadlessHost();
        using var window = new TestWindow(timers: frames.Timers);
        frames.Step();
        var origin = Raylib.GetWindowPosition();
        var inside = new Vector2(120f, 300f);
        var expected = new Vector2(inside.X, Screen.Height - inside.Y);

        X("mousemove", $"{(int)(origin.X + inside.X)}", $"{(int)(origin.Y + inside.Y)}");
        frames.StepUntil(() => Platform.Input.Input.MousePosition == expected, $"the pointer moved by the X server to {expected}");
        X("mousedown", "1");
        frames.StepUntil(() => Platform.Input.Input.PointerHeld, "the pointer pressed by the X server");
        X("mouseup", "1");
        frames.StepUntil(() => !Platform.Input.Input.PointerHeld, "the pointer released by the X server");

        var path = Path.Combine(window.Folder, "asked-for-in-a-wait.png");
        ScreenCapture.Request(path);
        frames.StepUntil(() => File.Exists(path), "the screenshot written", maxFrames: 2);
        var image = PngImage.Read(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.Empty(window.Log.Errors);
    }

    private static void X(params string[] arguments)
    {
        using var xdotool = Process.Start("xdotool", arguments);
        xdotool.WaitForExit();
        Assert.Equal(0, xdotool.ExitCode);
    }
}
