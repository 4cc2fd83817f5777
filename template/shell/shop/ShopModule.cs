using Platform.Mathematics;
using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// One of the template's modules, reached by the rest of the template as a property of <see cref="TalloTemplate"/>.
/// It owns the coins, the unlocked set and the stored record; each feature of the shop lives in a
/// type of its own that the module makes here and forwards to.
/// </summary>
public partial class ShopModule : Component, IShopUnlocks, IRoutineRunner
{
    internal static readonly Rgba DefaultLockedItemColor = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>Tint of the pictures of locked items.</summary>
    public Rgba lockedItemColor = DefaultLockedItemColor;

    private readonly ShopFreeUnlocks freeUnlocks;
    private readonly ShopRanks ranks;
    private readonly ShopOutfit outfit;
    private readonly ShopGrid grid;
    private readonly ShopLottery lottery;

    public ShopModule()
    {
        freeUnlocks = new ShopFreeUnlocks(this);
        ranks = new ShopRanks(this, this);
        outfit = new ShopOutfit(this, worn => OnCustomizationChanged?.Invoke(worn));
        grid = new ShopGrid(this, outfit, OnTabButtonClicked, OnShopItemButtonClicked);
        lottery = new ShopLottery(this, grid, outfit, this, OnShopItemClicked);
    }

    internal Rgba LockedItemColor => lockedItemColor;

    SaveData IShopUnlocks.Record => saveData;

    bool IShopUnlocks.IsUnlockedID(string customizationItemID) => IsCustomizationUnlocked(customizationItemID);
}
