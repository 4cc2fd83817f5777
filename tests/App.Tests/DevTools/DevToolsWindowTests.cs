using System.Numerics;
using App.Scenes;
using Platform.Device;
using Platform.Scenes;
using Platform.Storage;
using Platform.Testing;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// The developer tools in a real window, with exact frames and injected input: the frame-time
/// overlay over the garage, and the tester's console over the template sample, opened by the four
/// corner taps. The pictures (screens/devtools-SIZE-*.png) are kept for a person to look at.
/// </summary>
public sealed class DevToolsWindowTests : IDisposable
{
    private TestWindow? window;
    private HeadlessHost frames = new();

    public void Dispose()
    {
        ToolsRuntime.Reset();
        window?.Dispose();
        DataFolder.UseSubFolder(null);
    }

    // Every window of this test opens on the same thread, one after the other.
    [WindowFact]
    public void TheOverlayOverTheGarageAndTheOpenConsoleOverTheTemplateSample()
    {
        foreach (var (width, height) in new[] { (540, 960), (1024, 600) })
        {
            Open(width, height, StartScenes.Garage);
            Assert.True(frames.StepUntil(() => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex, maxFrames: 10));
            frames.Injector.MoveTo(width * 0.6f, height * 0.45f);
            frames.Step(30);
            window!.Capture($"devtools-{width}x{height}-overlay-garage.png");

            Open(width, height, StartScenes.TemplateSample);
            frames.Step(30);
            var before = window!.Capture($"devtools-{width}x{height}-template.png");
            var (w, h) = (Screen.Width, Screen.Height);
            foreach (var corner in new[] { new Vector2(0.05f, 0.95f), new Vector2(0.95f, 0.95f), new Vector2(0.95f, 0.05f), new Vector2(0.05f, 0.05f) })
            {
                frames.Injector.Tap(corner * new Vector2(w, h));
                frames.Step(2);
            }

            Assert.True(TalloConsole.IsOpen);
            frames.Injector.MoveTo(w * 0.5f, h * 0.2f);
            frames.Step();
            var console = window.Capture($"devtools-{width}x{height}-console-template.png");

            // The console's dark box covers the middle of the screen it was not over before.
            var middle = new Vector2(w / 2f, h / 2f);
            Assert.NotEqual(before.PixelAt(middle), console.PixelAt(middle));
        }
    }

    private void Open(int width, int height, string scene)
    {
        window?.Dispose();
        frames = new HeadlessHost();
        window = new TestWindow(frames, width, height);
        Game.GameStatics.Reset();
        TemplateRuntime.Reset();
        ToolsRuntime.Reset();
        DataFolder.UseSubFolder(null);
        StartScenes.Start(new AppOptions { Scene = scene, DevTools = true });
    }
}
