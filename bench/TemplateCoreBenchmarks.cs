using System.Collections;
using BenchmarkDotNet.Attributes;
using Platform.Frame;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// The template core's steady-state targets: 1,000 delayed calls and 1,000 pooled waits in flight
/// stepped in under 0.1 ms, 1,000 animation jobs stepped in under 0.2 ms, and a number written
/// into a label through the number text, each allocating nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class TemplateCoreBenchmarks
{
    private const int InFlight = 1_000;
    private const float FrameSeconds = 1f / 60f;

    // Far enough away that no wait ends and no job finishes while the benchmark runs.
    private const float Never = 1e7f;

    private readonly Action noCall = static () => { };
    private Label label = null!;
    private int counter;

    [GlobalSetup(Target = nameof(StepDelayedCallsAndPooledWaits))]
    public void SetUpWaits()
    {
        Start();
        var holder = new SceneObject("waiters").AddComponent<Waiter>();
        for (var i = 0; i < InFlight; i++)
        {
            DelayManager.WaitAndInvoke(noCall, Never, realtime: i % 2 == 0);
            holder.StartRoutine(WaitOn(i % 2 == 0 ? BetterWaitForSeconds.Wait(Never) : BetterWaitForSeconds.WaitRealtime(Never)));
        }

        StepWaits();
    }

    [GlobalSetup(Target = nameof(StepAnimationJobs))]
    public void SetUpJobs()
    {
        Start();
        using (BuildScope.Begin())
        {
            var hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            hub.animationModule = new SceneObject("animation").AddComponent<AnimationModule>();
        }

        for (var i = 0; i < InFlight; i++)
        {
            AnimationSystem<FadeJob>.NewAnimation().Duration = Never;
        }

        Runtime.Step(FrameSeconds);
        StepJobs();
    }

    [GlobalSetup(Targets = [nameof(WriteNumberIntoLabel), nameof(WriteFractionIntoLabel)])]
    public void SetUpLabel()
    {
        Start();
        label = new SceneObject("coins").AddComponent<Label>();
        WriteNumberIntoLabel();
    }

    /// <summary>One frame's routine step: 2,000 waits tested, none ended.</summary>
    [Benchmark]
    public void StepDelayedCallsAndPooledWaits() => StepWaits();

    /// <summary>One frame's every-frame step: the animation module steps 1,000 running jobs.</summary>
    [Benchmark]
    public void StepAnimationJobs() => StepJobs();

    [Benchmark]
    public void WriteNumberIntoLabel() => label.SetText(counter++ & 0xFFFF, "Coins: ", "");

    /// <summary>The fraction form, which reads the digits of the number's shortest decimal text.</summary>
    [Benchmark]
    public void WriteFractionIntoLabel() => label.SetText((counter++ & 0xFFFF) * 0.01f, "x", "", 2);

    private static void Start()
    {
        Runtime.Reset();
        TemplateRuntime.Reset();
        Log.ConsoleMuted = true;
    }

    private static void StepWaits()
    {
        Time.Advance(FrameSeconds);
        RoutineScheduler.Step();
    }

    private static void StepJobs()
    {
        Time.Advance(FrameSeconds);
        Lifecycle.RunEveryFrameHooks();
    }

    private static IEnumerator WaitOn(CustomWait wait)
    {
        yield return wait;
    }

    private sealed class Waiter : Component
    {
    }

    /// <summary>A job shaped like the template's fades: elapsed time against a duration.</summary>
    private sealed class FadeJob : IAnimationJob
    {
        private float elapsed;

        public float Duration { get; set; }

        public bool Execute(float deltaTime)
        {
            elapsed = JobProgress.Advance(elapsed, deltaTime);
            return !JobProgress.IsDone(elapsed, Duration);
        }

        public bool CheckAnimatedObject(object animatedObject) => false;

        public bool IsValid() => true;

        public void Clear() => elapsed = 0f;
    }
}
