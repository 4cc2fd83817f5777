using System.Numerics;
using App.Scenes;
using Platform.Device;
using Platform.Scenes;
using Platform.Testing;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// The developer tools over the garage in a real window, with exact frames and injected input:
/// the frame-time overlay, then the tester's console opened by the four corner taps. The pictures
/// (screens/devtools-SIZE-*.png) are kept for a person to look at.
/// </summary>
public sealed class DevToolsWindowTests : IDisposable
{
    private TestWindow? window;

    public void Dispose()
    {
        ToolsRuntime.Reset();
        window?.Dispose();
    }

    // Both sizes in one test: the windows open one after the other on the same thread.
    [WindowFact]
    public void The_overlay_and_the_open_console_over_the_garage_in_portrait_and_landscape()
    {
        Shoot(540, 960);
        window!.Dispose();
        window = null;
        ToolsRuntime.Reset();
        Shoot(1024, 600);
    }

    private void Shoot(int width, int height)
    {
        var frames = new HeadlessHost();
        window = new TestWindow(width, height, input: frames.Injector);
        Game.GameStatics.Reset();
        TemplateRuntime.Reset();
        ToolsRuntime.Reset();
        StartScenes.Start(new AppOptions { DevTools = true });
        Assert.True(frames.StepUntil(() => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex, maxFrames: 10));
        frames.Injector.MoveTo(width * 0.6f, height * 0.45f);
        frames.Step(30);
        var overlay = window.Capture($"devtools-{width}x{height}-overlay.png");

        var (w, h) = (Screen.Width, Screen.Height);
        foreach (var corner in new[] { new Vector2(0.05f, 0.95f), new Vector2(0.95f, 0.95f), new Vector2(0.95f, 0.05f), new Vector2(0.05f, 0.05f) })
        {
            frames.Injector.Tap(corner * new Vector2(w, h));
            frames.Step(2);
        }

        Assert.True(TalloConsole.IsOpen);
        frames.Injector.MoveTo(w * 0.5f, h * 0.2f);
        frames.Step();
        var console = window.Capture($"devtools-{width}x{height}-console.png");

        // The console's dark box covers the middle of the screen it was not over before.
        var middle = new Vector2(w / 2f, h / 2f);
        Assert.NotEqual(overlay.PixelAt(middle), console.PixelAt(middle));
    }
}
