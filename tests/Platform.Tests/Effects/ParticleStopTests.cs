/*
 * Follows a ParticleSystem to its end: when it counts as gone, which stop action then runs, and in
 * which frame and at what point of it the stopped hook comes. Effect builds a short-lived system
 * set to call back, and StopRecorder on the same object notes the frame of each hook. Stop, a
 * finished cycle and deactivation are told apart, since deactivation ends the effect without any
 * action.
 */
using Platform.Effects;
using Platform.Frame;
using Platform.Objects;
using Platform.Tweens;

namespace Platform.Tests.Effects;

public class ParticleStopTests : RuntimeTest
{
    public static TheoryData<string> Endings => new() { "one cycle ends", "stop, particles run out", "stop and clear" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheStoppedHookRunsOnceWhenTheLastParticleIsGone(string ending)
    {
        var system = Effect(looping: ending != "one cycle ends");
        var recorder = system.Object.AddComponent<StopRecorder>();
        Host.StepSeconds(0.3f);
        Assert.True(system.ParticleCount > 0);

        if (ending == "stop, particles run out")
        {
            system.Stop(clear: false);
        }
        else if (ending == "stop and clear")
        {
            system.Stop(clear: true);
        }

        // Holds the first frame in which the system was seen dead, or -1 until then.
        var gone = -1;
        Host.StepUntil(() =>
        {
            if (gone < 0 && !system.IsEffectAlive())
            {
                gone = Time.FrameCount;
            }

            // Sixty more frames run after the end so that a hook wrongly repeated in later frames
            // would be recorded too.
            return recorder.Frames.Count > 0 && Time.FrameCount > gone + 60;
        }, 600);

        // Once, in the effects step of the frame in which the system was found no longer alive.
        Assert.Equal([gone + (ending == "stop and clear" ? 1 : 0)], recorder.Frames);

        // A new play earns a new hook.
        system.Play();
        Host.StepSeconds(0.1f);
        system.Stop(clear: true);
        Host.Step(3);
        Assert.Equal(2, recorder.Frames.Count);
    }

    [Fact]
    public void TheStoppedHookComesAfterTheTweensAndBeforeTheDrawingOfItsFrame()
    {
        var journal = new List<string>();
        StopRecorder? recorder = null;
        // The probe is handed over before the recorder exists, so it gets a delegate and looks the
        // recorder up only when it draws.
        Restart(services => services with { DrawSystems = [new Probe("draw", journal, () => recorder!)] });
        var system = Effect(looping: true);
        recorder = system.Object.AddComponent<StopRecorder>();
        // The tween lasts 100 s, so it is still running and writes its line in the frame under
        // test.
        Tween.To(() => 0f, _ => journal.Add($"tweens: {recorder.Frames.Count} stopped"), 1f, 100f);
        Host.StepSeconds(0.2f);

        system.Stop(clear: true);
        // Clearing after Stop leaves just one frame in the journal. The tween's line with 0 hooks
        // also shows that Stop does not call the hook itself.
        journal.Clear();
        Host.Step();

        Assert.Equal(["tweens: 0 stopped", "draw: 1 stopped"], journal);
    }

    public static TheoryData<ParticleStopAction, bool, bool, int> Actions => new()
    {
        // action, object still active, object still alive, stopped hooks
        { ParticleStopAction.None, true, true, 0 },
        { ParticleStopAction.Deactivate, false, true, 0 },
        { ParticleStopAction.Destroy, true, false, 0 },
        { ParticleStopAction.Callback, true, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void EachStopActionActsOnTheSystemsObject(ParticleStopAction action, bool active, bool alive, int hooks)
    {
        var system = Effect(looping: false);
        system.StopAction = action;
        var recorder = system.Object.AddComponent<StopRecorder>();

        // The single cycle takes 0.5 s and its last particles live 0.4 s more, so 2 s are well
        // past the end.
        Host.StepSeconds(2f);

        Assert.Equal(active, system.Object.ActiveSelf);
        Assert.Equal(alive, system.Object.IsAlive);
        Assert.Equal(hooks, recorder.Frames.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingWithoutClearingLetsTheParticlesRunOutWhileClearingRemovesThemAtOnce(bool clear)
    {
        var system = Effect(looping: true);
        Host.StepSeconds(0.3f);
        var live = system.ParticleCount;

        system.Stop(clear: clear);

        // An explicit Stop ends playing at once, even while particles are still running out.
        Assert.False(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.Equal(clear ? 0 : live, system.ParticleCount);
        Assert.Equal(!clear, system.IsEffectAlive());
        Host.StepSeconds(0.1f);
        Assert.Equal(!clear, system.IsEffectAlive());
        Assert.True(system.ParticleCount <= (clear ? 0 : live));
        // Together with the 0.1 s before, this exceeds the lifetime of 0.4 s, so even the youngest
        // particle is gone.
        Host.StepSeconds(0.5f);
        Assert.False(system.IsEffectAlive());
    }

    [Fact]
    public void DeactivatingClearsTheSystemWithoutAStopActionAndActivatingPlaysItAgain()
    {
        var system = Effect(looping: true);
        system.StopAction = ParticleStopAction.Callback;
        var recorder = system.Object.AddComponent<StopRecorder>();
        Host.StepSeconds(0.3f);

        system.Object.SetActive(false);
        // Deactivation removes the particles at once, without waiting for a step.
        Assert.Equal(0, system.ParticleCount);
        Host.Step(5);
        system.Object.SetActive(true);

        Assert.True(system.IsEmitting);
        // Activation starts a new cycle from 0 and does not pick up the old one at 0.3 s.
        Assert.Equal(0f, system.Time);
        Host.Step(3);
        Assert.True(system.ParticleCount > 0);
        // The callback action is set, so an empty list shows that neither the deactivation nor the
        // restart counted as a stop.
        Assert.Empty(recorder.Frames);
    }

    /// <summary>Writes, when its frame stage runs, how many stopped hooks the recorder has had so far.</summary>
    private sealed class Probe(string name, List<string> journal, Func<StopRecorder> recorder) : IFrameSystem
    {
        public void Step() => journal.Add($"{name}: {recorder().Frames.Count} stopped");
    }

    /// <summary>A system that emits 50 particles a second, each living 0.4 s, in cycles of 0.5 s, calling back when it stops.</summary>
    private static ParticleSystem Effect(bool looping)
    {
        // Callers don't call Play for the first run: the system starts by itself, and the settings
        // below are made before the next step. Left looping, it levels off at about 50 * 0.4 = 20
        // live particles.
        var system = new SceneObject("Effect").AddComponent<ParticleSystem>();
        system.Duration = 0.5f;
        system.Looping = looping;
        system.RateOverTime = 50f;
        system.StartLifetime = 0.4f;
        system.StopAction = ParticleStopAction.Callback;
        return system;
    }
}
