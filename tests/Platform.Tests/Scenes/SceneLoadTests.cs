/*
 * Drives scene loading through SceneFlow: a load prepared on a background thread, refused indices,
 * and lookup by name. Each test sets its own build list, starts loads and steps the headless host,
 * since a requested scene takes over as frames run. The asynchronous test uses two events to stop
 * the preparation at a known point, which makes its progress predictable.
 */
using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests.Scenes;

public class SceneLoadTests : RuntimeTest
{
    private readonly ManualResetEventSlim halfway = new();
    private readonly ManualResetEventSlim carryOn = new();

    public override void Dispose()
    {
        // If a check failed early the loader may still be waiting, so it is released before the
        // runtime is reset, and the events are disposed only after that.
        carryOn.Set();
        base.Dispose();
        halfway.Dispose();
        carryOn.Dispose();
    }

    [Fact]
    public void AsynchronousLoadReportsHonestProgressAndHoldsAtNineTenths()
    {
        // The real background thread, at its own pace: the frames go on while it is held.
        Host.FinishesBackgroundLoads = false;
        // The second scene has a preparation step, held between the two events; what it returns
        // reaches the build step as prepared and becomes the object's name.
        SceneFlow.SetBuildList(
            new SceneDefinition("Boot", () => new SceneObject("boot")),
            new SceneDefinition("Garage", prepared => new SceneObject((string)prepared!), progress =>
            {
                progress.Report(0.5f);
                halfway.Set();
                carryOn.Wait();
                return "built from prepared data";
            }));
        SceneFlow.LoadNow(0);

        var load = SceneFlow.LoadAsync(1)!;
        load.AllowActivation = false;
        // The 0.5 has been reported once this returns, so the next frame can show it. The time
        // limit turns a stuck loader into a failure.
        Assert.True(halfway.Wait(TimeSpan.FromSeconds(5)));
        Host.Step();
        // Preparation fills only the part up to HeldProgress, so half of it shows as half of that.
        Assert.Equal(0.5f * SceneLoad.HeldProgress, load.Progress, 3);
        Assert.Equal("Boot", SceneFlow.ActiveSceneName);

        carryOn.Set();
        Assert.True(SpinWait.SpinUntil(() => load.Progress >= SceneLoad.HeldProgress, TimeSpan.FromSeconds(5)));
        // Further frames must not activate the scene while AllowActivation is false.
        Host.Step(5);
        Assert.Equal(SceneLoad.HeldProgress, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("Boot", SceneFlow.ActiveSceneName);

        load.AllowActivation = true;
        Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Garage", SceneFlow.ActiveSceneName);
        Assert.NotNull(Find.ObjectNamed("built from prepared data"));
        Assert.Null(Find.ObjectNamed("boot"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(7)]
    public void AnIndexOutsideTheBuildListIsRefusedWithAnErrorAndChangesNothing(int index)
    {
        SceneFlow.SetBuildList(new SceneDefinition("Boot", () => new SceneObject("boot")));
        SceneFlow.LoadNow(0);

        Assert.Null(SceneFlow.LoadAsync(index));
        Assert.False(SceneFlow.Load(index));
        Host.Step(2);

        Assert.Equal("Boot", SceneFlow.ActiveSceneName);
        Assert.NotNull(Find.ObjectNamed("boot"));
        // Two errors, one from LoadAsync and one from Load; with a single scene, index 1 is the
        // first past the end.
        Assert.Equal(2, Log.Errors.Count(e => e.Contains($"build index {index}")));
    }

    [Fact]
    public void BuildListNamesAndIndices()
    {
        SceneFlow.SetBuildList(new SceneDefinition("Boot", () => { }), new SceneDefinition("TovikScene", () => { }));

        SceneFlow.Load("TovikScene");
        Host.Step();

        Assert.Equal(2, SceneFlow.SceneCountInBuild);
        Assert.Equal("TovikScene", SceneFlow.GetBuildSceneName(1));
        Assert.Equal(1, SceneFlow.ActiveSceneBuildIndex);
        Assert.False(SceneFlow.Load("Nowhere"));
        Assert.Single(Log.Errors, e => e.Contains("'Nowhere'"));
    }
}
