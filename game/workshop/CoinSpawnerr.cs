using System.Globalization;
using System.Numerics;
using Game.Kit.Values;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;
using Platform.Tweens;
using Platform.Ui;

namespace Game.Workshop;

/// <summary>Counts the checkpoint coins of this garage visit and pops a pooled coin up at each checkpoint.</summary>
public class CoinSpawnerr : Component
{
    private static LiveRef<CoinSpawnerr> instance;

    public ObjectPool coinPool = null!;
    public Transform parent = null!;
    public Label coinText = null!;
    public Vector3 targetPosition;
    public int currentCoinAmount;

    // A checkpoint is crossed mid-race: counting it must not allocate, so the count's characters,
    // the logged target text and each pooled coin's callbacks are made once and reused.
    private readonly char[] countCharacters = new char[11];
    private readonly Dictionary<SceneObject, CoinFlight> flights = [];
    private Vector3 loggedTarget;
    private string? loggedTargetText;

    public static CoinSpawnerr? Instance => instance.Value;

    /// <summary>Counts one coin, shows the count and sends a coin up from <paramref name="pos"/>, growing, back into the pool.</summary>
    public void SpawnCoin(Vector3 pos)
    {
        currentCoinAmount += 1;
        currentCoinAmount.TryFormat(countCharacters, out var written, provider: CultureInfo.InvariantCulture);
        coinText.SetText(countCharacters.AsSpan(0, written));
        var coin = coinPool.Get()!;
        Log.Info(TargetText());
        var t = coin.Transform;
        t.Position = pos;
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        t.MoveY(pos.Y + 10f, 3f).OnStart(FlightOf(coin).Rise);
    }

    /// <summary>A vector as the log writes it: "(x, y, z)" with two decimals.</summary>
    public static string VectorText(Vector3 value) =>
        string.Create(CultureInfo.InvariantCulture, $"({value.X:F2}, {value.Y:F2}, {value.Z:F2})");

    private string TargetText()
    {
        if (loggedTargetText is null || loggedTarget != targetPosition)
        {
            loggedTarget = targetPosition;
            loggedTargetText = VectorText(targetPosition);
        }

        return loggedTargetText;
    }

    private CoinFlight FlightOf(SceneObject coin)
    {
        if (!flights.TryGetValue(coin, out var flight))
        {
            flight = new CoinFlight(coin, coinPool);
            flights.Add(coin, flight);
        }

        return flight;
    }

    protected override void OnCreate() => KeepFirst.Claim(ref instance, this);

    protected override void OnFirstFrame() => coinPool.InitializeUnder(parent);
}
