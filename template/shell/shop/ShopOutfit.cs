namespace TalloTemplateNamespace;

/// <summary>
/// What the player wears: the worn list (one item per category, try-ons included) and the cached
/// list (the owned outfit that closing the shop goes back to). The stored worn IDs and the unlocked
/// set come through <see cref="IShopUnlocks"/>; every change of the worn list is told through
/// <c>changed</c>, which hands on the list itself.
/// </summary>
internal sealed class ShopOutfit(IShopUnlocks shop, Action<List<CustomizationItem>> changed)
{
    private readonly List<CustomizationItem> cachedPlayerCustomizations = new(4);
    private readonly List<CustomizationItem> activePlayerCustomizations = new(4);

    /// <summary>The worn list itself, not a copy.</summary>
    public List<CustomizationItem> Worn => activePlayerCustomizations;

    public bool IsWorn(CustomizationItem item) => activePlayerCustomizations.Contains(item);

    /// <summary>A new configuration wears nothing until its tabs put their items on.</summary>
    public void Clear() => activePlayerCustomizations.Clear();

    /// <summary>Puts on the tab's stored item: the first of its items that the record lists as worn, else its default item.</summary>
    public void PutOnStored(ShopConfiguration.TabHolder tab)
    {
        var equipped = shop.Record.equippedItems;
        foreach (var item in tab.Items)
        {
            if (item is not null && equipped.Contains(item.ID))
            {
                activePlayerCustomizations.Add(item);
                return;
            }
        }

        activePlayerCustomizations.Add(tab.DefaultItem!);
    }

    /// <summary>Keeps the worn list aside as the outfit owned before any try-on.</summary>
    public void KeepOwned()
    {
        cachedPlayerCustomizations.Clear();
        cachedPlayerCustomizations.AddRange(activePlayerCustomizations);
    }

    /// <summary>Puts an item on for a look, locked or not; closing takes it off again while it is locked.</summary>
    public void TryOn(CustomizationItem item)
    {
        Wear(activePlayerCustomizations, item);
        Refresh();
    }

    /// <summary>Wears an item as owned: it stays on through the closing.</summary>
    public void Equip(CustomizationItem customizationItem, bool saveChanges)
    {
        Wear(cachedPlayerCustomizations, customizationItem);
        Wear(activePlayerCustomizations, customizationItem);
        if (saveChanges)
        {
            WriteEquippedItems();
            shop.SaveSettings();
        }
    }

    public void Refresh() => changed(activePlayerCustomizations);

    /// <summary>
    /// Takes off the locked try-ons, bringing back the owned item of their category, and writes the
    /// worn IDs into the record (the caller saves); tells the change only when something came off.
    /// </summary>
    public void TakeOffLockedTryOns()
    {
        var takenOff = false;
        for (var i = activePlayerCustomizations.Count - 1; i >= 0; i--)
        {
            var worn = activePlayerCustomizations[i];
            if (shop.IsCustomizationUnlocked(worn))
            {
                continue;
            }

            var owned = ItemOf(cachedPlayerCustomizations, worn.Category);
            if (owned is null)
            {
                activePlayerCustomizations.RemoveAt(i);
            }
            else
            {
                activePlayerCustomizations[i] = owned;
            }

            takenOff = true;
        }

        WriteEquippedItems();
        if (takenOff)
        {
            Refresh();
        }
    }

    public CustomizationItem? WornOf(string category) => ItemOf(activePlayerCustomizations, category);

    private static CustomizationItem? ItemOf(List<CustomizationItem> outfit, string category)
    {
        foreach (var item in outfit)
        {
            if (item.Category == category)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Puts the item on in place of whatever the list wears of its category.</summary>
    private static void Wear(List<CustomizationItem> outfit, CustomizationItem item)
    {
        for (var i = outfit.Count - 1; i >= 0; i--)
        {
            if (outfit[i].Category == item.Category)
            {
                outfit.RemoveAt(i);
            }
        }

        outfit.Add(item);
    }

    private void WriteEquippedItems()
    {
        var equipped = shop.Record.equippedItems;
        equipped.Clear();
        foreach (var item in activePlayerCustomizations)
        {
            equipped.Add(item.ID);
        }
    }
}
