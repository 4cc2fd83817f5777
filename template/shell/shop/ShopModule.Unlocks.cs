namespace TalloTemplateNamespace;

public partial class ShopModule
{
    /// <summary>A free item (price 0 or less) is always unlocked; any other once its ID is in the unlocked set.</summary>
    public bool IsCustomizationUnlocked(CustomizationItem customizationItem) =>
        customizationItem.Price <= 0 || unlockedItemsSet.Contains(customizationItem.ID);

    private bool IsCustomizationUnlocked(string customizationItemID) => unlockedItemsSet.Contains(customizationItemID);

    /// <summary>Marks an item unlocked; one already unlocked (free ones included) changes nothing and writes nothing.</summary>
    public void UnlockCustomizationItem(CustomizationItem customizationItem, bool saveSettings)
    {
        if (IsCustomizationUnlocked(customizationItem))
        {
            return;
        }

        saveData.unlockedItems.Add(customizationItem.ID);
        unlockedItemsSet.Add(customizationItem.ID);
        if (saveSettings)
        {
            SaveSettings();
        }
    }

    /// <summary>Unlocks every tab item (default items are not listed) and saves; counts, grid and outfit are left as they are.</summary>
    public void UnlockAllCustomizationItems()
    {
        saveData.unlockedItems.Clear();
        foreach (var tab in configuration?.Tabs ?? [])
        {
            foreach (var item in tab.Items)
            {
                if (item is not null)
                {
                    saveData.unlockedItems.Add(item.ID);
                }
            }
        }

        unlockedItemsSet.Clear();
        unlockedItemsSet.UnionWith(saveData.unlockedItems);
        SaveSettings();
    }

    private bool AreAllCustomizationsUnlocked(int tabIndex)
    {
        foreach (var item in configuration!.Tabs[tabIndex].Items)
        {
            if (item is not null && !IsCustomizationUnlocked(item))
            {
                return false;
            }
        }

        return true;
    }

    public void SaveSettings() => SaveSettingsInternal(saveData);

    /// <summary>Deletes the save file and starts from a fresh record; the outfit, counts, labels and grid stay until they are next drawn.</summary>
    public void ResetSettings()
    {
        if (Save.SaveFile.InDataFolder(SaveData.FileName) is { } path)
        {
            Save.SaveFile.Delete(path);
        }

        unlockedItemsSet.Clear();
        LoadSettings();
    }

    internal void LoadSettings()
    {
        saveData = LoadSettingsInternal();
        unlockedItemsSet.UnionWith(saveData.unlockedItems);
    }

    internal static void SaveSettingsInternal(SaveData record)
    {
        if (Save.SaveFile.InDataFolder(SaveData.FileName) is { } path)
        {
            SaveData.Save(path, record);
        }
    }

    internal static SaveData LoadSettingsInternal() =>
        Save.SaveFile.InDataFolder(SaveData.FileName) is { } path ? SaveData.Load(path) : new SaveData();
}
