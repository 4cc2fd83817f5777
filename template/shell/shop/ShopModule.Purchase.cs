using Platform.Haptics;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <summary>
    /// Buys the selected item (an ordinary tab) or a random locked one (a random-unlock tab), with
    /// coins or, through a video, without. False when nothing is selected or the balance is short;
    /// true otherwise, also when there was nothing left to buy or a lottery is still running.
    /// </summary>
    private bool BuyItem(bool viaVideoAd)
    {
        if (IsBusy)
        {
            return true;
        }

        if (!HasTabs)
        {
            return false;
        }

        var random = IsSelectedTabUsingRandomUnlock;
        CustomizationItem? item;
        if (random)
        {
            item = lottery.GetRandomUnlockItem(configuration!.Tabs[selectedTab]);
            if (item is null)
            {
                return true;
            }
        }
        else
        {
            if (selectedItem is null)
            {
                return false;
            }

            item = selectedItem.CustomizationItem!;
            if (IsCustomizationUnlocked(item))
            {
                return true;
            }
        }

        if (!viaVideoAd && !Pay(random ? CalculateRandomUnlockPrice() : item.Price))
        {
            return false;
        }

        // The rank fill starts from the count before this purchase.
        ranks.GetRankProgress(out var rankBefore, out var progressBefore);
        UnlockCustomizationItem(item, true);
        if (random)
        {
            lottery.Start(configuration!.Tabs[selectedTab], item);
        }
        else
        {
            EquipCustomizationItem(item, false);
            selectedItem!.Initialize(item, true, true);
            OnShopItemClicked(selectedItem);
            HapticFeedback.Play(HapticPreset.Success);
        }

        ranks.CountPurchase(rankBefore, progressBefore);
        return true;
    }

    private bool Pay(long price)
    {
        if (saveData.coins < price)
        {
            buyButton.ButtonNotFunctionalFeedback();
            HapticFeedback.Play(HapticPreset.Warning);
            return false;
        }

        saveData.coins -= Math.Max(0, price);
        coinsText?.SetText(saveData.coins);
        return true;
    }
}
