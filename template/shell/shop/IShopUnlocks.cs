namespace TalloTemplateNamespace;

/// <summary>
/// What the shop's features may ask of the module's unlock bookkeeping: the applied configuration,
/// the stored record and the unlocked set. The module alone owns them; a feature holds this door,
/// never the module itself.
/// </summary>
internal interface IShopUnlocks
{
    ShopConfiguration? Configuration { get; }

    /// <summary>The stored record; a reset replaces it, so it is asked for at every use.</summary>
    ShopModule.SaveData Record { get; }

    bool IsCustomizationUnlocked(CustomizationItem customizationItem);

    bool IsUnlockedID(string customizationItemID);

    CustomizationItem? GetCustomizationByID(string id);

    void UnlockCustomizationItem(CustomizationItem customizationItem, bool saveSettings);

    void SaveSettings();
}
