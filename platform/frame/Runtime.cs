using Platform.Input;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Scenes;
using Platform.Storage;

namespace Platform.Frame;

/// <summary>
/// Runs the frames. One frame, in order:
///  1. input is sampled once, and the enabled input actions raise their callbacks;
///  2. timer continuations queued since the last frame run on the main thread;
///  3. an asynchronous load that is ready and allowed to activate becomes the active scene;
///  4. first-frame hooks of components enabled since the last frame;
///  5. physics: contacts, trigger and collision hooks;
///  6. pointer: UI pointer events and clicks, then collider picking unless the UI claimed the pointer;
///  7. every-frame hooks, in creation order;
///  8. routines resume (each wait tested once);
///  9. tweens advance, scaled and unscaled;
/// 10. effects: animators and legacy animations advance and pose their objects, then particle
///     systems simulate and those that have stopped run their stop actions (the stopped hook);
///     last, the live virtual camera puts the main camera where it is;
/// 11. the back end draws: 3D cameras in depth order, then the canvases, then the immediate-mode GUI;
/// 12. deferred destruction, then a synchronous scene load asked for this frame.
/// </summary>
public static class Runtime
{
    private static readonly List<IFrameSystem>[] Stages = [.. Enum.GetValues<FrameStage>().Select(_ => new List<IFrameSystem>())];
    private static MainThreadContext mainThread = new(Thread.CurrentThread);

    private static volatile bool quitRequested;

    /// <summary>Set by <see cref="RequestQuit"/> (from any thread, a signal handler's too); hosts stop their loop when they see it.</summary>
    public static bool QuitRequested => quitRequested;

    public static bool IsPaused { get; private set; }

    /// <summary>True while a frame is being stepped.</summary>
    public static bool InFrame { get; private set; }

    public static MainThreadContext MainThread => mainThread;

    /// <summary>
    /// Starts from nothing: no objects, scenes, routines, input, time or cached preferences, the
    /// console as the only log sink, and fresh built-in frame systems. The calling thread becomes
    /// the main thread. This is the one reset entry point of the runtime, for hosts and tests.
    /// </summary>
    public static void Reset()
    {
        SceneRegistry.Reset();
        Lifecycle.Reset();
        RoutineScheduler.Reset();
        SceneFlow.Reset();
        Time.Reset();
        Input.Input.Reset();
        Rendering.Screen.Reset();
        Publisher.PublisherServices.Reset();
        Haptics.HapticFeedback.Reset();
        CameraRig.VirtualCameras.Reset();
        Ui.SpriteAtlases.Reset();
        Preferences.Reset();
        Quality.QualitySettings.Reset();
        Log.ResetSinks();
        GameRandom.SeedShared(Environment.TickCount);
        foreach (var stage in Stages)
        {
            stage.Clear();
        }

        mainThread = new MainThreadContext(Thread.CurrentThread);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        quitRequested = false;
        IsPaused = false;
        InFrame = false;
        BuiltInSystems.Install();
    }

    /// <summary>Adds a system to a frame stage; systems of one stage run in the order they were added.</summary>
    public static void AddSystem(FrameStage stage, IFrameSystem system) => Stages[(int)stage].Add(system);

    public static void RemoveSystem(IFrameSystem system)
    {
        foreach (var stage in Stages)
        {
            stage.Remove(system);
        }
    }

    public static T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        foreach (var stage in Stages)
        {
            foreach (var system in stage)
            {
                if (system is T match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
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
            Input.Input.Sample(Time.UnscaledDeltaTime);
            mainThread.RunQueued();
            SceneFlow.ActivateReadyLoads();
            Lifecycle.RunFirstFrameHooks();
            RunStage(FrameStage.Physics);
            RunStage(FrameStage.Pointer);
            Lifecycle.RunEveryFrameHooks();
            RoutineScheduler.Step();
            RunStage(FrameStage.Tweens);
            RunStage(FrameStage.Effects);
            RunStage(FrameStage.Draw);
            Lifecycle.ProcessDestruction();
            SceneFlow.RunRequestedLoad();
        }
        finally
        {
            InFrame = false;
        }
    }

    public static void RequestQuit() => quitRequested = true;

    /// <summary>Tells every active component the application is pausing or resuming.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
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

    /// <summary>The application is closing: quit hooks run and the preference store is saved.</summary>
    public static void Shutdown()
    {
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
        var systems = Stages[(int)stage];
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Step();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"the {stage} step of {systems[i].GetType().Name}");
            }
        }
    }
}
