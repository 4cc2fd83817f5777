/*
 * Checks the two ways a scene is loaded behind a progress bar, and the SDK object of the boot
 * scene. LevelLoadManager is kept across scenes and fills its bar on after the new scene is in,
 * while SmoothLoader holds the next scene back until its bar is full. The scenes are small build
 * lists whose builders run when SceneFlow loads them; Host.Step then moves the load and the bar
 * one frame on. Several tests read a bar or counter after its scene is gone, to show that the
 * loader no longer writes to it.
 */
using Game.Kit.Loading;
using Platform.Objects;
using Platform.Scenes;
using Platform.Testing;
using Platform.Tests;
using Platform.Ui;

namespace Game.Tests.Loading;

public class LoaderTests : RuntimeTest
{
    /// <summary>
    /// The text is the bar's value divided by the held progress of 0.9, as a whole percentage. A
    /// full bar gives 1 / 0.9 = 1.111, so "111/ 100" is the expected reading and not a slip.
    /// </summary>
    [Theory]
    [InlineData(0f, "0/ 100")]
    [InlineData(SceneLoad.HeldProgress / 2f, "50/ 100")]
    [InlineData(SceneLoad.HeldProgress, "100/ 100")]
    [InlineData(1f, "111/ 100")]
    public void CounterReadsTheBarAgainstNineTenths(float bar, string expected) =>
        Assert.Equal(expected, LevelLoadManager.CounterText(bar));

    /// <summary>
    /// The limit itself counts as finished, and the held 0.9 does not, so the routine keeps reading
    /// while a load is being held.
    /// </summary>
    [Theory]
    [InlineData(SceneLoad.HeldProgress, false)]
    [InlineData(0.998f, false)]
    [InlineData(0.999f, true)]
    [InlineData(1f, true)]
    public void TheLoadRoutineStopsReadingAtNineHundredNinetyNineThousandths(float progress, bool finished) =>
        Assert.Equal(finished, LevelLoadManager.IsLoadFinished(progress));

