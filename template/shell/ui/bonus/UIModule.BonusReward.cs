using System.Collections;
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    public const string BONUS_SKIP_INTERSTITIAL_KEY = "bonus_continue_skip_interstitial";
    public const string BONUS_V1_PLACEMENT = "rewarded_bonus1";
    public const string BONUS_V2_PLACEMENT = "rewarded_bonus2";
    public const int BONUS_FLYING_COINS = 30;
    public const float BONUS_CONTINUE_DELAY = 1.5f;

    private AdsModule.RewardedAdCallback? bonusV1Reward;
    private AdsModule.RewardedAdCallback? bonusV2Reward;
    private bool stickReported;

    private IEnumerator EnableBonusLevelRewardContinueButtonsCoroutine()
    {
        Lock(bonusLevelRewardV1ContinueButton);
        Lock(bonusLevelRewardV2ContinueButton);
        yield return BetterWaitForSeconds.WaitRealtime(BONUS_CONTINUE_DELAY);
        if (!bonusLevelRewardGiven)
        {
            Unlock(bonusLevelRewardV1ContinueButton);
            Unlock(bonusLevelRewardV2ContinueButton);
        }
    }

    private void OnBonusV1ContinueClicked()
    {
        Click(AudioModule.ButtonState.Positive);
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV1ContinueButton);
        Lock(bonusLevelRewardV1AdDummyButton);
        StopStick();
        LeaveBonusScreen();
    }

    private void OnBonusV2ContinueClicked()
    {
        Click(AudioModule.ButtonState.Positive);
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV2ContinueButton);
        Lock(bonusLevelRewardV2AdButton);
        LeaveBonusScreen();
    }

    private void LeaveBonusScreen()
    {
        Hide(UIElementType.BonusLevelRewardMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        Show(UIElementType.LevelCompletedMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f, 0f);
        bonusLevelRewardGiven = true;
        if (TalloTemplate.Analytics?.GetRemoteBoolValue(BONUS_SKIP_INTERSTITIAL_KEY, false) == true)
        {
            TalloTemplate.Ads?.SkipNextInterstitialAd();
        }
    }

    /// <summary>Reacts to the press itself, not the click, so the stick stops where the finger caught it.</summary>
    private void OnBonusV1AdPressed(UiPointerEvent pointer)
    {
        if (bonusLevelRewardV1AdDummyButton is { Interactable: false })
        {
            return;
        }

        Click(AudioModule.ButtonState.Positive);
        var ads = TalloTemplate.Ads;
        if (bonusLevelRewardGiven || ads is null || !ads.IsRewardedAdAvailable())
        {
            return;
        }

        Lock(bonusLevelRewardV1AdDummyButton);
        StopStick();
        bonusV1Reward ??= OnBonusV1Rewarded;
        ads.ShowRewardedAd(bonusV1Reward, BONUS_V1_PLACEMENT);
    }

    private void OnBonusV2AdClicked()
    {
        Click(AudioModule.ButtonState.Positive);
        var ads = TalloTemplate.Ads;
        if (bonusLevelRewardGiven || ads is null || !ads.IsRewardedAdAvailable())
        {
            return;
        }

        bonusV2Reward ??= OnBonusV2Rewarded;
        ads.ShowRewardedAd(bonusV2Reward, BONUS_V2_PLACEMENT);
    }

    private void OnBonusV1Rewarded(AdsModule.RewardedAdReward reward)
    {
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV1ContinueButton);
        PayBonus(StickMultiplier(), bonusLevelRewardV1Amount);
    }

    private void OnBonusV2Rewarded(AdsModule.RewardedAdReward reward)
    {
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV2ContinueButton);
        PayBonus(m_bonusLevelRewardV2Multiplier, bonusLevelRewardV2Amount);
    }

    /// <summary>
    /// Credits the multiplied amount (in 64 bits, so a large multiplier cannot wrap into a debt)
    /// and flies it from the label; a product of 0 or less pays nothing. Either way the screen
    /// moves on to the completed screen.
    /// </summary>
    private void PayBonus(int multiplier, Label? amountLabel)
    {
        var reward = (long)multiplier * m_bonusLevelRewardAmount;
        if (reward > 0)
        {
            amountLabel?.SetText(reward);
            TalloTemplate.Shop?.IncrementCoins(reward, true);
            TalloTemplate.Ads?.SkipNextInterstitialAd();
            var from = amountLabel?.Object.Transform.Position ?? Vector3.Zero;
            SpawnCollectedCoins(new Vector2(from.X, from.Y), BONUS_FLYING_COINS, (int)Math.Min(reward, int.MaxValue), 1f, 75f);
            PlayCelebrationParticles();
        }

        Hide(UIElementType.BonusLevelRewardMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, BONUS_CONTINUE_DELAY);
        Show(UIElementType.LevelCompletedMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, BONUS_CONTINUE_DELAY, 0f);
        bonusLevelRewardGiven = true;
    }

    /// <summary>The multiplier the stick stopped at; a screen built without its stick says so once and pays the lowest.</summary>
    private int StickMultiplier()
    {
        if (bonusLevelRewardBarStick is null)
        {
            ReportMissingStick();
            return 2;
        }

        return BonusStick.Multiplier(bonusLevelRewardBarStick.Object.Transform.LocalEulerAngles.Z, bonusLevelRewardBarStickAngles ?? []);
    }

    private void StopStick()
    {
        if (bonusLevelRewardBarStick is null)
        {
            ReportMissingStick();
            return;
        }

        bonusLevelRewardBarStick.Enabled = false;
    }

    private void ReportMissingStick()
    {
        if (!stickReported)
        {
            stickReported = true;
            Log.Error($"UIModule on '{Object.Name}': the bonus screen has no stick; its reward pays the lowest multiplier.");
        }
    }
}
