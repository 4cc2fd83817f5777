using System.Numerics;
using Platform.Effects;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Tweens;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// The coin counter with its pulse, the main menu's copy of the total, and the reward coins that
/// fly from a point of the screen into the counter and credit their share on arrival. It needs
/// nothing of the module: the module only forwards to it.
/// </summary>
internal sealed class CoinsHud
{
    private static readonly Vector3 CounterPulseScale = new(1.25f, 1.25f, 1.25f);

    public Label? totalCoinsText;
    public UiRect? totalCoinsTextAnim;
    public Label? mainMenuCoinsText;
    public AnimationCurve? collectedCoinsScaleCurve;
    public Func<SpawnedCoin>? spawnedCoinTemplate;
    public UiRect? spawnedCoinParent;
    public List<SpawnedCoin> activeSpawnedCoins = new(16);
    public SimplePool<SpawnedCoin>? spawnedCoinsPool;

    private SpawnedCoin.AnimationFinishedDelegate? coinFinished;

    /// <summary>The coin total on show; −1 until the first <see cref="SetTotalCoins"/>.</summary>
    public long DisplayedTotalCoins { get; set; }

    /// <summary>Shows a coin total in the counter and the main menu, pulsing the counter when asked; the same total again changes nothing.</summary>
    public void SetTotalCoins(long totalCoins, bool animate)
    {
        if (totalCoins == DisplayedTotalCoins)
        {
            return;
        }

        DisplayedTotalCoins = totalCoins;
        mainMenuCoinsText?.SetText(totalCoins);
        if (totalCoinsText is null)
        {
            return;
        }

        totalCoinsText.SetText(totalCoins);
        if (animate && totalCoinsTextAnim is not null && totalCoinsTextAnim.Object.ActiveSelf)
        {
            var pulse = totalCoinsTextAnim.Transform;
            pulse.KillTweens(true);
            pulse.ScaleTo(CounterPulseScale, 0.133f).SetLoops(2, LoopType.Yoyo).SetUnscaled();
        }
    }

    /// <summary>
    /// Flies <paramref name="spawnedCoins"/> coins from a screen point to the counter, crediting
    /// <paramref name="gainedCoins"/> in all; the first starts exactly at the point, the others
    /// scattered within <paramref name="spread"/>. A negative count flies nothing and credits at once.
    /// </summary>
    public void SpawnCollectedCoins(Vector2 screenPos, int spawnedCoins, int gainedCoins, float scaleMultiplier, float spread)
    {
        if (spawnedCoins < 0)
        {
            Log.Warning($"A reward of {gainedCoins} coins asked for {spawnedCoins} flying coins; credited at once.");
            spawnedCoins = 0;
        }

        if (spawnedCoins == 0)
        {
            if (gainedCoins != 0)
            {
                CreditCoins(gainedCoins);
            }

            return;
        }

        var n = Math.Min(spawnedCoins, UIModule.MAX_SPAWNED_COINS);
        var pool = spawnedCoinsPool!;
        var target = totalCoinsText!.Transform.Position;
        var per = gainedCoins / n;
        var sum = 0;
        var random = GameRandom.Shared;
        for (var i = 0; i < n; i++)
        {
            var coin = pool.Pop()!;
            var start = i == 0 ? screenPos : screenPos + random.InsideUnitCircle * spread;
            var size = random.Range(0.7f, 1.2f) * scaleMultiplier;
            var speed = random.Range(0.78f, 1f);
            var amount = i == n - 1 ? gainedCoins - sum : per;
            coin.Animate(new Vector3(start.X, start.Y, 0f), target, collectedCoinsScaleCurve, size, speed, amount);
            sum += amount;
        }
    }

    /// <summary>Adds to the shown total, counting from 0 before any total was shown and never below 0.</summary>
    public void CreditCoins(long amount) => SetTotalCoins(Math.Max(0L, Math.Max(0L, DisplayedTotalCoins) + amount), true);

    public void CreateCoinPool()
    {
        coinFinished = coin => spawnedCoinsPool!.Push(coin);
        spawnedCoinParent!.Object.SetActive(false);
        spawnedCoinsPool = new SimplePool<SpawnedCoin>(UIModule.SPAWNED_COINS_INITIAL_POOL_SIZE, CreateCoin, OnCoinPushed, OnCoinPopped);
    }

    private SpawnedCoin? CreateCoin()
    {
        var coin = spawnedCoinTemplate!();
        coin.Transform.SetParent(spawnedCoinParent!.Transform, false);
        coin.OnAnimationFinished = coinFinished;
        coin.Object.SetActive(false);
        return coin;
    }

    private void OnCoinPushed(SpawnedCoin coin)
    {
        coin.Object.SetActive(false);
        if (activeSpawnedCoins.Remove(coin) && activeSpawnedCoins.Count == 0)
        {
            spawnedCoinParent!.Object.SetActive(false);
        }
    }

    // The parent goes on with each coin, not once per reward: a coin that lands in its own first
    // step switches the parent off, and the coins after it must not start under a switched-off parent.
    private void OnCoinPopped(SpawnedCoin coin)
    {
        spawnedCoinParent!.Object.SetActive(true);
        coin.Object.SetActive(true);
        activeSpawnedCoins.Add(coin);
    }
}
