using Platform.Logging;
using Platform.Scenes;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    public const string ConfigurationMissing = "Call SetConfiguration before displaying the Shop!";

    /// <summary>Run by the UI module after every immediate show of the shop menu: prepares the menu and
    /// opens the selected tab. The outfit the player owns is kept aside only when the shop opens
    /// from closed: a show of the open shop would otherwise keep an unpaid try-on as the outfit to
    /// go back to, and closing would let the player keep it.</summary>
    internal void OnShopOpening()
    {
        if (configuration is null)
        {
            Log.Error(ConfigurationMissing);
            ReturnToMainMenu();
            return;
        }

        ranks.GiveInputBackUnlessRankingUp();
        coinsText?.SetText(saveData.coins);
        if (!opened)
        {
            outfit.KeepOwned();
        }

        if (initialized)
        {
            watchVideoAdForCoinsButton!.Object.SetActive(rewardedAdsEnabled && useVideoAdForCoinsButton);
        }
        else
        {
            PrepareFirstOpening();
        }

        if (rewardedAdsEnabled)
        {
            // A show of the visible menu opens it again; one poll is enough.
            StopRoutine(videoAdCheckAvailabilityCoroutine);
            videoAdCheckAvailabilityCoroutine = StartRoutine(CheckForRewardedAdAvailabilityCoroutine());
        }

        opened = true;
        selectedTab = ClampTab(selectedTab);
        OnTabClicked(selectedTab);
    }

    private void PrepareFirstOpening()
    {
        initialized = true;
        grid.SizeCells(configuration!.ShopItemWidth);
        var remote = TalloTemplate.Analytics!.GetRemoteIntValue(configuration.VideoAdForCoinsRemoteKey, configuration.VideoAdForCoinsDefaultAmount);
        videoAdReward = Math.Max(0, remote);
        watchVideoAdForCoinsButtonText?.SetText(videoAdReward, "+", null);
        ranks.PrepareFirstOpening();
    }

    /// <summary>Run by the UI module after an immediate hide of the visible shop menu: stops the lottery and the poll, takes off locked try-ons and saves.</summary>
    internal void OnShopClosing()
    {
        lottery.Stop();
        this.StopAndForget(ref videoAdCheckAvailabilityCoroutine);
        if (!opened)
        {
            return;
        }

        opened = false;
        outfit.TakeOffLockedTryOns();
        SaveSettings();
    }

    /// <summary>Leaves the shop: to the scene it was entered from when it has a scene of its own, else back to the main menu.</summary>
    private void ReturnToMainMenu()
    {
        if (CloseShopHandler is not null && CloseShopHandler())
        {
            return;
        }

        var ui = TalloTemplate.UI!;
        if (configuration is null || (ShopScene.Length > 0 && ShopScene == SceneFlow.ActiveSceneName))
        {
            ui.Hide(UIElementType.ShopMenu, UIModule.DEFAULT_FADE_DURATION, 0f);
            ui.FadeToScene(ui.ShopPrecedingSceneIndex, UIModule.DEFAULT_FADE_DURATION);
            return;
        }

        ui.Hide(UIElementType.ShopMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        ui.Show(UIElementType.MainMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0.25f, 0f);
    }
}
