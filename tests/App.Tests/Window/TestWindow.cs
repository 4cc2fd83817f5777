using Desktop;
using Platform.Hosting;
using Platform.Input;
using Platform.Storage;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// A real window for an in-process test: a fresh runtime with a quiet console and a private data
/// folder, and the desktop back end with the shipped fonts. Its frames are not paced to the
/// display: a test steps them as fast as they run, and a frame's length is what its stepper says.
/// Disposing closes it and resets the runtime.
/// </summary>
public sealed class TestWindow : IDisposable
{
    /// <summary>A window whose frames <paramref name="frames"/> steps: exact frame lengths, its
    /// injected input, and timer delays on its clock, so nothing in the test hangs on the machine's speed.</summary>
    public TestWindow(HeadlessHost frames, int width = 540, int height = 960)
        : this(width, height, frames.Injector, timers: frames.Timers)
    {
    }

    /// <param name="input">Where input comes from instead of the window's devices (a test's injector).</param>
    /// <param name="fontPath">One font file for both faces, in place of the shipped ones.</param>
    /// <param name="timers">The clock of timer delays, in place of the real one.</param>
    public TestWindow(int width = 540, int height = 960, IInputSource? input = null, string? fontPath = null, TimeProvider? timers = null)
    {
        if (!WindowThread.IsCurrent)
        {
            throw new InvalidOperationException("A test window opens only in a [WindowFact] test, which runs on the window thread: the windowing library and GL belong to one thread.");
        }

        Assert.True(WindowFactAttribute.HasDisplay, "CI=true but there is no display: start a virtual display.");
        if (displayHold is null)
        {
            _ = DisplayCheck.Problem(out displayHold);
        }

        // Listening from before the window opens catches what the back end says of its fonts.
        Runtime.Reset();
        Platform.Logging.Log.ConsoleMuted = true;
        Platform.Logging.Log.AddSink(Log);
        var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        Host = DesktopHost.TryOpen(
            new WindowOptions
            {
                Width = width,
                Height = height,
                Resizable = false,
                FontPath = fontPath ?? Path.Combine(fonts, "DejaVuSans.ttf"),
                BoldFontPath = fontPath ?? Path.Combine(fonts, "DejaVuSans-Bold.ttf"),
                Unpaced = true,
            },
            out var failure) ?? throw new InvalidOperationException(failure);
        Runtime.Reset(Host.Services with { Input = input ?? Host.Services.Input, Timers = timers ?? Host.Services.Timers });
        Platform.Logging.Log.ConsoleMuted = true;
        Platform.Logging.Log.AddSink(Log);
        DataFolder.Override(Folder);
    }

    /// <summary>
    /// A connection to the display kept for the whole run. The tests close one window and open the
    /// next; a display left without a client in between resets itself (a virtual display does,
    /// unless started with -noreset), and a window opening during the reset fails.
    /// </summary>
    private static IDisposable? displayHold;

    /// <summary>Everything logged since the window was opened.</summary>
    public MemoryLogSink Log { get; } = new();

    public string Folder { get; } = Directory.CreateTempSubdirectory("workshop-window-").FullName;

    public DesktopHost Host { get; }

    /// <summary>Saves the next frame as screens/<paramref name="name"/> next to the test assembly (for a person to look at) and reads it back.</summary>
    internal PngImage Capture(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screens", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Platform.Device.ScreenCapture.Request(path);
        Host.Step();
        return PngImage.Read(path);
    }

    public void Dispose()
    {
        Host.Dispose();
        Runtime.Reset();
        DataFolder.Override(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }
}
