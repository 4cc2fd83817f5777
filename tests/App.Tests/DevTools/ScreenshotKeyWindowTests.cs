using System.Numerics;
using App.Scenes;
using Platform.Device;
using Platform.Input;
using Platform.Storage;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// F12 pressed on the X server's keyboard in a running game: only the developer tools take a
/// screenshot, one a press, into the data folder; the drawing library's own key writes nothing
/// into the working folder.
/// </summary>
public sealed class ScreenshotKeyWindowTests : IDisposable
{
    private TestWindow? window;

    public void Dispose()
    {
        ToolsRuntime.Reset();
        window?.Dispose();
        DataFolder.UseSubFolder(null);
    }

    [WindowFact]
    public void F12SavesOneScreenshotInTheDataFolderWithTheDeveloperToolsAndNoneWithout()
    {
        foreach (var (devTools, expected) in new[] { (false, Array.Empty<string>()), (true, ["screenshot_1.png"]) })
        {
            window?.Dispose();
            window = new TestWindow();
            Game.GameStatics.Reset();
            TemplateRuntime.Reset();
            ToolsRuntime.Reset();
            DataFolder.UseSubFolder(null);
            StartScenes.Start(new AppOptions { Scene = StartScenes.Kit, DevTools = devTools });
            Step(3);
            var workingFolder = Shots(Directory.GetCurrentDirectory());

            // Held over a few frames, as a player presses it: the drawing library looks only at the state a frame ends in.
            XTestInput.At(new Vector2(Screen.Width / 2f, Screen.Height / 2f), "keydown", "F12");
            StepUntil(() => Input.GetKey(Key.F12), devTools);
            Step(3);
            XTestInput.Run("keyup", "F12");
            StepUntil(() => !Input.GetKey(Key.F12), devTools);
            Step(3);
            Assert.Equal(workingFolder, Shots(Directory.GetCurrentDirectory()));
            Assert.Equal(expected, Directory.GetFiles(window.Folder, "*.png", SearchOption.AllDirectories).Select(Path.GetFileName));
        }
    }

    private void StepUntil(Func<bool> done, bool devTools)
    {
        for (var frame = 0; frame < 10 && !done(); frame++)
        {
            window!.Host.Step();
        }

        Assert.True(done(), $"dev tools {devTools}: F12 did not reach the game within 10 frames");
    }

    private void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            window!.Host.Step();
        }
    }

    /// <summary>The pictures in a folder with the time each was written, so one written again shows too.</summary>
    private static string[] Shots(string folder) =>
        [.. Directory.GetFiles(folder, "*.png").Order().Select(f => $"{Path.GetFileName(f)} {File.GetLastWriteTimeUtc(f):O}")];
}
