/*
 * Records the order of one frame's steps by giving each step something that writes a word into a
 * shared journal. The first test builds objects that outlive scene loads, steps one frame to set
 * things up, then queues a scene load, a posted callback and new input, and opens the journal for
 * the next frame only. Hooks, journalling services and scene builders all write through the same
 * method, which drops whatever falls outside that frame. The second test uses the same journal to
 * show that a throwing draw system does not stop the one after it.
 */
using System.Collections;
using System.Numerics;
using Platform.Audio;
using Platform.Device;
using Platform.Effects;
using Platform.Frame;
using Platform.Hosting;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Ui;
using Platform.Tweens;

namespace Platform.Tests.Hosting;

/// <summary>
/// One frame in which every step of the frame has something to do, each writing into one journal
/// as it runs: the journal of that frame is the frame order as the game sees it.
/// </summary>
public class FrameOrderTests : RuntimeTest
{
    /// <summary>
    /// The camera looks at the box through this point, so a mouse press here lands on the box's
    /// collider, while the panel sits around the other point for the touch.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f);
    private static readonly Vector2 PanelPoint = new(140f, 160f);

    private readonly List<string> journal = [];
    /// <summary>
    /// Number of the one frame that is journalled; at -1 the journal stays shut while objects are
    /// built and the first frame runs.
    /// </summary>
    private int journalFrame = -1;

