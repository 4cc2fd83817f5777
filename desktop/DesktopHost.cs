using System.Diagnostics;
using Platform.Audio;
using Platform.Device;
using Platform.Hosting;
using Platform.Quality;
using Platform.Ui;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The game in a window: opens it, offers its device input, drawing, sound, clipboard, text
/// measuring, image loading and screenshots as one <see cref="Services"/> object for
/// <see cref="Runtime.Reset(HostServices)"/>, and runs frames on the real clock at the display's
/// refresh rate. Reset the runtime again after disposing it: its services are gone with the window.
/// </summary>
public sealed class DesktopHost : IAppWindow, IDisposable
{
    /// <summary>The longest frame the game is told about; a longer stall (a debugger, a slow load) counts as this much.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private readonly GameFonts fonts;
    private readonly RaylibRenderer renderer;
    private readonly RaylibScreenCapturer capturer = new();
    private readonly IAudioDevice audio;
    private readonly Stopwatch clock = new();
    private bool disposed;

    private DesktopHost(WindowOptions options, FontRasters rasters)
    {
        fonts = GameFonts.Upload(rasters);
        renderer = new RaylibRenderer(fonts, capturer);
        audio = RaylibAudioDevice.Open();
        Services = new HostServices
        {
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            Input = new RaylibInput(),
            Audio = audio,
            ScreenCapture = capturer,
            Clipboard = new RaylibClipboard(),
            TextMeasurer = fonts,
            TextureLoader = new RaylibTextureLoader(),

            // The canvases and the GUI paint into the draw list, which the renderer draws over the cameras.
            UiPainter = new DrawListPainter(),
            DrawSystems = [renderer],
        };

        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        TargetFps = options.TargetFps > 0 ? options.TargetFps : refresh > 0 ? refresh : 60;
        Raylib.SetTargetFPS(options.Unpaced ? 0 : TargetFps);
        UpdateScreenSize();
    }

    public int TargetFps { get; }

    /// <summary>The window's devices and drawing, for <see cref="Runtime.Reset(HostServices)"/>.</summary>
    public HostServices Services { get; }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawnMeshes => renderer.DrawnMeshes;

    /// <summary>Meshes left out of the last frame because no camera that draws them could see them.</summary>
    public int CulledMeshes => renderer.CulledMeshes;

    /// <summary>Whether renderers out of a camera's view are left out; off only to measure what that saves.</summary>
    internal bool CullsOutOfView
    {
        get => renderer.Culls;
        set => renderer.Culls = value;
    }

    /// <summary>The resolution the 3D scene was drawn at in the last frame.</summary>
    public (int Width, int Height) SceneResolution => renderer.SceneResolution;

    /// <summary>Particles drawn in the last frame, over all cameras.</summary>
    public int DrawnParticles => renderer.DrawnParticles;

    /// <summary>Meshes uploaded and not yet released.</summary>
    public static int LiveGpuMeshes => GpuResources.MeshCount;

    /// <summary>Textures uploaded and not yet released.</summary>
    public static int LiveGpuTextures => GpuResources.TextureCount;

    /// <summary>Opens the window, or returns null (with the reason) when there is no display or it fails to open.</summary>
    public static DesktopHost? TryOpen(WindowOptions options, out string? failure)
    {
        if (DisplayCheck.Problem(out var check) is { } noDisplay)
        {
            failure = noDisplay;
            return null;
        }

        using (check)
        {
            return Open(options, out failure);
        }
    }

    private static DesktopHost? Open(WindowOptions options, out string? failure)
    {
        failure = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);

        // Rasterising the faces takes about as long as opening the window, and needs no window.
        var rasters = GameFonts.Rasterise(options.FontPath, options.BoldFontPath);
        Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Raylib.IsWindowReady())
        {
            GameFonts.Discard(rasters);
            failure = "The window could not be opened (no usable display or OpenGL 3.3 driver).";
            return null;
        }

        // Escape belongs to the game (menus, the console), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        DisplayLoss.Watch();
        return new DesktopHost(options, rasters);
    }

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Runs one frame: the time since the last frame is its length.</summary>
    public void Step()
    {
        UpdateScreenSize();
        var delta = clock.IsRunning ? (float)clock.Elapsed.TotalSeconds : 1f / TargetFps;
        clock.Restart();
        Runtime.Step(Math.Min(delta, MaxFrameSeconds));
    }

    /// <summary>
    /// Runs frames until the game quits, the window is closed or <paramref name="maxFrames"/> have
    /// run, with the pause and quit hooks of <see cref="HostLoop"/>; with
    /// <paramref name="screenshotPath"/>, the last frame is saved there.
    /// </summary>
    public int Run(int? maxFrames, string? screenshotPath) =>
        new HostLoop(this, Step).Run(maxFrames, screenshotPath is null ? null : () => ScreenCapture.Request(screenshotPath));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        (audio as IDisposable)?.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Follows the window's size; only a change resets the safe area, so one the game set stays.</summary>
    private static void UpdateScreenSize()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width != Screen.Width || height != Screen.Height)
        {
            Screen.SetSize(width, height);

            // The scene's target is rebuilt for the new size anyway: a waiting render scale comes in with it.
            QualitySettings.ApplyPending();
        }
    }

}
