using System.Diagnostics;
using System.Numerics;
using App.Scenes;
using Game.Workshop;
using Platform.Objects;
using Platform.Scenes;
using Platform.Testing;
using Platform.Ui;
using PointerInput = Platform.Input.Input;

namespace App.Tests;

/// <summary>
/// The carousel's arrows pressed with the X server's own pointer (through the X test extension,
/// by xdotool) in a real window: each press slides the row one place, as a swipe does.
/// </summary>
public sealed class CarouselArrowWindowTests
{
    private const int FrameLimit = 600;

    [WindowFact]
    public void TheArrowsSlideTheRowWhenClickedWithTheMouse()
    {
        // The window's own input, from the X server; exact frames, which wait for the garage prepared in the background.
        var frames = new HeadlessHost();
        using var window = new TestWindow(540, 960, timers: frames.Timers);
        Game.GameStatics.Reset();
        SceneFlow.SetBuildList(BuildList.Create(refinishFlow: false));
        SceneFlow.LoadNow(BuildList.BootIndex);
        StepUntil(frames, () => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex && CarSelectionController.Instance?.IsIdleState() == true, "the garage to open");
        var id = WindowId();
        var director = Find.First<CarSelect>()!;

        foreach (var (arrow, inFront) in new[] { ("Next car button", 2), ("Next car button", 3), ("Previous car button", 2) })
        {
            Click(frames, id, Find.ObjectNamed(arrow)!.GetComponent<Button>()!);
            StepUntil(frames, () => director.carNumber == inFront && CarSelectionController.Instance!.IsIdleState(), $"car {inFront} to come in front after {arrow}");
            Assert.Equal(-3f * (inFront - 1), director.carsParentObject.Transform.Position.X, 3);
        }
    }

    /// <summary>Presses the left button over the button's middle and lets go once the game has seen the press.</summary>
    private static void Click(HeadlessHost frames, string id, Button button)
    {
        var centre = button.Rect.WorldRectangle.Center;
        var x = (int)MathF.Round(centre.X);
        var y = (int)MathF.Round(Platform.Device.Screen.Height - centre.Y);
        Xdotool($"mousemove --window {id} {x} {y}");
        StepUntil(frames, () => Vector2.Distance(PointerInput.PointerPosition, centre) < 2f, "the pointer to reach the button");
        Xdotool("mousedown 1");
        StepUntil(frames, () => PointerInput.PointerHeld, "the press");
        Xdotool("mouseup 1");
        StepUntil(frames, () => !PointerInput.PointerHeld, "the release");
    }

    /// <summary>The test window, found by the process that owns it.</summary>
    private static string WindowId()
    {
        var ids = Xdotool($"search --sync --onlyvisible --pid {Environment.ProcessId}").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(ids);
        return ids[^1];
    }

    private static string Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments}: {process.StandardError.ReadToEnd()}");
        return output;
    }

    private static void StepUntil(HeadlessHost frames, Func<bool> condition, string what) => frames.StepUntil(condition, what, FrameLimit);
}