    [Fact]
    public void BootLoadsTheGarageBehindABarThatNeedsAThirdOfASecondAndEndsAt111()
    {
        var (bar, counter, canvas) = BootFixture(screenKept: true);
        // The fixture leaves the canvas switched off, so finding it active after one frame means
        // the loader turned it on.
        Host.Step();
        Assert.True(canvas.ActiveSelf);

        // Frame by frame from the boot's first frame: the load is over at once, the bar is not,
        // and a third of a second (20 frames) later it is full.
        var readings = new List<float>();
        for (var frame = 0; frame < 25; frame++)
        {
            // Read before the step, so the first entry is the bar at the end of the boot's first
            // frame, which is 0.
            readings.Add(bar.Value);
            Host.Step();
        }

        Assert.Equal("Garage", SceneFlow.ActiveSceneName);
        Assert.Equal(1, RuntimeCounters.PublisherSetUps);
        // The manager now lives in the kept scene, which is why it outlasts the change to Garage.
        Assert.Same(SceneFlow.KeptScene, LevelLoadManager.Instance!.Object.Scene);
        // The bar rises by 0.05 a frame, 3 a second at 60 frames: entry 19 is 0.95, and entry 20
        // and later are 1.
        var expected = Enumerable.Range(0, 25).Select(frame => Math.Min(frame * 0.05f, 1f));
        Assert.Equal(expected, readings, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.Equal("111/ 100", counter.Text);
    }

    [Fact]
    public void TheKeptLoaderLeavesTheBootScenesBarAndCounterBeOnceTheyAreGone()
    {
        var (bar, counter, _) = BootFixture(screenKept: false);
        // At 0.05 a frame, ten frames bring the bar to about a half at most, so it is still
        // filling when its scene goes.
        Assert.True(Host.StepUntil(() => SceneFlow.ActiveSceneName == "Garage", maxFrames: 10));
        var (barLeft, counterLeft) = (bar.Value, counter.Text);

        // 30 frames are more than the 20 a bar needs, so a loader that kept writing would have
        // changed both readings.
        Host.Step(30);

        // The destroyed bar can still be read as a plain object, so its value shows whether
        // anything wrote to it after its end.
        Assert.False(Alive.Is(bar));
        Assert.Equal(barLeft, bar.Value);
        Assert.Equal(counterLeft, counter.Text);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ACounterDestroyedDuringTheLoadIsLeftBeWhileTheBarFills()
    {
        var (bar, counter, _) = BootFixture(screenKept: true);
        Host.Step(3);
        SceneObject.Destroy(counter.Object);
        Host.Step();
        // Read one frame after the destroy call, so the comparison starts from a counter that is
        // already gone.
        var counterLeft = counter.Text;

        Host.Step(30);

        // The bar still reaches 1, so the missing counter is skipped by itself and does not end
        // the routine.
        Assert.Equal(1f, bar.Value);
        Assert.Equal(counterLeft, counter.Text);
        Assert.Empty(Log.Errors);
    }

    /// <summary>The boot scene in small: the SDK object, the kept loader and its loading screen,
    /// which is either the boot scene's own (gone with it) or kept with the loader.</summary>
    private static (Slider Bar, Label Counter, SceneObject Canvas) BootFixture(bool screenKept)
    {
        // Filled in by the Boot builder, which has run by the time LoadNow returns; that is what
        // the null-forgiving return relies on.
        Slider? bar = null;
        Label? counter = null;
        SceneObject? canvas = null;
        SceneFlow.SetBuildList(
            new SceneDefinition("Boot", () =>
            {
                new SceneObject("SDK") { Tag = SDKManager.SdkTag }.AddComponent<SDKManager>();
                var loaderObject = new SceneObject("Loader");
                // As a child of the loader object the screen is kept along with it; with no parent
                // it belongs to Boot and is destroyed with that scene.
                canvas = new SceneObject("Loading screen", screenKept ? loaderObject : null);
                canvas.SetActive(false);
                bar = new SceneObject("Bar", canvas).AddComponent<Slider>();
                counter = new SceneObject("Counter", canvas).AddComponent<Label>();
                var loader = loaderObject.AddComponent<LevelLoadManager>();
                loader.progressBar = bar;
                loader.text = counter;
                loader.loaderCanvas = canvas;
                new SceneObject("Start").AddComponent<LevelLoader>();
            }),
            new SceneDefinition("Garage", () => new SceneObject("garage floor")));
        SceneFlow.LoadNow(0);
        return (bar!, counter!, canvas!);
    }

    [Fact]
    public void TwoSdkObjectsBothGoAndEachStillSetsUpTheServices()
    {
        SceneFlow.SetBuildList(new SceneDefinition("Boot", () =>
        {
            new SceneObject("SDK 1") { Tag = SDKManager.SdkTag }.AddComponent<SDKManager>();
            new SceneObject("SDK 2") { Tag = SDKManager.SdkTag }.AddComponent<SDKManager>();
        }));
        SceneFlow.LoadNow(0);
        Host.Step();

        // The count is 2 although neither object remains: each does its set-up before it goes, and
        // finding a twin does not stop it.
        Assert.Equal(2, RuntimeCounters.PublisherSetUps);
        Assert.Empty(Find.AllWithTag(SDKManager.SdkTag));
    }

    [Fact]
    public void ASecondLoadManagerRemovesItsOwnObject()
    {
        var first = new SceneObject("first").AddComponent<LevelLoadManager>();
        var second = new SceneObject("second").AddComponent<LevelLoadManager>();
        Host.Step();

        Assert.Same(first, LevelLoadManager.Instance);
        // The newcomer takes its whole object with it, not just the component, while Instance
        // stays with the first.
        Assert.False(second.Object.IsAlive);
    }

    [Fact]
    public void SmoothLoaderLetsTheNextSceneInOnlyOnceItsBarIsFull()
    {
        Slider? bar = null;
        Label? counter = null;
        SceneFlow.SetBuildList(
            new SceneDefinition("Intro", () =>
            {
                var loader = new SceneObject("Loader").AddComponent<SmoothLoader>();
                bar = loader.progressBar = new SceneObject("Bar").AddComponent<Slider>();
                counter = loader.progress = new SceneObject("Counter").AddComponent<Label>();
            }),
            new SceneDefinition("Next", () => new SceneObject("next")));
        SceneFlow.LoadNow(0);

        var numbers = new List<string>();
        var frames = 0;
        // The frame limit ends the loop if the scene never changes; the scene check below then
        // reports it.
        while (SceneFlow.ActiveSceneName == "Intro" && frames < 1000)
        {
            Host.Step();
            frames++;
            // The counter goes with Intro, so the frame that brings in Next adds no reading and
            // numbers[^1] is the last text seen on screen.
            if (Alive.Is(counter))
            {
                numbers.Add(counter.Text);
            }
        }

        Assert.Equal("Next", SceneFlow.ActiveSceneName);
        // 4 to 4.1 s is 240 to 246 frames, so the time is set by the bar and not by the load,
        // which is ready far sooner.
        Assert.InRange(frames / 60f, 4f, 4.1f);
        Assert.Equal("100/ 100", numbers[^1]);
        // Unlike LevelLoadManager's counter, this one must not run past 100.
        Assert.DoesNotContain(numbers, n => int.Parse(n.Split('/')[0]) > 100);
    }

    [Fact]
    public void SmoothLoaderInTheLastSceneIsRefused()
    {
        // The only scene has index 0, so the next one the loader asks for, index 1, does not
        // exist.
        SceneFlow.SetBuildList(new SceneDefinition("Only", () =>
        {
            var loader = new SceneObject("Loader").AddComponent<SmoothLoader>();
            loader.progressBar = new SceneObject("Bar").AddComponent<Slider>();
            loader.progress = new SceneObject("Counter").AddComponent<Label>();
        }));
        SceneFlow.LoadNow(0);

        Host.Step(5);

        // The refusal is the only error: the loader does not go on to read a load it never got.
        Assert.Contains("build index 1", Assert.Single(Log.Errors));
        Assert.Equal("Only", SceneFlow.ActiveSceneName);
    }
}