    [Fact]
    public void OneFrameRunsItsStepsInTheDeclaredOrder()
    {
        // The input wrapper still reads the host's injector, so injected presses and touches
        // arrive as usual.
        Restart(services => services with
        {
            Input = new JournalledInput(Host.Injector, Write),
            Audio = new JournalledAudio(Write),
            DrawSystems = [new JournalledDrawing(Write)],
        });
        SceneFlow.SetBuildList(new SceneDefinition("A", BuildSceneA), new SceneDefinition("B", () => Write("scene B built")));
        SceneFlow.ActiveSceneChanged += (_, scene) => Write($"scene {scene.Name} active");
        BuildKeptObjects();

        // The frame before: the mouse presses the box, the loads and the timer are queued.
        Host.Injector.Press(ScreenCentre);
        Host.Step();
        // Requested between frames, this load makes scene A active early in the next frame, before
        // first-frame hooks run, so the Director it builds takes part in that same frame.
        SceneFlow.LoadAsync(0);
        Runtime.MainThread.Post(_ => Write("timer continuation"), null);
        // The mouse lets go over the box while a finger lands on the panel, so one frame has both
        // a collider release and a UI press to report.
        Host.Injector.Release(ScreenCentre);
        Host.Injector.Touch(0, PanelPoint);
        // The count has already advanced when a frame's hooks run, so the frame to journal is the
        // current count plus one: 2 here, after one step.
        journalFrame = Time.FrameCount + 1;
        Host.Step();

        // The load that the Director asks for during "every frame" is not carried out on the spot:
        // scene B is built only after drawing, audio and the removal of destroyed objects.
        Assert.Equal(
        [
            "input",
            "timer continuation",
            "scene A active",
            "first frame",
            "trigger entered",
            "UI pointer down",
            "collider released",
            "every frame",
            "routine",
            "tween",
            "particles stopped",
            "GUI",
            "drawn",
            "audio",
            "destroyed",
            "scene B built",
            "scene B active",
        ],
            journal);
        // A step that throws is logged rather than passed on to the test, so an empty error log is
        // needed to show that no step failed.
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheRestOfTheFrameStillRuns()
    {
        Restart(services => services with { DrawSystems = [new Failing(), new JournalledDrawing(Write)] });
        // The first frame after a restart has number 1.
        journalFrame = 1;

        Host.Step();

        Assert.Equal(["drawn"], journal);
        Assert.Contains(Log.Errors, line => line.Contains("draw", StringComparison.Ordinal) && line.Contains(nameof(Failing), StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds a step if the journalled frame is running and the last entry differs. Only neighbouring
    /// repeats are merged: GUI, GUI gives one line, but a step that came back after another one
    /// would appear twice and fail the comparison.
    /// </summary>
    private void Write(string step)
    {
        // Several GUI events run in one frame; the journal keeps one line per step.
        if (Time.FrameCount == journalFrame && (journal.Count == 0 || journal[^1] != step))
        {
            journal.Add(step);
        }
    }

    /// <summary>
    /// Builds what must exist before the journalled frame and survive the load of scene A within
    /// it. Each object gets the journal writer, since a Hooks component without one writes nowhere.
    /// </summary>
    private void BuildKeptObjects()
    {
        Keep(new SceneObject("Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        var box = Keep(new SceneObject("Box"));
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Hooks>().Write = Write;

        var canvas = UiKit.Canvas();
        Keep(canvas.Object);
        // The panel is placed relative to the middle of the canvas, hence the subtraction that
        // brings it to PanelPoint on the screen.
        var panel = UiKit.Image(canvas.Transform, "Panel", new Vector2(100f, 100f), PanelPoint - ScreenCentre);
        panel.Object.AddComponent<Hooks>().Write = Write;

        var clock = Keep(new SceneObject("Clock")).AddComponent<Hooks>();
        clock.Write = Write;
        clock.StartRoutine(Ticks(clock));
        // The long duration keeps the tween running through the journalled frame.
        Tween.To(() => 0f, _ => Write("tween"), 1f, 100f);

        Keep(new SceneObject("Doomed")).AddComponent<Hooks>().Write = Write;

        var sparks = Keep(new SceneObject("Sparks"));
        var particles = sparks.AddComponent<ParticleSystem>();
        particles.RateOverTime = 0f;
        // Asks for the stopped callback, which the journal needs; the system emits nothing by
        // itself and is stopped by the Director.
        particles.StopAction = ParticleStopAction.Callback;
        sparks.AddComponent<Hooks>().Write = Write;
    }

    private static SceneObject Keep(SceneObject target)
    {
        target.KeepAcrossLoads();
        return target;
    }

    private static IEnumerator Ticks(Hooks owner)
    {
        while (true)
        {
            owner.Write("routine");
            yield return null;
        }
    }

    /// <summary>
    /// Zone and ball share one position, so they overlap as soon as the scene exists, and they lie
    /// 100 units to the side, away from the box under the mouse.
    /// </summary>
    private void BuildSceneA()
    {
        new SceneObject("Director").AddComponent<Hooks>().Write = Write;
        var zone = new SceneObject("Zone");
        zone.Transform.Position = new Vector3(100f, 0f, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        zone.AddComponent<Hooks>().Write = Write;
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(100f, 0f, 0f);
        ball.AddComponent<SphereCollider>();
    }

    /// <summary>
    /// One component serves all the objects. Hooks that would run on several of them check the
    /// object's name, so that each step is written from one known place.
    /// </summary>
    private sealed class Hooks : Component, ITriggerHandler
    {
        public Action<string> Write { get; set; } = _ => { };

        public void OnTriggerEntered(Collider other) => Write("trigger entered");

        protected internal override void OnFirstFrame()
        {
            if (Name == "Director")
            {
                Write("first frame");
            }
        }

        protected internal override void OnEveryFrame()
        {
            if (Name == "Director")
            {
                Write("every frame");
                // Destruction is only requested here; the object's destroyed hook writes later,
                // after the audio step.
                Destroy(Find.ObjectNamed("Doomed"));
                // Clearing leaves no live particles to wait for, so the stopped callback can come
                // within this same frame.
                Find.ObjectNamed("Sparks")!.GetComponent<ParticleSystem>()!.Stop(clear: true);
                SceneFlow.Load(1);
            }
        }

        protected internal override void OnPointerReleased() => Write("collider released");

        protected internal override void OnUiPointerDown(UiPointerEvent pointer) => Write("UI pointer down");

        protected internal override void OnParticleSystemStopped() => Write("particles stopped");

        protected internal override void OnGui()
        {
            if (Name == "Clock")
            {
                Write("GUI");
            }
        }

        protected internal override void OnDestroyed()
        {
            if (Name == "Doomed")
            {
                Write("destroyed");
            }
        }
    }

    private sealed class JournalledInput(IInputSource inner, Action<string> write) : IInputSource
    {
        public void Fill(InputSnapshot snapshot)
        {
            write("input");
            inner.Fill(snapshot);
        }
    }

    private sealed class JournalledAudio(Action<string> write) : IAudioDevice
    {
        private readonly NullAudioDevice inner = new();

        public bool IsAudible => false;

        public int Play(AudioClip clip, VoiceSettings settings) => inner.Play(clip, settings);

        public void Update(int voice, VoiceSettings settings) => inner.Update(voice, settings);

        public void Stop(int voice) => inner.Stop(voice);

        public bool IsPlaying(int voice) => inner.IsPlaying(voice);

        /// <summary>
        /// Only the per-frame step is journalled and it goes no further; the voice calls are passed
        /// to the null device.
        /// </summary>
        public void Step(float deltaSeconds) => write("audio");
    }

    private sealed class JournalledDrawing(Action<string> write) : IFrameSystem
    {
        public void Step() => write("drawn");
    }

    private sealed class Failing : IFrameSystem
    {
        /// <summary>
        /// The test looks for this type's name in the logged error, so the log must say which
        /// system failed.
        /// </summary>
        public void Step() => throw new InvalidOperationException("no picture");
    }
}
