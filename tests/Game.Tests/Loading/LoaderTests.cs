using Game.Kit.Loading;
using Platform.Objects;
using Platform.Scenes;
using Platform.Testing;
using Platform.Tests;
using Platform.Ui;

namespace Game.Tests.Loading;

public class LoaderTests : RuntimeTest
{
    [Theory]
    [InlineData(0f, "0/ 100")]
    [InlineData(0.45f, "50/ 100")]
    [InlineData(0.9f, "100/ 100")]
    [InlineData(1f, "111/ 100")]
    public void CounterReadsTheBarAgainstNineTenths(float bar, string expected) =>
        Assert.Equal(expected, LevelLoadManager.CounterText(bar));

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.998f, false)]
    [InlineData(0.999f, true)]
    [InlineData(1f, true)]
    public void TheLoadRoutineStopsReadingAtNineHundredNinetyNineThousandths(float progress, bool finished) =>
        Assert.Equal(finished, LevelLoadManager.IsLoadFinished(progress));

    [Fact]
    public void BootLoadsTheGarageBehindABarThatNeedsAThirdOfASecondAndEndsAt111()
    {
        Slider? bar = null;
        Label? counter = null;
        SceneObject? canvas = null;
        SceneFlow.SetBuildList(
            new SceneDefinition("Boot", () =>
            {
                new SceneObject("SDK") { Tag = SDKManager.SdkTag }.AddComponent<SDKManager>();
                canvas = new SceneObject("Loading screen");
                canvas.SetActive(false);
                bar = new SceneObject("Bar", canvas).AddComponent<Slider>();
                counter = new SceneObject("Counter", canvas).AddComponent<Label>();
                var loader = new SceneObject("Loader").AddComponent<LevelLoadManager>();
                loader.progressBar = bar;
                loader.text = counter;
                loader.loaderCanvas = canvas;
                new SceneObject("Start").AddComponent<LevelLoader>();
            }),
            new SceneDefinition("Garage", () => new SceneObject("garage floor")));
        SceneFlow.LoadNow(0);

        Host.Step();
        Assert.True(canvas!.ActiveSelf);
        var readings = new List<float>();
        Assert.True(Host.StepUntilReal(
            () =>
            {
                readings.Add(Alive.Is(bar) ? bar.Value : -1f);
                return SceneFlow.ActiveSceneName == "Garage";
            },
            TimeSpan.FromSeconds(10)));

        Assert.Equal(1, RuntimeCounters.PublisherSetUps);
        Assert.NotNull(LevelLoadManager.Instance);
        Assert.Same(SceneFlow.KeptScene, LevelLoadManager.Instance!.Object.Scene);
        Assert.All(readings.Where(r => r >= 0f).Zip(readings.Where(r => r >= 0f).Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -1e-6f, 3f / 60f + 1e-5f));

        // The boot scene's bar went with it: the kept loader keeps running without an error.
        Host.Step(30);
        Assert.False(Alive.Is(bar));
        Assert.Empty(Log.Errors);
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
        while (SceneFlow.ActiveSceneName == "Intro" && frames < 1000)
        {
            Host.Step();
            frames++;
            if (Alive.Is(counter))
            {
                numbers.Add(counter.Text);
            }
        }

        Assert.Equal("Next", SceneFlow.ActiveSceneName);
        Assert.InRange(frames / 60f, 4f, 4.1f);
        Assert.Equal("100/ 100", numbers[^1]);
        Assert.DoesNotContain(numbers, n => int.Parse(n.Split('/')[0]) > 100);
    }

    [Fact]
    public void SmoothLoaderInTheLastSceneIsRefused()
    {
        SceneFlow.SetBuildList(new SceneDefinition("Only", () =>
        {
            var loader = new SceneObject("Loader").AddComponent<SmoothLoader>();
            loader.progressBar = new SceneObject("Bar").AddComponent<Slider>();
            loader.progress = new SceneObject("Counter").AddComponent<Label>();
        }));
        SceneFlow.LoadNow(0);

        Host.Step(5);

        Assert.Single(Log.Errors, e => e.Contains("build index 1"));
        Assert.Equal("Only", SceneFlow.ActiveSceneName);
    }
}
