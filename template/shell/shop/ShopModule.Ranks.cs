using System.Collections;
using Platform.Frame;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    public const string RankUpState = "ShopRankUpText";

    /// <summary>Purchases filled per second of scaled time by the rank bar: one purchase in 0.653 s.</summary>
    public const float RankFillSpeed = 1.5313935f;

    public const float RankUpPauseSeconds = 1f;

    private void GetRankProgress(out int rankIndex, out int rankProgress) =>
        RankProgress(configuration!.Ranks, purchasedItemCount, out rankIndex, out rankProgress);

    /// <summary>The rank reached by a purchase count and the purchases made within it; the rank count once every rank is passed.</summary>
    internal static void RankProgress(ShopConfiguration.RankData[] ranks, int purchases, out int rankIndex, out int rankProgress)
    {
        rankIndex = 0;
        rankProgress = purchases;
        while (rankIndex < ranks.Length && rankProgress >= RankLength(ranks[rankIndex]))
        {
            rankProgress -= RankLength(ranks[rankIndex]);
            rankIndex++;
        }
    }

    private bool EverythingPurchased => purchasedItemCount >= totalPurchasableItemCount;

    private void UpdateRank(bool updateRankProgressbar)
    {
        var ranks = configuration!.Ranks;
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

    private void GiveInputBack()
    {
        rankUpCoroutine = null;
        SetShopInput(true);
    }

    /// <summary>An opening finds the shop deaf only when a rank-up was cut short; one still running keeps its hold.</summary>
    private void GiveInputBackUnlessRankingUp()
    {
        if (rankUpCoroutine is not { IsRunning: true })
        {
            GiveInputBack();
        }
    }
}
