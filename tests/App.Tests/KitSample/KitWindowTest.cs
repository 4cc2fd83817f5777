using Platform.Device;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// The kit sample in a real window, stepped with exact frames and driven by injected input. The
/// pictures it takes are kept next to the test assembly (screens/NAME.png) for a person to look at.
/// </summary>
public abstract class KitWindowTest : IDisposable
{
    private TestWindow? window;
    private HeadlessHost? frames;

    public void Dispose() => window?.Dispose();

    /// <summary>Opens a window of the size, starts the sample in it and lets half a second run.</summary>
    protected KitSampleDriver StartKit(int width, int height)
    {
        frames = new HeadlessHost();
        window = new TestWindow(frames, width, height);
        Game.GameStatics.Reset();
        var kit = new KitSampleDriver(frames);
        kit.Start();
        kit.Wait(0.5f);
        return kit;
    }

    /// <summary>Saves the next frame as screens/<paramref name="name"/>.png and reads it back.</summary>
    private protected PngImage Shoot(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screens", $"{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ScreenCapture.Request(path);
        frames!.Step();
        return PngImage.Read(path);
    }
}
