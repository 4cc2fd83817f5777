using Platform.Audio;
using Platform.CameraRig;
using Platform.Effects;
using Platform.Frame;
using Platform.Objects;
using Platform.Physics;
using Platform.Pointer;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweens;
using Platform.Ui;

namespace Platform.Hosting;

/// <summary>
/// The frame, in the order <see cref="Runtime.Step"/> runs it. This list is the only place the
/// order is written down; a new step goes in here, at its place, and nowhere else.
/// </summary>
internal static class FrameOrder
{
    /// <summary>The stages for one runtime, over the systems its reset made and the host's drawing.</summary>
    public static FrameStage[] Declare(MainThreadContext mainThread, HostServices services)
    {
        var physics = PhysicsWorld.StartFresh();
        var ui = UiSystem.StartFresh();
        var picking = PointerPicking.StartFresh();
        var tweens = TweenEngine.StartFresh();
        var uiDrawing = UiDrawSystem.StartFresh(services.UiPainter);
        var audio = AudioSystem.StartFresh(services.Audio);
        var effects = new EffectsSystem();

        return
        [
            new("input", new FramePart("sample", () => Input.Input.Sample(Time.UnscaledDeltaTime)), new FramePart("input action callbacks", Input.InputActions.Update)),
            new("timer continuations", new FramePart("run queued", mainThread.RunQueued)),
            new("ready asynchronous loads", new FramePart("activate", SceneFlow.ActivateReadyLoads)),
            new("first-frame hooks", new FramePart("run", Lifecycle.RunFirstFrameHooks)),
            new("physics", new FramePart("contacts, trigger and collision hooks", physics.Step)),

            // Picking reads whether the UI claimed this frame's press, so the UI goes first; a
            // full-screen ad placeholder takes the press before either.
            new("pointer", new FramePart("ad placeholders", () => Ads.AdNetwork.Step(Time.UnscaledDeltaTime)), new FramePart("UI events and clicks", ui.Step), new FramePart("collider picking", picking.Step)),
            new("every-frame hooks", new FramePart("run", Lifecycle.RunEveryFrameHooks)),
            new("routines", new FramePart("resume", RoutineScheduler.Step)),
            new("tweens", new FramePart("advance", tweens.Step)),

            // After the tweens, so animators pose what was tweened and a virtual camera moved this
            // frame drives the camera this frame.
            new(
                "effects",
                new FramePart("animators, then particle systems and their stop actions", effects.Step),
                new FramePart("live virtual camera", VirtualCameras.DriveMainCamera)),

            // The UI paints into the draw list before the back end draws the cameras and then that
            // list; sound follows the picture, so it hears this frame's tweened volumes.
            new("draw", [new FramePart("canvases and GUI", uiDrawing.Step), .. Drawing(services), new FramePart("audio", audio.Step)]),
            new(
                "end of frame",
                new FramePart("deferred destruction", Lifecycle.ProcessDestruction),
                new FramePart("synchronous scene load", SceneFlow.RunRequestedLoad),
                new FramePart("render lists drop what was destroyed", RenderWorld.DropDestroyed)),
        ];
    }

    private static IEnumerable<FramePart> Drawing(HostServices services) =>
        services.DrawSystems.Select(system => new FramePart(system.GetType().Name, system.Step));
}
