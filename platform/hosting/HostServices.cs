using Platform.Audio;
using Platform.Device;
using Platform.Frame;
using Platform.Input;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Hosting;

/// <summary>
/// Everything a host plugs into the runtime, handed over in one piece at <see cref="Runtime.Reset(HostServices)"/>.
/// A new instance holds fresh headless stand-ins: no input, the null audio device, the real clock for timer delays, a capturer that
/// only records requests, an in-memory clipboard, fixed-width text measuring, no image loader and
/// no drawing, on a 1080 x 1920 portrait screen. A window back end replaces them with the real
/// devices; a test can swap one with a <c>with</c> expression.
/// </summary>
public sealed record HostServices
{
    /// <summary>The screen's size in pixels when the runtime starts; the host keeps it up to date afterwards.</summary>
    public int ScreenWidth { get; init; } = Screen.DefaultWidth;

    public int ScreenHeight { get; init; } = Screen.DefaultHeight;

    /// <summary>Device state sampled at the start of each frame; null samples nothing (all released).</summary>
    public IInputSource? Input { get; init; }

    public IAudioDevice Audio { get; init; } = new NullAudioDevice();

    /// <summary>The clock of <see cref="TimerDelay"/>; the real one unless a host steps its own.</summary>
    public TimeProvider Timers { get; init; } = TimeProvider.System;

    public IScreenCapturer ScreenCapture { get; init; } = new HeadlessScreenCapturer();

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>Reads image files; null (headless) gives white stand-ins.</summary>
    public ITextureLoader? TextureLoader { get; init; }

    /// <summary>Where the canvases and the immediate-mode GUI paint; null paints nothing (the GUI's events still run).</summary>
    public IUiPainter? UiPainter { get; init; }

    /// <summary>The back end's drawing, run in this order in the frame's draw step after the UI has painted.</summary>
    public IReadOnlyList<IFrameSystem> DrawSystems { get; init; } = [];
}
