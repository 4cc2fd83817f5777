using System.Collections;
using System.Numerics;
using Platform.Haptics;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    public const int MinimumLotteryHops = 15;
    public const float LotteryHopSeconds = 0.1f;
    public const float LotteryHopSlowdownSeconds = 0.4f;

    /// <summary>
    /// Hops the highlight over the locked cells and the won one, slowing down along
    /// <see cref="randomUnlockSwapCurve"/>, and lands on the won cell; then equips and celebrates it.
    /// The item is paid and unlocked before the first hop.
    /// </summary>
    private IEnumerator UnlockRandomItemCoroutine(CustomizationItem unlockedItem)
    {
        var candidates = new List<ShopItem>(configuration!.Tabs[selectedTab].Items.Length);
        ShopItem? target = null;
        var p = 0;
        foreach (var cell in shopItems)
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

        var k = -1f / itemsHolder!.Rect.Size.Y;
        if (target is not null && candidates.Count >= 2)
        {
            var highlight = selectedItemHighlight!;
            highlight.Object.SetActive(true);
            highlight.Transform.SetAsLastSibling();
            var n = candidates.Count;
            var hops = LotteryHopCount(n, p);
            for (var i = 0; i < hops; i++)
            {
                FrameCell(highlight, candidates[i % n]);
                Click(AudioModule.ButtonState.Neutral);
                HapticFeedback.Play(HapticPreset.Selection);
                KeepHighlightInView(highlight, k);
                yield return BetterWaitForSeconds.Wait(HopSeconds(i, hops));
            }
        }

        randomUnlockCoroutine = null;
        EquipCustomizationItem(unlockedItem, false);
        if (target is not null)
        {
            target.Initialize(unlockedItem, true, false);
            OnShopItemClicked(target);
        }

        HapticFeedback.Play(HapticPreset.Success);
        Click(AudioModule.ButtonState.Positive);
        TalloTemplate.UI?.PlayCelebrationParticles();
    }

    /// <summary>The smallest multiple of the candidate count that is at least 15, plus the target's place, so the last hop lands on the target.</summary>
    internal static int LotteryHopCount(int candidates, int targetPosition)
    {
        var rounds = (MinimumLotteryHops + candidates - 1) / candidates;
        return rounds * candidates + targetPosition;
    }

    private float HopSeconds(int hop, int hops)
    {
        var c = randomUnlockSwapCurve?.Evaluate((float)hop / hops) ?? 0f;
        return c < 0f ? LotteryHopSeconds : LotteryHopSeconds + LotteryHopSlowdownSeconds * Math.Min(c, 1f);
    }

    private void KeepHighlightInView(Platform.Ui.UiRect highlight, float k)
    {
        var scroll = itemsScrollView!;
        var at = highlight.Transform.Position;
        if (scroll.Rect.ContainsWorldPoint(new Vector2(at.X, at.Y)))
        {
            return;
        }

        var a = highlight.Transform.LocalPosition.Y * k;
        scroll.VerticalNormalizedPosition = a < 0f ? 1f : 1f - Math.Min(a, 1f);
    }
}
