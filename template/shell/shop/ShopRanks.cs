using System.Collections;
using Platform.Effects;
using Platform.Frame;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// The shop's ranks: the purchase counts, the rank bar and the rank-up, which holds the shop's
/// input while it plays. The widgets are the module's editor-set fields, kept here; the
/// configuration comes through <see cref="IShopUnlocks"/> and the routines run on the module.
/// </summary>
internal sealed class ShopRanks(IShopUnlocks shop, IRoutineRunner routines)
{
    public const string RankUpState = "ShopRankUpText";

    /// <summary>Purchases filled per second of scaled time by the rank bar: one purchase in 0.653 s.</summary>
    public const float RankFillSpeed = 1.5313935f;

    public const float RankUpPauseSeconds = 1f;

    public SceneObject? rankProgressRoot;
    public Image? rankIcon;
    public Label? rankText;
    public SlicedFilledImage? nextRankProgress;
    public Animator? rankUpAnim;
    public CanvasGroup? shopCanvasGroup;

    private Routine? rankUpCoroutine;

    public int PurchasedItemCount { get; private set; }

    public int TotalPurchasableItemCount { get; private set; }

    private bool EverythingPurchased => PurchasedItemCount >= TotalPurchasableItemCount;

    /// <summary>A new configuration counts its purchases afresh.</summary>
    public void ClearCounts()
    {
        PurchasedItemCount = 0;
        TotalPurchasableItemCount = 0;
    }

    /// <summary>Every item of the tab counts in the total, free ones included; as purchased only when its ID is in the unlocked set.</summary>
    public void CountTab(ShopConfiguration.TabHolder tab)
    {
        foreach (var item in tab.Items)
        {
            TotalPurchasableItemCount++;
            if (item is not null && shop.IsUnlockedID(item.ID))
            {
                PurchasedItemCount++;
            }
        }
    }

    /// <summary>Ranks need a positive length to be walked; a rank of 0 or less purchases counts as one purchase long.</summary>
    public static void RefuseUnusableRanks(ShopConfiguration configuration)
    {
        foreach (var rank in configuration.Ranks)
        {
            if (rank.ProgressToNext <= 0)
            {
                Log.Error($"{configuration.Name}: the rank '{rank.Name}' needs {rank.ProgressToNext} purchases to pass; a rank must need at least 1, so it counts as 1.");
            }
        }
    }

    /// <summary>The first opening shows the rank bar only when the configuration has ranks.</summary>
    public void PrepareFirstOpening()
    {
        var ranked = shop.Configuration!.Ranks.Length > 0;
        rankProgressRoot?.SetActive(ranked);
        if (ranked)
        {
            UpdateRank(true);
        }
    }

    public void GetRankProgress(out int rankIndex, out int rankProgress) =>
        RankProgress(shop.Configuration!.Ranks, PurchasedItemCount, out rankIndex, out rankProgress);

    /// <summary>The rank reached by a purchase count and the purchases made within it; the rank count once every rank is passed.</summary>
    public static void RankProgress(ShopConfiguration.RankData[] ranks, int purchases, out int rankIndex, out int rankProgress)
    {
        rankIndex = 0;
        rankProgress = purchases;
        while (rankIndex < ranks.Length && rankProgress >= RankLength(ranks[rankIndex]))
        {
            rankProgress -= RankLength(ranks[rankIndex]);
            rankIndex++;
        }
    }

    /// <summary>Counts a purchase made from the rank position before it and plays its fill, while anything is left to count.</summary>
    public void CountPurchase(int rankBefore, int progressBefore)
    {
        var ranks = shop.Configuration!.Ranks;
        if (ranks.Length == 0 || EverythingPurchased)
        {
            return;
        }

        PurchasedItemCount++;
        if (rankBefore < ranks.Length)
        {
            rankUpCoroutine = routines.StartRoutine(RankUpCoroutine(progressBefore, RankLength(ranks[rankBefore])));
        }
    }

    public void GiveInputBack()
    {
        rankUpCoroutine = null;
        SetShopInput(true);
    }

    /// <summary>An opening finds the shop deaf only when a rank-up was cut short; one still running keeps its hold.</summary>
    public void GiveInputBackUnlessRankingUp()
    {
        if (rankUpCoroutine is not { IsRunning: true })
        {
            GiveInputBack();
        }
    }

    private static int RankLength(ShopConfiguration.RankData rank) => Math.Max(1, rank.ProgressToNext);

    private void UpdateRank(bool updateRankProgressbar)
    {
        var configuration = shop.Configuration!;
        var ranks = configuration.Ranks;
        GetRankProgress(out var r, out var p);
        var shown = ranks[Math.Clamp(r, 0, ranks.Length - 1)];
        rankIcon?.Sprite = shown.Icon;
        rankText?.Text = shown.Name;
        if (EverythingPurchased)
        {
            nextRankProgress?.Color = configuration.MaxRankColor;
        }

        if (updateRankProgressbar)
        {
            SetRankFill(EverythingPurchased ? 1f : (float)p / RankLength(shown));
        }
    }

    /// <summary>
    /// Fills the rank bar by one purchase and, when that completes the rank, plays the rank-up and
    /// shows the next rank. The shop ignores input meanwhile and always gets it back at the end.
    /// </summary>
    private IEnumerator RankUpCoroutine(int progressCurrent, int progressTotal)
    {
        SetShopInput(false);
        rankText?.Object.SetActive(true);
        rankUpAnim?.Object.SetActive(false);
        float progress = progressCurrent;
        var target = Math.Min(progressCurrent + 1, progressTotal);
        SetRankFill((float)progressCurrent / progressTotal);
        while (progress < target)
        {
            SetRankFill(progress / progressTotal);
            yield return null;
            progress += RankFillSpeed * Time.DeltaTime;
        }

        SetRankFill((float)target / progressTotal);
        if (target >= progressTotal)
        {
            SetRankFill(1f);
            rankText?.Object.SetActive(false);
            rankUpAnim?.Object.SetActive(true);
            rankUpAnim?.Play(RankUpState, 0, 0f);
            UpdateRank(false);
            TalloTemplate.UI?.PlayCelebrationParticles();
            yield return BetterWaitForSeconds.WaitRealtime(RankUpPauseSeconds);
            rankText?.Object.SetActive(true);
            rankUpAnim?.Object.SetActive(false);
            if (!EverythingPurchased)
            {
                SetRankFill(0f);
            }
        }

        rankUpCoroutine = null;
        SetShopInput(true);
    }

    private void SetRankFill(float fill) => nextRankProgress?.fillAmount = fill;

    private void SetShopInput(bool on)
    {
        if (shopCanvasGroup is not null)
        {
            shopCanvasGroup.BlocksPointer = on;
            shopCanvasGroup.Interactable = on;
        }
    }
}
