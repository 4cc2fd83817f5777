using System.Numerics;
using Platform.Effects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    public const int SPAWNED_COINS_INITIAL_POOL_SIZE = 16;

    /// <summary>The most coins one reward flies; a larger count flies this many, the last carrying the rest.</summary>
    public const int MAX_SPAWNED_COINS = 64;

    private readonly CoinsHud coins = new();

    public Label? totalCoinsText { get => coins.totalCoinsText; set => coins.totalCoinsText = value; }

    public UiRect? totalCoinsTextAnim { get => coins.totalCoinsTextAnim; set => coins.totalCoinsTextAnim = value; }

    public Label? mainMenuCoinsText { get => coins.mainMenuCoinsText; set => coins.mainMenuCoinsText = value; }

    public AnimationCurve? collectedCoinsScaleCurve { get => coins.collectedCoinsScaleCurve; set => coins.collectedCoinsScaleCurve = value; }

    /// <summary>Builds one flying coin in its own local layout; the pool places each copy under <see cref="spawnedCoinParent"/>.</summary>
    public Func<SpawnedCoin>? spawnedCoinTemplate { get => coins.spawnedCoinTemplate; set => coins.spawnedCoinTemplate = value; }

    public UiRect? spawnedCoinParent { get => coins.spawnedCoinParent; set => coins.spawnedCoinParent = value; }

    public List<SpawnedCoin> activeSpawnedCoins { get => coins.activeSpawnedCoins; set => coins.activeSpawnedCoins = value; }

    public SimplePool<SpawnedCoin>? spawnedCoinsPool { get => coins.spawnedCoinsPool; set => coins.spawnedCoinsPool = value; }

    /// <summary>The coin total on show; −1 until the first <see cref="SetTotalCoins"/>.</summary>
    public long DisplayedTotalCoins { get => coins.DisplayedTotalCoins; private set => coins.DisplayedTotalCoins = value; }

    /// <summary>Shows a coin total in the counter and the main menu, pulsing the counter when asked; the same total again changes nothing.</summary>
    public void SetTotalCoins(long totalCoins, bool animate) => coins.SetTotalCoins(totalCoins, animate);

    /// <summary>Flies coins from a screen point to the counter, crediting <paramref name="gainedCoins"/> in all.</summary>
    public void SpawnCollectedCoins(Vector2 screenPos, int spawnedCoins, int gainedCoins, float scaleMultiplier, float spread) =>
        coins.SpawnCollectedCoins(screenPos, spawnedCoins, gainedCoins, scaleMultiplier, spread);

    /// <summary>Adds to the shown total, counting from 0 before any total was shown and never below 0.</summary>
    internal void CreditCoins(long amount) => coins.CreditCoins(amount);

    private void CreateCoinPool() => coins.CreateCoinPool();
}
