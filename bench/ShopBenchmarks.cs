using App.Scenes.Template;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Storage;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// The shop's targets, on the template sample's own shop menu: opening a tab of 200 items with
/// every cell reused in under 2 ms, and one frame of a running random-unlock lottery over a tab of
/// 12 locked cells in under 0.2 ms, allocating nothing once warm. The idle frame is the same frame
/// with the lottery's tab open and no lottery.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private const int Items = 200;
    private const int LotteryItems = 12;
    private const float FrameSeconds = 1f / 60f;

    // Fewer frames than the shortest lottery over 12 candidates lasts (25 hops of at least 0.1 s).
    private const int LotteryFrames = 120;

    private const int WarmRounds = 4;
    private const int WarmLotteriesPerRound = 10;
    private static readonly TimeSpan WarmPause = TimeSpan.FromMilliseconds(250);

    private ShopModule shop = null!;
    private string data = "";

    [GlobalSetup]
    public void SetUp()
    {
        Runtime.Reset();
        TemplateRuntime.Reset();
        Log.ConsoleMuted = true;
        data = Directory.CreateTempSubdirectory("shop-bench-").FullName;
        DataFolder.Override(data);
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        TemplateHub.Build();
        Runtime.Step(FrameSeconds);
        shop = TalloTemplate.Shop!;
        shop.SetConfiguration(Configuration());
        shop.IncrementCoins(long.MaxValue / 2, false);
        TalloTemplate.UI!.Show(UIElementType.ShopMenu, 0f, 0f, 0f);
        shop.SetActiveTab(1);
        for (var i = 0; i < 10; i++)
        {
            Runtime.Step(FrameSeconds);
        }

        WarmLotteries();
    }

    /// <summary>
    /// Runs whole lotteries until their code is compiled for speed, as the race bench runs a lap:
    /// the lottery's iterations are short (a few frames after each set-up), so without this the
    /// measured frames ran the runtime's first, unoptimised compilation.
    /// </summary>
    private void WarmLotteries()
    {
        for (var round = 0; round < WarmRounds; round++)
        {
            for (var lottery = 0; lottery < WarmLotteriesPerRound; lottery++)
            {
                StartLottery();
                for (var frame = 0; frame < LotteryFrames; frame++)
                {
                    Runtime.Step(FrameSeconds);
                }
            }

            // The optimising compiler works on a background thread once a method has been called enough.
            Thread.Sleep(WarmPause);
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        DataFolder.Override(null);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Opens the 200-item tab again: every cell redrawn, the grid laid out, the worn cell selected.</summary>
    [Benchmark]
    public void OpenTab() => shop.SetActiveTab(0);

    [IterationSetup(Target = nameof(LotteryFrame))]
    public void StartLottery()
    {
        // Closing stops a lottery still running from the last iteration.
        TalloTemplate.UI!.Hide(UIElementType.ShopMenu, 0f, 0f);
        TalloTemplate.UI.Show(UIElementType.ShopMenu, 0f, 0f, 0f);
        shop.ResetSettings();
        shop.IncrementCoins(long.MaxValue / 2, false);
        shop.SetActiveTab(1);
        shop.buyButton!.OnClick.Invoke();
        if (!shop.IsBusy)
        {
            throw new InvalidOperationException("The lottery did not start.");
        }
    }

    /// <summary>One runtime frame with the lottery hopping over the grid.</summary>
    [Benchmark]
    [InvocationCount(LotteryFrames)]
    public void LotteryFrame() => Runtime.Step(FrameSeconds);

    /// <summary>The same frame with the lottery's tab open and no lottery running.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => Runtime.Step(FrameSeconds);

    private static ShopConfiguration Configuration() => DataAsset.Create<ShopConfiguration>(c =>
    {
        c.m_tabs =
        [
            Tab("Paint", 0, Items),
            Tab("Rim", 10, LotteryItems),
        ];
    });

    private static ShopConfiguration.TabHolder Tab(string category, long randomPrice, int items) => new()
    {
        Category = category,
        RandomUnlockPrice = randomPrice,
        DefaultItem = OutfitColour.Of($"bench_{category}", "#F4C430", 0),
        Items = [.. Enumerable.Range(0, items).Select(i => (CustomizationItem?)OutfitColour.Of($"bench_{category}_{i}", i % 2 == 0 ? "#3B82F6" : "#22C55E", 10 + i))],
    };
}
