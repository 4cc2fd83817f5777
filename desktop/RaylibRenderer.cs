using Platform.Frame;
using Platform.Hosting;
using Platform.Quality;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The frame's drawing step (frame stage Draw): the 3D cameras, then the 2D draw list (with the
/// canvases and the GUI, painted into it earlier in the same stage, and the ad placeholders on
/// top), then any screenshots asked for
/// this frame, then the picture is shown (which also waits for the frame pace and polls the
/// devices for the next frame's input). A frame the runtime steps without drawing only polls the
/// devices, unless a screenshot asked for it.
/// </summary>
internal sealed class RaylibRenderer : IFrameSystem, IDisposable
{
    private readonly SceneDrawer scene = new();
    private readonly ScenePreloader preloader = new();
    private readonly ScaledSceneTarget sceneTarget = new();
    private readonly OverlayDrawer overlay;
    private readonly RaylibScreenCapturer capturer;

    public RaylibRenderer(GameFonts fonts, RaylibScreenCapturer capturer)
    {
        overlay = new OverlayDrawer(fonts);
        this.capturer = capturer;
    }

    public int DrawnMeshes => scene.DrawnMeshes;

    public int CulledMeshes => scene.CulledMeshes;

    public bool Culls
    {
        get => scene.Culls;
        set => scene.Culls = value;
    }

    /// <summary>The resolution the cameras drew at in the last frame (the window's, times the quality level's render scale).</summary>
    public (int Width, int Height) SceneResolution => sceneTarget.Resolution;

    public int DrawnParticles => scene.DrawnParticles;

    public void Step()
    {
        GpuResources.ReleaseOrphans();
        preloader.Step();
        if (!Runtime.DrawsFrame && capturer.PendingCount == 0)
        {
            // Nothing is drawn or shown, but the window's events are read as ending a frame reads them.
            Raylib.PollInputEvents();
            return;
        }

        Raylib.BeginDrawing();
        try
        {
            var offscreen = sceneTarget.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), QualitySettings.RenderScale);
            var (width, height) = sceneTarget.Resolution;
            if (!scene.Draw(width, height))
            {
                Raylib.ClearBackground(Color.Black);
            }

            if (offscreen)
            {
                sceneTarget.End(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            }

            var overlayList = ScreenDrawList.Current;
            AdPlaceholderDrawer.Paint(overlayList);
            overlay.Draw(overlayList, Raylib.GetScreenHeight());
            capturer.SavePending();
        }
        finally
        {
            // Ending the frame also polls the devices: without it the window would stop taking input.
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        GpuResources.ReleaseAll();
        sceneTarget.Dispose();
        scene.Dispose();
    }
}
