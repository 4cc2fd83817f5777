using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Game.Kit.Save;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;
using Platform.Scenes;
using Platform.Storage;
using Platform.Tweens;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// The kit's feedback and wallet targets: 1,000 money texts and 1,000 coin flights in flight are
/// stepped (one tween step, 4,000 tweens) in under 0.5 ms allocating nothing once warm, and a save
/// of the wallet (collect, JSON, atomic write flushed to disk) takes under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class KitFeedbackBenchmarks
{
    private const int InFlight = 1_000;

    // Slow enough that no text ends its rise and no coin lands while the benchmark runs.
    private const float Crawl = 1e-4f;
    private const float Never = 1e7f;

    private DataPersistenceManager data = null!;
    private EconomyManager wallet = null!;
    private string folder = "";

    [GlobalSetup(Target = nameof(StepMoneyTextsAndCoinFlights))]
    public void SetUpFlights()
    {
        Start();
        CashTextSpawner cash = null!;
        CoinSpawner coins = null!;
        SceneFlow.SetBuildList(new SceneDefinition("Flights", () =>
        {
            cash = new SceneObject("Money texts").AddComponent<CashTextSpawner>();
            cash._cashTexTPool = Pool("Texts", () => UiRect.Create("Text", null, Vector2.One).Object.AddComponent<Label>().Object);
            cash.cashBehaviour = DataAsset.Create<CashBehaviour>(b =>
            {
                b.FontSize = 40;
                b.SizeDelta = 100f;
                b.MoveSpeed = Crawl;
                b.ScaleSpeed = Crawl;
                b.EndingYPos = 500f;
            });
            coins = new SceneObject("Coins").AddComponent<CoinSpawner>();
            coins._coinPool = Pool("Coins", () => new SceneObject("Coin"));
            coins.coinBehaviour = DataAsset.Create<CoinBehaviour>(b => (b.MinAnimDuration, b.MaxAnimDuration) = (Never, Never));
            coins.target = new SceneObject("Target").Transform;
            coins.target.Position = new Vector3(5f, 5f, 0f);
        }));
        SceneFlow.LoadNow(0);
        Runtime.Step(1f / 60f);
        for (var i = 0; i < InFlight; i++)
        {
            cash.SpawnCashText(new Vector3(i, 0f, 0f), i * 37);
            coins.SpawnCoin(new Vector3(0f, i, 0f));
        }

        // One step brings the new tweens in; the next ones are the steady state.
        TweenEngine.Current.Step();
        TweenEngine.Current.Step();
    }

    [GlobalSetup(Target = nameof(SaveTheWallet))]
    public void SetUpSave()
    {
        Start();
        folder = Directory.CreateTempSubdirectory("kit-save-bench-").FullName;
        DataFolder.Override(folder);
        SceneFlow.SetBuildList(new SceneDefinition("Wallet", () =>
        {
            var root = new SceneObject("Kit");
            root.AddComponent<Singleton>();
            new SceneObject("UI", root).AddComponent<UIManager>().cashLtro = new SceneObject("Money").AddComponent<Label>();
            wallet = new SceneObject("Wallet", root).AddComponent<EconomyManager>();
            data = new SceneObject("Data", root).AddComponent<DataPersistenceManager>();
            data.defaultGameData = DataAsset.Create<DefaultGameData>(d => d.StartingMoney = 1_234_567);
        }));
        SceneFlow.LoadNow(0);
        Runtime.Step(1f / 60f);
        SaveTheWallet();
    }

    [GlobalCleanup(Target = nameof(SaveTheWallet))]
    public void CleanUpSave()
    {
        DataFolder.Override(null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One tween step of 1,000 rising, shrinking money texts and 1,000 growing, flying coins.</summary>
    [Benchmark]
    public void StepMoneyTextsAndCoinFlights() => TweenEngine.Current.Step();

    [Benchmark]
    public void SaveTheWallet()
    {
        wallet.currentMoney++;
        data.SaveGame();
    }

    private static ObjectPool Pool(string name, Func<SceneObject> template)
    {
        var pool = DataAsset.Create<ObjectPool>(p =>
        {
            p.Capacity = InFlight;
            p.Template = template;
        });
        pool.Name = name;
        return pool;
    }

    private static void Start()
    {
        Runtime.Reset();
        TemplateRuntime.Reset();
        Game.GameStatics.Reset();
        Log.ConsoleMuted = true;
    }
}
