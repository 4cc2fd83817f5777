/*
 * Holds the state the shop's methods share: widgets, configuration, selection, save data and the
 * callbacks through which other code follows the shop. Balance, unlocked and equipped items and
 * free-unlock progress live in the save data, and the read-only properties look through to it on
 * each access. A configuration must be set before members that index its tabs are used, which is
 * what HasTabs checks.
 */
using Platform.Frame;
using Platform.Storage;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    public Button? closeButton;
    public Button? buyButton;
    public Button? watchVideoAdButton;
    public Button? watchVideoAdForCoinsButton;
    public Label? watchVideoAdForCoinsButtonText;
    public Label? coinsText;
    public Label? buyButtonLabelText;
    public Label? buyButtonPriceText;

    /// <summary>
    /// Compares character by character, so entries that differ only in case count as different.
    /// </summary>
    private readonly HashSet<string> unlockedItemsSet = new(StringComparer.Ordinal);

    private CanvasGroup? buyButtonCanvasGroup;
    /// <summary>
    /// Guards the one-time preparation: cell sizing, the coin video's amount and the ranks.
    /// </summary>
    private bool initialized;
    private ShopConfiguration? configuration;
    private bool rewardedAdsEnabled;
    private bool useNormalVideoAdButton;
    private bool useVideoAdForCoinsButton;
    /// <summary>
    /// Read from the remote value on the first opening and floored at 0; with 0 the video credits
    /// nothing, as IncrementCoins ignores that amount.
    /// </summary>
    private int videoAdReward;
    /// <summary>
    /// An index into the configuration's tabs, put through ClampTab at each opening and tab change
    /// before it is used.
    /// </summary>
    private int selectedTab;
    /// <summary>
    /// Null when no cell is selected; an ordinary tab then refuses to buy.
    /// </summary>
    private ShopItem? selectedItem;
    private Routine? videoAdCheckAvailabilityCoroutine;
    private SaveData saveData = new();

    // Set by an opening that filled the menu and cleared by its closing: a closing with no opening
    // before it (the shop was left at once for want of a configuration) must not write the empty
    // outfit it holds over the stored one.
    private bool opened;

    public delegate void ShopActiveTabChangedDelegate(ShopConfiguration.TabHolder activeTab);

    public delegate void ShopCustomizationChangedDelegate(List<CustomizationItem> customizations);

    /// <summary>
    /// Returning true means the handler has taken over leaving the shop; false lets the usual
    /// return go on.
    /// </summary>
    public delegate bool CloseShopHandlerDelegate();

    /// <summary>
    /// Raised only when the tab index changes, not when the open tab is opened again.
    /// </summary>
    public ShopActiveTabChangedDelegate? OnActiveTabChanged;
    public ShopCustomizationChangedDelegate? OnCustomizationChanged;
    public CloseShopHandlerDelegate? CloseShopHandler;
    public Action? IncrementCoinEvent;

    public ShopConfiguration? Configuration => configuration;

    internal string ShopScene => configuration?.ShopScene ?? "";

    internal bool AutoSaveFreeUnlockProgress => configuration!.AutoSaveFreeUnlockProgress;

    public long Coins => saveData.coins;

    internal int SelectedTab => selectedTab;

    internal ShopItem? SelectedItem => selectedItem;

    internal IReadOnlyList<ShopItem> ShopItems => grid.Cells;

    internal int ShopItemCount => grid.ShopItemCount;

    internal IReadOnlyList<string> UnlockedItems => saveData.unlockedItems;

    internal IReadOnlyList<string> EquippedItems => saveData.equippedItems;

    internal string? NextFreeUnlock => saveData.nextFreeUnlock;

    internal int NextFreeUnlockProgress => saveData.nextFreeUnlockProgress;

    internal static string SavePath => DataFolder.FilePath(SaveData.FileName);

    private bool HasTabs => configuration is { Tabs.Length: > 0 };

    /// <summary>
    /// A base price above 0 is what makes a tab a random-unlock one. HasTabs comes first because
    /// the index points at nothing without tabs.
    /// </summary>
    private bool IsSelectedTabUsingRandomUnlock => HasTabs && configuration!.Tabs[selectedTab].RandomUnlockPrice > 0;
}
