/*
 * Turns the shop's clicks and rewarded videos into purchases, tab and cell changes and coin
 * credits. Each handler passes the action on to the matching method of the class, then gives click
 * feedback for the outcome. A video button hands its reward callback to the ads module, and the
 * buying or crediting happens when that callback runs. A polling routine, started on opening and
 * stopped on closing, keeps the video buttons in step with ad availability.
 */
using System.Collections;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    public const string ItemVideoPlacement = "rewarded_shop_purchase";
    public const string CoinsVideoPlacement = "rewarded_shop_coin";

    private const float AdPollSeconds = 0.5f;

    private void OnBuyButtonClicked()
    {
        // A successful purchase in a random-unlock tab makes no click here, because the lottery
        // clicks on its hops and its landing.
        var ordinary = !IsSelectedTabUsingRandomUnlock;
        if (!BuyItem(false))
        {
            Click(AudioModule.ButtonState.Negative);
        }
        else if (ordinary)
        {
            Click(AudioModule.ButtonState.Positive);
        }

        // The random-unlock price depends on how many priced items are unlocked, so it is worked
        // out again after the purchase; in an ordinary tab this returns at once.
        RefreshBuyButtons();
    }

    private void OnWatchVideoAdButtonClicked() =>
        ShowRewardedVideo(watchVideoAdButton, OnItemVideoAdRewarded, ItemVideoPlacement);

    private void OnWatchVideoAdForCoinsButtonClicked() =>
        ShowRewardedVideo(watchVideoAdForCoinsButton, OnCoinsVideoAdRewarded, CoinsVideoPlacement);

    /// <summary>Plays a rewarded video when ads are on and one is ready; otherwise the button shakes its "not now".</summary>
    private void ShowRewardedVideo(Platform.Ui.Button? button, AdsModule.RewardedAdCallback reward, string placement)
    {
        var ads = TalloTemplate.Ads!;
        // Availability is asked again at the click, since the poll behind the button's state can
        // be half a second old.
        if (rewardedAdsEnabled && ads.IsRewardedAdAvailable())
        {
            ads.ShowRewardedAd(reward, placement);
            Click(AudioModule.ButtonState.Positive);
            return;
        }

        button.ButtonNotFunctionalFeedback();
        Click(AudioModule.ButtonState.Negative);
    }

    private void OnCloseButtonClicked()
    {
        // A click that arrives when the menu is no longer visible must not start the leaving a
        // second time.
        if (!TalloTemplate.UI!.IsVisible(UIElementType.ShopMenu))
        {
            return;
        }

        ReturnToMainMenu();
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnTabButtonClicked(int index)
    {
        OnTabClicked(index);
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnShopItemButtonClicked(ShopItem cell)
    {
        OnShopItemClicked(cell);
        Click(AudioModule.ButtonState.Neutral);
    }

    /// <summary>The item video's reward: the selected item (or a random one) without coins.</summary>
    internal void OnItemVideoAdRewarded(AdsModule.RewardedAdReward reward)
    {
        // The item is chosen now, not when the video started: an ordinary tab unlocks the cell
        // selected at this moment.
        BuyItem(true);
        RefreshBuyButtons();
    }

    /// <summary>The coin video's reward: the configured coins, once per opening.</summary>
    internal void OnCoinsVideoAdRewarded(AdsModule.RewardedAdReward reward)
    {
        watchVideoAdForCoinsButton!.Object.SetActive(false);
        IncrementCoins(videoAdReward, true);
        coinsText?.SetText(saveData.coins);
        RefreshBuyButtons();
        // Selecting the same cell again compares its price with the new balance; the refresh above
        // does that only for a random-unlock tab.
        OnShopItemClicked(selectedItem);
    }

    private IEnumerator CheckForRewardedAdAvailabilityCoroutine()
    {
        while (true)
        {
            var available = TalloTemplate.Ads!.IsRewardedAdAvailable();
            if (watchVideoAdButton!.Interactable != available)
            {
                watchVideoAdButton.Interactable = available;
                watchVideoAdForCoinsButton!.Interactable = available;
            }

            yield return BetterWaitForSeconds.Wait(AdPollSeconds);
        }
    }
}
