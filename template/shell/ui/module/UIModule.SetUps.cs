using System.Numerics;
using Platform.Objects;
using Platform.Tweens;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    private static readonly AnalyticsModule.Parameter[] ShopOpenedParameters = [new("menu", "shop")];
    private static readonly AnalyticsModule.Parameter[] GalleryOpenedParameters = [new("menu", "gallery")];

    /// <summary>
    /// What a screen sets up when it is shown: on every show, also of a visible screen, its buttons
    /// unlock and the shop and the gallery open (with their "open_menu" event); the routines and
    /// the reward claim a screen starts are started only when it turns from hidden to shown, so
    /// showing a visible one again neither runs a second routine nor opens a second claim.
    /// </summary>
    private void SetUpShown(UIElementType type, bool wasVisible)
    {
        switch (type)
        {
            case UIElementType.MainMenu:
                SetUpMainMenu();
                break;
            case UIElementType.TopRestartButton:
                Unlock(topRestartLevelButton);
                break;
            case UIElementType.TopSkipLevelButton:
                Unlock(topSkipLevelButton);
                break;
            case UIElementType.ShopMenu:
                TalloTemplate.Shop?.OnShopOpening();
                TalloTemplate.Analytics?.CustomEvent("open_menu", Alive.OrNull(TalloTemplate.Gallery)?.ActiveLevelIndex ?? 0, ShopOpenedParameters);
                break;
            case UIElementType.GalleryMenu:
                TalloTemplate.Gallery?.OnGalleryOpening();
                TalloTemplate.Analytics?.CustomEvent("open_menu", Alive.OrNull(TalloTemplate.Gallery)?.ActiveLevelIndex ?? 0, GalleryOpenedParameters);
                break;
            case UIElementType.LevelFailedMenu:
                levelFailed.OnShown(wasVisible);
                break;
            case UIElementType.LevelCompletedMenu:
                levelCompleted.OnShown(wasVisible);
                break;
            case UIElementType.BonusLevelRewardMenu:
                bonusReward.OnShown(wasVisible);
                break;
        }
    }

    /// <summary>What a screen cleans up when it is hidden: its pending answers and its own routines.</summary>
    private void CleanUpHidden(UIElementType type)
    {
        switch (type)
        {
            case UIElementType.Dialog:
                dialogNoButtonAction = null;
                dialogYesButtonAction = null;
                break;
            case UIElementType.LevelFailedMenu:
                levelFailed.OnHidden();
                break;
            case UIElementType.LevelCompletedMenu:
                levelCompleted.OnHidden();
                break;
            case UIElementType.ShopMenu:
                TalloTemplate.Shop?.OnShopClosing();
                break;
        }
    }

    private void SetUpMainMenu()
    {
        Unlock(startLevelButton);
        Unlock(galleryButton);
        Unlock(shopButton);
        if (settingsButton is not null)
        {
            // A tween still opening the panel would leave it open with its flag saying closed.
            settingsPanelVisible = false;
            settingsPanel!.Transform.KillTweens(false);
            settingsPanel.Transform.LocalScale = Vector3.Zero;
        }
    }

    private void HideTopButton(UIElementType type, Button? button)
    {
        if (button is null)
        {
            return;
        }

        if (uiElementsDictionary.ContainsKey(type))
        {
            Hide(type, 0f, 0f);
        }
        else
        {
            button.Object.SetActive(false);
        }
    }
}
