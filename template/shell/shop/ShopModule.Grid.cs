/*
 * Drives tab opening, cell selection and the buy buttons on top of the grid object, to which the
 * editor-set parts are forwarded. Opening a tab clears the selection, refills the grid and selects
 * the worn item's cell if there is one. Selecting a cell moves the highlight and tries the item on
 * through the outfit. An ordinary tab sets its buttons at each selection, a random-unlock tab from
 * whether anything is still locked. Tab and cell changes are refused while a lottery runs.
 */
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    public const string BuyLabel = "BUY";
    public const string RandomUnlockLabel = "RANDOM UNLOCK";

    private const float LockedBuyButtonAlpha = 0.75f;

    /// <inheritdoc cref="ShopGrid.shopTabTemplate"/>
    public Func<ShopTab>? shopTabTemplate { get => grid.shopTabTemplate; set => grid.shopTabTemplate = value; }

    /// <inheritdoc cref="ShopGrid.shopItemTemplate"/>
    public Func<ShopItem>? shopItemTemplate { get => grid.shopItemTemplate; set => grid.shopItemTemplate = value; }

    public UiRect? background { get => grid.background; set => grid.background = value; }

    public ScrollView? itemsScrollView { get => grid.itemsScrollView; set => grid.itemsScrollView = value; }

    public UiRect? tabsHolder { get => grid.tabsHolder; set => grid.tabsHolder = value; }

    public GridLayout? itemsHolder { get => grid.itemsHolder; set => grid.itemsHolder = value; }

    public UiRect? selectedItemHighlight { get => grid.selectedItemHighlight; set => grid.selectedItemHighlight = value; }

    public Sprite? tabActiveSprite { get => grid.tabActiveSprite; set => grid.tabActiveSprite = value; }

    public Sprite? tabInactiveSprite { get => grid.tabInactiveSprite; set => grid.tabInactiveSprite = value; }

    public ShopConfiguration.TabHolder? GetActiveTab() => HasTabs ? configuration!.Tabs[selectedTab] : null;

    /// <summary>Opens a tab; the index wraps around the tabs, a negative one counting from the last.</summary>
    public void SetActiveTab(int tabIndex)
    {
        if (HasTabs)
        {
            OnTabClicked(ClampTab(tabIndex));
        }
    }

    /// <summary>Opens a tab: marks it over the background panel, fills the grid (reusing its cells) and selects the worn item's cell.</summary>
    private void OnTabClicked(int index)
    {
        // A running lottery hops over the cells of the current tab, so refilling the grid would
        // change the items under it.
        if (IsBusy || !HasTabs)
        {
            return;
        }

        index = ClampTab(index);
        var previous = selectedTab;
        selectedTab = index;
        var tab = configuration!.Tabs[index];
        if (previous != index)
        {
            // The new index is already stored, so a listener that calls GetActiveTab gets the tab
            // it is told about.
            OnActiveTabChanged?.Invoke(tab);
        }

        grid.MarkOpenTab(selectedTab);
        // Deselects before the refill, because the cells are reused and the old selection would
        // end up showing another item. It follows the index change so that the new tab's kind
        // decides whether the buttons are hidden.
        OnShopItemClicked(null);
        var worn = grid.FillGrid(tab);
        if (worn is not null)
        {
            // The layout is settled before the selection places the highlight on the cell.
            grid.Arrange();
            OnShopItemClicked(worn);
        }

        buyButtonLabelText?.Text = tab.RandomUnlockPrice > 0 ? RandomUnlockLabel : BuyLabel;
        RefreshBuyButtons();
        grid.ScrollToTop();
    }

    /// <summary>Selects a cell and tries its item on at once, locked or not; no cell deselects.</summary>
    private void OnShopItemClicked(ShopItem? cell)
    {
        if (IsBusy)
        {
            return;
        }

        var ordinary = !IsSelectedTabUsingRandomUnlock;
        if (cell is null)
        {
            selectedItem = null;
            // In a random-unlock tab the buttons do not depend on the selection, so they are left
            // to RefreshBuyButtons.
            if (ordinary)
            {
                buyButton!.Object.SetActive(false);
                watchVideoAdButton!.Object.SetActive(false);
            }

            grid.HideHighlight();
            return;
        }

        selectedItem = cell;
        if (ordinary)
        {
            var locked = !cell.IsUnlocked;
            buyButton!.Object.SetActive(locked);
            // The video offer needs all three: a locked item, ads switched on and the normal video
            // button in use.
            watchVideoAdButton!.Object.SetActive(locked && rewardedAdsEnabled && useNormalVideoAdButton);
            if (locked)
            {
                SetBuyButtonPrice(cell.CustomizationItem!.Price);
            }
        }

        grid.PlaceHighlight(cell);
        // A locked item is worn only as a try-on, which closing the shop takes off again; buying
        // it equips it as owned.
        outfit.TryOn(cell.CustomizationItem!);
    }

    /// <summary>In a random-unlock tab the buy buttons follow whether anything is left to unlock; an ordinary tab sets them on selection.</summary>
    private void RefreshBuyButtons()
    {
        if (!IsSelectedTabUsingRandomUnlock)
        {
            return;
        }

        // With nothing left to unlock both buttons disappear, and no price is worked out.
        var all = AreAllCustomizationsUnlocked(selectedTab);
        buyButton!.Object.SetActive(!all);
        watchVideoAdButton!.Object.SetActive(!all && rewardedAdsEnabled && useNormalVideoAdButton);
        if (!all)
        {
            SetBuyButtonPrice(CalculateRandomUnlockPrice());
        }
    }

    private void SetBuyButtonPrice(long price)
    {
        buyButtonPriceText?.SetText(price);
        // The same test as in Pay, so an exact balance is enough: at a price of 100, 100 coins
        // enable the button, while 99 disable it and dim it to 0.75.
        var affordable = saveData.coins >= price;
        buyButton!.Interactable = affordable;
        buyButtonCanvasGroup!.Alpha = affordable ? 1f : LockedBuyButtonAlpha;
    }
}
