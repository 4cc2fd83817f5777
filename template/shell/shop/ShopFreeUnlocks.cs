using Platform.Mathematics;

namespace TalloTemplateNamespace;

/// <summary>
/// The shop's free unlocks: the item the player earns step by step without coins. Its only state is
/// the target and the step count in the stored record, reached through <see cref="IShopUnlocks"/>.
/// </summary>
internal sealed class ShopFreeUnlocks(IShopUnlocks shop)
{
    /// <summary>
    /// One step of the free unlocks: answers the item being earned for free (picking a new one when
    /// there is none or it is unlocked already) and, when <paramref name="shouldProgress"/> is set,
    /// advances the stored step count, unlocking the item when its interval is complete. The two
    /// counters describe the position before this step; a total of 0 or less asks for them to be
    /// read from the stored count. None when every tab item is unlocked.
    /// </summary>
    public CustomizationItem? GetNextFreeCustomizationItem(bool shouldProgress, ref int unlockProgressCurrent, ref int unlockProgressTotal)
    {
        var configuration = shop.Configuration!;
        var record = shop.Record;
        if (unlockProgressTotal <= 0)
        {
            configuration.GetFreeUnlockProgress(record.nextFreeUnlockProgress, out unlockProgressCurrent, out unlockProgressTotal);
        }

        CustomizationItem? target = null;
        if (!string.IsNullOrEmpty(record.nextFreeUnlock) && !shop.IsUnlockedID(record.nextFreeUnlock))
        {
            target = shop.GetCustomizationByID(record.nextFreeUnlock);
        }

        var picked = false;
        if (target is null)
        {
            target = PickFreeUnlockTarget(configuration);
            if (target is null)
            {
                return null;
            }

            record.nextFreeUnlock = target.ID;
            picked = true;
        }

        var autoSave = configuration.AutoSaveFreeUnlockProgress;
        if (shouldProgress)
        {
            if (record.nextFreeUnlockProgress < int.MaxValue)
            {
                record.nextFreeUnlockProgress++;
            }

            if (unlockProgressCurrent + 1 >= unlockProgressTotal)
            {
                shop.UnlockCustomizationItem(target, autoSave);
            }
            else if (autoSave)
            {
                shop.SaveSettings();
            }
        }
        else if (picked && autoSave)
        {
            shop.SaveSettings();
        }

        return target;
    }

    /// <summary>The cheapest locked item of the first tab that has one, starting the search at a random tab; equal prices are settled by coin toss.</summary>
    private CustomizationItem? PickFreeUnlockTarget(ShopConfiguration configuration)
    {
        var tabs = configuration.Tabs;
        if (tabs.Length == 0)
        {
            return null;
        }

        var start = GameRandom.Shared.Range(0, tabs.Length);
        for (var visited = 0; visited < tabs.Length; visited++)
        {
            var kept = CheapestLocked(tabs[(start + visited) % tabs.Length]);
            if (kept is not null)
            {
                return kept;
            }
        }

        return null;
    }

    private CustomizationItem? CheapestLocked(ShopConfiguration.TabHolder tab)
    {
        CustomizationItem? kept = null;
        foreach (var item in tab.Items)
        {
            if (item is null || shop.IsCustomizationUnlocked(item))
            {
                continue;
            }

            if (kept is null || item.Price < kept.Price || (item.Price == kept.Price && GameRandom.Shared.Value < 0.5f))
            {
                kept = item;
            }
        }

        return kept;
    }
}
