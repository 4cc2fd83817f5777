namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <summary>Wears an item as owned: it stays on through the closing.</summary>
    internal void EquipCustomizationItem(CustomizationItem customizationItem, bool saveChanges) =>
        outfit.Equip(customizationItem, saveChanges);

    /// <summary>Raises <see cref="OnCustomizationChanged"/> with the worn list.</summary>
    internal void RefreshCustomization() => outfit.Refresh();

    public List<CustomizationItem> GetActiveCustomizations() => outfit.Worn;

    public CustomizationItem? GetActiveCustomization(string category) => outfit.WornOf(category);

    /// <summary>Every item of the tabs of that category, each tab's default item first.</summary>
    public List<CustomizationItem> GetAllCustomizations(string category)
    {
        var all = new List<CustomizationItem>();
        foreach (var tab in configuration?.Tabs ?? [])
        {
            if (tab.Category != category)
            {
                continue;
            }

            all.Add(tab.DefaultItem!);
            foreach (var item in tab.Items)
            {
                all.Add(item!);
            }
        }

        return all;
    }

    /// <summary>The first tab item with that ID; default items are not searched.</summary>
    public CustomizationItem? GetCustomizationByID(string id)
    {
        foreach (var tab in configuration?.Tabs ?? [])
        {
            foreach (var item in tab.Items)
            {
                if (item is not null && item.ID == id)
                {
                    return item;
                }
            }
        }

        return null;
    }
}
