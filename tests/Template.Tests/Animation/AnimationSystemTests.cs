/*
 * Checks how AnimationSystem<TestJob> steps, stops, pools and drops its jobs, and what it reports
 * when the hub has no animation module. The constructor loads an empty scene and builds a hub with
 * an animation module and a target object. Start then takes a job from the system and fills it in,
 * Host.Step runs frames, and the tests compare the lines the jobs wrote into TestJob.Steps.
 */
using Platform.Objects;
using Platform.Scenes;
using TalloTemplateNamespace;

namespace Template.Tests.Animation;

public class AnimationSystemTests : TemplateTest
{
    private readonly SceneObject target;

    public AnimationSystemTests()
    {
        // The list is static, so lines from an earlier test would otherwise turn up in this one.
        TestJob.Steps.Clear();
        Host.FrameLength = 0.25f;
        SceneFlow.SetBuildList(new SceneDefinition("Level", () => { }));
        SceneFlow.LoadNow(0);
        using (BuildScope.Begin())
        {
            var hub = new SceneObject("hub").AddComponent<TalloTemplate>();
            hub.animationModule = new SceneObject("animation").AddComponent<AnimationModule>();
        }

        target = new SceneObject("target");
    }

    /// <summary>
    /// At speed 2 a frame of 0.25 gives the job 0.5. A frame of zero length must not step the job
    /// at all, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, "a 0.25")]
    [InlineData(2f, 0.25f, "a 0.5")]
    [InlineData(1f, 0f, null)]
    public void EachFrameStepsTheJobsByTheRealFrameTimeTimesTheSpeed(float speed, float frameLength, string? expected)
    {
        // Comes before Start, because taking a first job would otherwise make the runner without
        // this speed.
        AnimationSystem<TestJob>.Initialize(4, speed);
        Start("a");
        Host.FrameLength = frameLength;

        Host.Step();

        Assert.Equal(expected is null ? [] : [expected], TestJob.Steps);
    }

    [Fact]
    public void AFinishedJobIsSwappedOutByTheLastOneAndPooled()
    {
        Start("a");
        var b = Start("b", duration: 0.25f);
        Start("c");

        Host.Step();
        Host.Step();

        // Jobs are stepped from the last to the first. In the first frame c steps, b reaches its
        // 0.25 seconds and is cleared, then a steps; c is not stepped again although it moved into
        // b's place. The second frame steps c and a.
        Assert.Equal(["c 0.25", "b 0.25", "b cleared", "a 0.25", "c 0.25", "a 0.25"], TestJob.Steps);
        // Four jobs are made at the first request and three are taken, which leaves one idle; b
        // coming back makes two. The job returned last is handed out first, so the next request
        // gets b.
        Assert.Equal(2, AnimationSystem<TestJob>.IdleCount);
        Assert.Same(b, AnimationSystem<TestJob>.NewAnimation());
    }

    [Theory]
    [InlineData(true, new[] { "a complete", "a cleared" })]
    [InlineData(false, new[] { "a cleared" })]
    public void StoppingTheJobsOfAnObjectCompletesThemOnlyWhenAsked(bool complete, string[] expected)
    {
        Start("a");
        Start("other", new SceneObject("other"));

        AnimationSystem<TestJob>.StopAnimation(target, complete);

        // The second job has another target, so it neither writes a line nor stops. Completing
        // means one last step of infinite length, which the job writes as "complete", before it is
        // cleared.
        Assert.Equal(expected, TestJob.Steps);
        Assert.Equal(1, AnimationSystem<TestJob>.RunningCount);
    }

    [Fact]
    public void ASceneChangeDropsTheJobsWhoseTargetsWentWithIt()
    {
        var survivor = new SceneObject("kept");
        survivor.KeepAcrossLoads();
        Start("gone");
        Start("kept", survivor);

        // The shared target belongs to the scene being replaced and goes with it, while the
        // survivor was marked to be kept. The job called "gone" must be cleared without another
        // step.
        SceneFlow.LoadNow(0);
        Host.Step();

        Assert.Equal(["gone cleared", "kept 0.25"], TestJob.Steps);
    }

    [Fact]
    public void TheFirstJobOfATypeMakesFourAndTakesTheLast()
    {
        Assert.False(AnimationSystem<TestJob>.HasRunner);
        // Stopping jobs when none were ever taken must not make a runner as a side effect.
        AnimationSystem<TestJob>.StopAnimation(target);
        AnimationSystem<TestJob>.StopAllAnimations();
        Assert.False(AnimationSystem<TestJob>.HasRunner);

        Start("a");

        Assert.Equal((1, 3), (AnimationSystem<TestJob>.RunningCount, AnimationSystem<TestJob>.IdleCount));
    }

    [Fact]
    public void AJobThatThrowsEndsAloneWithOneLoggedError()
    {
        Start("a");
        Start("broken").Throws = true;
        Start("c");

        Host.Step(3);

        // The broken job throws in the first of the three frames and must be removed there: its
        // neighbours still get all three steps, and a second throw would log a second error.
        Assert.Equal(3, TestJob.Steps.Count(s => s == "a 0.25"));
        Assert.Equal(3, TestJob.Steps.Count(s => s == "c 0.25"));
        Assert.Single(Log.Errors, e => e.Contains("broken broke", StringComparison.Ordinal) && e.Contains(nameof(TestJob), StringComparison.Ordinal));
        Assert.Equal(2, AnimationSystem<TestJob>.RunningCount);
    }

    [Fact]
    public void AJobTakenByACompletionDuringAFullClearKeepsRunning()
    {
        // The completion takes a new job while StopAllAnimations is still walking the running
        // ones. The new job must be neither completed nor cleared by that walk, and it gets its
        // first step in the next frame.
        Start("a").OnComplete = () => Start("follow-up");
        Start("b");

        AnimationSystem<TestJob>.StopAllAnimations(completeAnimations: true);
        Host.Step();

        Assert.Equal(["b complete", "b cleared", "a complete", "a cleared", "follow-up 0.25"], TestJob.Steps);
        Assert.Equal(1, AnimationSystem<TestJob>.RunningCount);
    }

    [Fact]
    public void AKilledRunnerStopsBeingSteppedAndTheNextJobMakesAFreshOne()
    {
        Start("a");
        // Killing drops the running job without clearing it through its own Clear, so no line at
        // all is written, and the module no longer counts the system.
        AnimationSystem<TestJob>.Kill();
        Host.Step();
        Assert.Empty(TestJob.Steps);
        Assert.Equal(0, TalloTemplate.Animation!.SystemCount);

        Start("b");
        Host.Step();

        Assert.Equal(["b 0.25"], TestJob.Steps);
    }

    /// <summary>
    /// Takes a job and fills it after the system has handed it out. With the default duration a job
    /// does not end by itself within a test, and without an object of its own it hangs on the
    /// shared target.
    /// </summary>
    private TestJob Start(string name, SceneObject? on = null, float duration = float.MaxValue)
    {
        var job = AnimationSystem<TestJob>.NewAnimation();
        job.Name = name;
        job.Target = on ?? target;
        job.Duration = duration;
        return job;
    }
}

public class RunnerWithoutModuleTests : TemplateTest
{
    [Fact]
    public void AJobTakenWithoutAnAnimationModuleIsReported()
    {
        new SceneObject("hub").AddComponent<TalloTemplate>();

        // The hub exists but its animation module was not set, so the request has to end in a
        // logged error and not in an exception.
        AnimationSystem<TestJob>.NewAnimation();

        Assert.Contains(Log.Errors, e => e.Contains("no animation module", StringComparison.Ordinal));
    }
}
