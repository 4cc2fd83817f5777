using Platform.Haptics;
using Platform.Mathematics;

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
            item = GetRandomUnlockItem();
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
            var lottery = StartRoutine(UnlockRandomItemCoroutine(item));
            randomUnlockCoroutine = lottery.IsRunning ? lottery : null;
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

    /// <summary>
    /// The open tab's random-unlock price: the base raised by the multiplier once for every unlocked
    /// priced item of the tab. A product past the largest price stands at the largest price.
    /// </summary>
    private long CalculateRandomUnlockPrice()
    {
        var tab = configuration!.Tabs[selectedTab];
        double price = tab.RandomUnlockPrice;
        foreach (var item in tab.Items)
        {
            if (item is not null && item.Price > 0 && IsCustomizationUnlocked(item))
            {
                price *= tab.RandomUnlockPriceMultiplier;
            }
        }

        return TruncatedPrice(price);
    }

    internal static long TruncatedPrice(double price)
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

    /// <summary>A locked item of the open tab, cheaper ones proportionally likelier; none when all are unlocked.</summary>
    private CustomizationItem? GetRandomUnlockItem()
    {
        var items = configuration!.Tabs[selectedTab].Items;
        var sum = 0f;
        CustomizationItem? last = null;
        foreach (var item in items)
        {
            if (item is not null && !IsCustomizationUnlocked(item))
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
            if (item is null || IsCustomizationUnlocked(item))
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
}
