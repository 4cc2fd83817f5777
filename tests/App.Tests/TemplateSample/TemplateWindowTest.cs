using Platform.Device;
using Platform.Storage;
using Platform.Testing;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// A window over the template sample, on a fresh data folder of its own whatever an earlier run left
/// in the user's, with its pictures kept next to the test assembly (screens/PREFIX-SIZE-STEP.png)
/// for a person to look at; each picture must be a many-coloured one.
/// </summary>
public abstract class TemplateWindowTest(string prefix) : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory($"{prefix}-screens-").FullName;
    private TestWindow? window;
    private string size = "";

    protected HeadlessHost Frames { get; private set; } = null!;

    public void Dispose()
    {
        window?.Dispose();
        TemplateRuntime.Reset();
        DataFolder.Override(null);
        Directory.Delete(data, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens the window and starts the sample in it.</summary>
    protected TemplateSampleDriver Open(int width, int height)
    {
        Frames = new HeadlessHost();
        window = new TestWindow(Frames, width, height);
        DataFolder.Override(data);
        size = $"{width}x{height}";
        var sample = new TemplateSampleDriver(Frames);
        sample.Start();
        return sample;
    }

    protected void Shoot(string step)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screens", $"{prefix}-{size}-{step}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ScreenCapture.Request(path);
        Frames.Step();
        var colours = PngImage.Read(path).ColoursEvery(6);
        Assert.True(colours > 30, $"{Path.GetFileName(path)} has only {colours} colours");
    }
}
