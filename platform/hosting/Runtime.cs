using Platform.Device;
using Platform.Frame;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>
/// The composition root: resets every global of the runtime around one host's services, and runs
/// the frames in the order <see cref="FrameOrder"/> declares.
/// </summary>
public static class Runtime
{
    private static MainThreadContext mainThread = new(Thread.CurrentThread);
    private static FrameStage[] frame = [];

    /// <summary>The resets of the layers built on the runtime (the template, the game, the tools), run by every <see cref="Reset(HostServices)"/>.</summary>
    private static readonly List<Action> LayerResets = [];

    private static volatile bool quitRequested;
    private static bool shutDown;

    /// <summary>Set by <see cref="RequestQuit"/> (from any thread, a signal handler's too); hosts stop their loop when they see it.</summary>
    public static bool QuitRequested => quitRequested;

    public static bool IsPaused { get; private set; }

    /// <summary>True while a frame is being stepped.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>False during a frame run by <see cref="StepWithoutDrawing"/>: the back end's drawing
    /// then leaves the picture as it was (still taking the window's input), unless a screenshot waits for the frame.</summary>
    public static bool DrawsFrame { get; private set; } = true;

    public static MainThreadContext MainThread => mainThread;

    /// <summary>What the host plugged in at the last reset.</summary>
    public static HostServices Services { get; private set; } = new();

    /// <summary>The frame's stages in the order each frame runs them.</summary>
    public static IReadOnlyList<FrameStage> Frame => frame;

    /// <summary>Starts from nothing with headless stand-ins for every device (see <see cref="HostServices"/>).</summary>
    public static void Reset() => Reset(new HostServices());

    /// <summary>
    /// Starts from nothing: no objects, scenes, routines, input, time or cached preferences, the
    /// console as the only log sink, fresh frame systems, and <paramref name="services"/> as the
    /// host's devices; then every layer's registered reset (<see cref="OnReset"/>). The calling
    /// thread becomes the main thread. This is the one reset of the runtime's globals, for hosts and tests.
    /// </summary>
    public static void Reset(HostServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        SceneRegistry.Reset();
        Lifecycle.Reset();
        RoutineScheduler.Reset();
        SceneFlow.Reset();
        Time.Reset();
        TimerDelay.Reset(services.Timers);
        Input.Input.Reset(services.Input);
        Screen.SetSize(services.ScreenWidth, services.ScreenHeight);
        ScreenCapture.Reset(services.ScreenCapture);
        Clipboard.Reset(services.Clipboard);
        TextMeasure.Reset(services.TextMeasurer);
        TextureFiles.Reset(services.TextureLoader);
        RenderWorld.Reset();
        Publisher.PublisherServices.Reset();
        Analytics.AnalyticsRecorder.Reset();
        Ads.AdNetwork.Reset();
        Haptics.HapticFeedback.Reset();
        Effects.EffectsWorld.Reset();
        CameraRig.VirtualCameras.Reset();
        Ui.SpriteAtlases.Reset();
        Preferences.Reset();
        DataFolder.ResetSubFolder();
        Quality.QualitySettings.Reset();
        Log.ResetSinks();
        GameRandom.SeedShared(Environment.TickCount);

        Services = services;
        mainThread = new MainThreadContext(Thread.CurrentThread);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        quitRequested = false;
        shutDown = false;
        IsPaused = false;
        InFrame = false;
        DrawsFrame = true;
        frame = FrameOrder.Declare(mainThread, services);

        Action[] layers;
        lock (LayerResets)
        {
            layers = [.. LayerResets];
        }

        foreach (var reset in layers)
        {
            reset();
        }
    }

    /// <summary>
    /// Adds the static state of a layer above the runtime to <see cref="Reset(HostServices)"/>, so that
    /// nothing a layer kept from an earlier run (a job runner bound to a destroyed hub, a console
    /// left attached) outlives the runtime it belonged to. Registering the same reset twice adds it once.
    /// </summary>
    public static void OnReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (LayerResets)
        {
            if (!LayerResets.Contains(reset))
            {
                LayerResets.Add(reset);
            }
        }
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds: the clock
    /// moves on, then every stage of <see cref="Frame"/> runs in order.</summary>
    public static void Step(float unscaledDelta)
    {
        if (SynchronizationContext.Current != mainThread)
        {
            SynchronizationContext.SetSynchronizationContext(mainThread);
        }

        InFrame = true;
        try
        {
            Time.Advance(unscaledDelta);
            foreach (var stage in frame)
            {
                RunStage(stage);
            }
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>
    /// Runs one frame like <see cref="Step"/> whose picture nobody looks at: every stage runs (the UI
    /// still paints its draw list), but the back end does not draw it, so a host stepping many frames
    /// to reach a state (a test waiting for a fade to end) spends no time on pictures it throws away.
    /// </summary>
    public static void StepWithoutDrawing(float unscaledDelta)
    {
        DrawsFrame = false;
        try
        {
            Step(unscaledDelta);
        }
        finally
        {
            DrawsFrame = true;
        }
    }

    /// <summary>Asks the host to end its loop after the frame under way; the quit hooks run as it ends.</summary>
    public static void RequestQuit() => quitRequested = true;

    /// <summary>Tells every active component the application is pausing or resuming.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        TellPaused(paused);
    }

    // Kept apart from SetPaused, which the host calls every frame: a closure is made on entry to
    // the method that holds it, whether or not the method gets as far as using it.
    private static void TellPaused(bool paused)
    {
        Lifecycle.ForEachLiveComponent(component =>
        {
            if (component.Receives && component.IsActiveAndEnabled)
            {
                try
                {
                    component.OnApplicationPaused(paused);
                }
                catch (Exception e)
                {
                    HookCalls.Report(e, component, nameof(Component.OnApplicationPaused));
                }
            }
        });
    }

    /// <summary>The application is closing: quit hooks run and the preference store is saved,
    /// once per reset however many ways the host ended (a later call does nothing).</summary>
    public static void Shutdown()
    {
        if (shutDown)
        {
            return;
        }

        shutDown = true;
        Lifecycle.ForEachLiveComponent(component =>
        {
            if (component.Receives && component.IsActiveAndEnabled)
            {
                try
                {
                    component.OnApplicationQuitting();
                }
                catch (Exception e)
                {
                    HookCalls.Report(e, component, nameof(Component.OnApplicationQuitting));
                }
            }
        });
        Preferences.Save();
    }

    private static void RunStage(FrameStage stage)
    {
        var parts = stage.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            try
            {
                parts[i].Run();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"the {stage.Name} step ({parts[i].Name})");
            }
        }
    }
}
