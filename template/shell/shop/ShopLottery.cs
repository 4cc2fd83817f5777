using System.Collections;
using System.Numerics;
using Platform.Effects;
using Platform.Frame;
using Platform.Haptics;
using Platform.Mathematics;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

/// <summary>
/// The random unlock of a random-unlock tab: its price, the draw of the won item and the lottery
/// that hops the selection frame over the locked cells before it lands. It holds the running
/// lottery and the editor-set swap curve; it sees the grid through <see cref="IShopBoard"/>, puts
/// the won item on through the outfit and hands the landed cell back through <c>select</c>.
/// </summary>
internal sealed class ShopLottery(IShopUnlocks shop, IShopBoard board, ShopOutfit outfit, IRoutineRunner routines, Action<ShopItem> select)
{
    public const int MinimumLotteryHops = 15;
    public const float LotteryHopSeconds = 0.1f;
    public const float LotteryHopSlowdownSeconds = 0.4f;

    /// <summary>Shapes the slowing down of the lottery over its hops (0: 0.1 s a hop, 1: 0.5 s).</summary>
    public AnimationCurve? randomUnlockSwapCurve;

    private Routine? randomUnlockCoroutine;

    /// <summary>Whether a lottery is running.</summary>
    public bool IsBusy => randomUnlockCoroutine is not null;

    /// <summary>Runs the lottery for an item already paid and unlocked; one that lands at once leaves the shop free.</summary>
    public void Start(ShopConfiguration.TabHolder tab, CustomizationItem unlockedItem)
    {
        var lottery = routines.StartRoutine(UnlockRandomItemCoroutine(tab, unlockedItem));
        randomUnlockCoroutine = lottery.IsRunning ? lottery : null;
    }

    public void Stop() => routines.StopAndForget(ref randomUnlockCoroutine);

    /// <summary>The smallest multiple of the candidate count that is at least 15, plus the target's place, so the last hop lands on the target.</summary>
    public static int LotteryHopCount(int candidates, int targetPosition)
    {
        var rounds = (MinimumLotteryHops + candidates - 1) / candidates;
        return rounds * candidates + targetPosition;
    }

    /// <summary>
    /// The tab's random-unlock price: the base raised by the multiplier once for every unlocked
    /// priced item of the tab. A product past the largest price stands at the largest price.
    /// </summary>
    public long CalculateRandomUnlockPrice(ShopConfiguration.TabHolder tab)
    {
        double price = tab.RandomUnlockPrice;
        foreach (var item in tab.Items)
        {
            if (item is not null && item.Price > 0 && shop.IsCustomizationUnlocked(item))
            {
                price *= tab.RandomUnlockPriceMultiplier;
            }
        }

        return TruncatedPrice(price);
    }

    public static long TruncatedPrice(double price)
    {
        if (double.IsNaN(price))
        {
            return long.MaxValue;
        }

        // 2^63 is the first double past the largest long.
        if (price >= 9.2233720368547758E18)
        {
            return long.MaxValue;
        }

        return price <= long.MinValue ? long.MinValue : (long)price;
    }

    /// <summary>A locked item of the tab, cheaper ones proportionally likelier; none when all are unlocked.</summary>
    public CustomizationItem? GetRandomUnlockItem(ShopConfiguration.TabHolder tab)
    {
        var items = tab.Items;
        var sum = 0f;
        CustomizationItem? last = null;
        foreach (var item in items)
        {
            if (item is not null && !shop.IsCustomizationUnlocked(item))
            {
                sum += 1f / item.Price;
                last = item;
            }
        }

        if (last is null)
        {
            return null;
        }

        var r = GameRandom.Shared.Range(0f, sum);
        foreach (var item in items)
        {
            if (item is null || shop.IsCustomizationUnlocked(item))
            {
                continue;
            }

            var weight = 1f / item.Price;
            if (weight >= r)
            {
                return item;
            }

            r -= weight;
        }

        return last;
    }

    /// <summary>
    /// Hops the highlight over the locked cells and the won one, slowing down along
    /// <see cref="randomUnlockSwapCurve"/>, and lands on the won cell; then equips and celebrates it.
    /// The item is paid and unlocked before the first hop.
    /// </summary>
    private IEnumerator UnlockRandomItemCoroutine(ShopConfiguration.TabHolder tab, CustomizationItem unlockedItem)
    {
        var candidates = new List<ShopItem>(tab.Items.Length);
        ShopItem? target = null;
        var p = 0;
        foreach (var cell in board.Cells)
        {
            if (!cell.Object.ActiveSelf)
            {
                continue;
            }

            if (ReferenceEquals(cell.CustomizationItem, unlockedItem))
            {
                target = cell;
                candidates.Add(cell);
                p = candidates.Count;
            }
            else if (!cell.IsUnlocked)
            {
                candidates.Add(cell);
            }
        }

        var k = -1f / board.ItemsHolder.Rect.Size.Y;
        if (target is not null && candidates.Count >= 2)
        {
            var highlight = board.SelectedItemHighlight;
            highlight.Object.SetActive(true);
            highlight.Transform.SetAsLastSibling();
            var n = candidates.Count;
            var hops = LotteryHopCount(n, p);
            for (var i = 0; i < hops; i++)
            {
                board.FrameCell(highlight, candidates[i % n]);
                Click(AudioModule.ButtonState.Neutral);
                HapticFeedback.Play(HapticPreset.Selection);
                KeepHighlightInView(highlight, k);
                yield return BetterWaitForSeconds.Wait(HopSeconds(i, hops));
            }
        }

        randomUnlockCoroutine = null;
        outfit.Equip(unlockedItem, false);
        if (target is not null)
        {
            target.Initialize(unlockedItem, true, false);
            select(target);
        }

        HapticFeedback.Play(HapticPreset.Success);
        Click(AudioModule.ButtonState.Positive);
        TalloTemplate.UI?.PlayCelebrationParticles();
    }

    private float HopSeconds(int hop, int hops)
    {
        var c = randomUnlockSwapCurve?.Evaluate((float)hop / hops) ?? 0f;
        return c < 0f ? LotteryHopSeconds : LotteryHopSeconds + LotteryHopSlowdownSeconds * Math.Min(c, 1f);
    }

    private void KeepHighlightInView(UiRect highlight, float k)
    {
        var scroll = board.ItemsScrollView;
        var at = highlight.Transform.Position;
        if (scroll.Rect.ContainsWorldPoint(new Vector2(at.X, at.Y)))
        {
            return;
        }

        var a = highlight.Transform.LocalPosition.Y * k;
        scroll.VerticalNormalizedPosition = a < 0f ? 1f : 1f - Math.Min(a, 1f);
    }
}
