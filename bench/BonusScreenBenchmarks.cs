/*
 * Measures a whole runtime frame while two user interface animations run at once. Setup resets the
 * runtime, builds a hub, a canvas and the UI module, and wires by hand the fields the reward
 * screens use. It then starts the unlock routine, steps past the start-up frames and checks that
 * both animations are live. The benchmark only advances that shared state, so it depends on setup
 * having left the routine running and the time scale tiny.
 */
using System.Numerics;
using App.Scenes.Template;
using BenchmarkDotNet.Attributes;
using Platform.Effects;
using Platform.Frame;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// The reward screens' frame target: the bonus screen's stick swinging on its animator while the
/// next-unlock bar fills and rewrites its percentage, in under 0.2 ms a frame, allocating nothing
/// once warm.
/// </summary>
[MemoryDiagnoser]
public class BonusScreenBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private UIModule ui = null!;
    private Transform stick = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Runtime.Reset();
        TemplateRuntime.Reset();
        Log.ConsoleMuted = true;
        using (BuildScope.Begin())
        {
            var hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            hub.animationModule = new SceneObject("animation").AddComponent<AnimationModule>();
            var canvas = Canvas.Create();
            ui = new SceneObject("UI").AddComponent<UIModule>();
            var bonus = UiRect.Create("Bonus", canvas.Transform, new Vector2(880, 760));
            ui.bonusLevelRewardV1 = bonus.Object;
            var animator = UiRect.Create("Stick", bonus.Transform, new Vector2(14, 160)).Object.AddComponent<Animator>();
            var swing = new AnimationClip("Swing", looping: true);
            swing.SetCurve("rotation.z", new AnimationCurve(new Keyframe(0f, -70f), new Keyframe(0.8f, 70f), new Keyframe(1.6f, -70f)));
            animator.AddState("Swing", swing);
            // Keeps the stick moving once the time scale drops to 0.00001. On scaled time a swing
            // of 140 degrees in 0.8 seconds would shift by only about 0.00003 degrees a frame.
            animator.UnscaledTime = true;
            ui.bonusLevelRewardBarStick = animator;
            stick = animator.Object.Transform;

            var panel = UiRect.Create("Next unlock", canvas.Transform, new Vector2(700, 300));
            ui.nextUnlockIcon = UiRect.Create("Icon", panel.Transform, new Vector2(160, 160)).Object.AddComponent<Image>();
            ui.nextUnlockLockIcon = UiRect.Create("Lock", panel.Transform, new Vector2(60, 60)).Object;
            var bar = UiRect.Create("Bar", panel.Transform, new Vector2(420, 50)).Object.AddComponent<SlicedFilledImage>();
            bar.sprite = new Sprite(Textures.RoundedRectangle(64, 22f), "rounded") { Border = new UiEdges(24, 24, 24, 24) };
            ui.nextUnlockProgress = bar;
            ui.nextUnlockProgressText = UiRect.Create("Percent", panel.Transform, new Vector2(420, 60)).Object.AddComponent<Label>();
            ui.nextUnlockUnlockedAnim = UiRect.Create("Unlocked", panel.Transform, new Vector2(420, 60)).Object.AddComponent<Animator>();
            ui.nextUnlockEquipButton = UiRect.Create("Equip", panel.Transform, new Vector2(260, 100)).Object.AddComponent<Button>();
            ui.nextUnlock = OutfitColour.Of("paint_blue", "#3A86FF", 0);
        }

        Runtime.Step(FrameSeconds);

        // Scaled time crawls, so the bar keeps filling (and its text rewriting) for far longer than the run.
        Time.TimeScale = 1e-5f;
        // The handle is stored on the module so that the check below can ask whether the routine
        // is still running.
        ui.nextUnlockCoroutine = ui.StartRoutine(ui.ShowNextUnlockCoroutine(0, 4));
        for (var i = 0; i < 200; i++)
        {
            Runtime.Step(FrameSeconds);
        }

        // Sampled one frame before the check, so a stick that stands still shows up as two equal
        // angles.
        var before = stick.LocalEulerAngles.Z;
        Runtime.Step(FrameSeconds);
        // Guards against timing an idle scene. The 201 slowed frames add only about 0.00003
        // seconds of scaled time, so a fill that has just begun must still read 0%.
        if (ui.nextUnlockCoroutine is not { IsRunning: true } || before == stick.LocalEulerAngles.Z || ui.nextUnlockProgressText!.Text != "0%")
        {
            throw new InvalidOperationException("The stick or the fill is not running.");
        }
    }

    /// <summary>One whole frame of the runtime with the stick swinging and the bar filling.</summary>
    [Benchmark]
    public void SwingTheStickAndFillTheBar()
    {
        Runtime.Step(FrameSeconds);
        // Called outright so that each measured run includes rebuilding the bar, in addition to
        // the step.
        ui.nextUnlockProgress!.Rebuild();
    }
}
