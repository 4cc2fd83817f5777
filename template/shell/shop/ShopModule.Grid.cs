
namespace TalloTemplateNamespace;

public partial class ShopModule
{
    public const string BuyLabel = "BUY";
    public const string RandomUnlockLabel = "RANDOM UNLOCK";

    private const float LockedBuyButtonAlpha = 0.75f;

    /// <summary>Opens a tab: marks it over the background panel, fills the grid (reusing its cells) and selects the worn item's cell.</summary>
    private void OnTabClicked(int index)
    {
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
            OnActiveTabChanged?.Invoke(tab);
        }

        MarkOpenTab();
        OnShopItemClicked(null);
        var worn = FillGrid(tab);
        if (worn is not null)
        {
            itemsHolder!.Arrange();
            OnShopItemClicked(worn);
        }

        buyButtonLabelText?.Text = tab.RandomUnlockPrice > 0 ? RandomUnlockLabel : BuyLabel;
        RefreshBuyButtons();
        itemsScrollView!.VerticalNormalizedPosition = 1f;
    }

    private void MarkOpenTab()
    {
        for (var i = 0; i < shopTabs.Length; i++)
        {
            var tab = shopTabs[i];
            if (tab is null)
            {
                continue;
            }

            var open = i == selectedTab;
            tab.Background?.Sprite = open ? tabActiveSprite : tabInactiveSprite;
            var panel = background!.Transform.SiblingIndex;
            tab.Transform.SiblingIndex = open ? panel + 1 : Math.Max(0, panel - 1);
        }
    }

    /// <summary>Draws the tab's default item and items into the first cells, making cells only when there are too few; answers the last cell of a worn item.</summary>
    private ShopItem? FillGrid(ShopConfiguration.TabHolder tab)
    {
        shopItemCount = tab.Items.Length + 1;
        while (shopItems.Count < shopItemCount)
        {
            shopItems.Add(MakeCell());
        }

        for (var k = shopItemCount; k < shopItems.Count; k++)
        {
            shopItems[k].Object.SetActive(false);
        }

        var showPrice = tab.RandomUnlockPrice <= 0;
        ShopItem? worn = null;
        for (var k = 0; k < shopItemCount; k++)
        {
            var item = k == 0 ? tab.DefaultItem! : tab.Items[k - 1]!;
            var cell = shopItems[k];
            cell.Object.SetActive(true);
            cell.Initialize(item, IsCustomizationUnlocked(item), showPrice);
            if (outfit.IsWorn(item))
            {
                worn = cell;
            }
        }

        return worn;
    }

    private ShopItem MakeCell()
    {
        var cell = shopItemTemplate!();
        cell.Transform.SetParent(itemsHolder!.Transform, false);
        cell.GetComponent<Platform.Ui.Button>()?.OnClick.AddListener(() => OnShopItemButtonClicked(cell));
        return cell;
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
            if (ordinary)
            {
                buyButton!.Object.SetActive(false);
                watchVideoAdButton!.Object.SetActive(false);
            }

            selectedItemHighlight!.Object.SetActive(false);
            return;
        }

        selectedItem = cell;
        if (ordinary)
        {
            var locked = !cell.IsUnlocked;
            buyButton!.Object.SetActive(locked);
            watchVideoAdButton!.Object.SetActive(locked && rewardedAdsEnabled && useNormalVideoAdButton);
            if (locked)
            {
                SetBuyButtonPrice(cell.CustomizationItem!.Price);
            }
        }

        PlaceHighlight(cell);
        outfit.TryOn(cell.CustomizationItem!);
    }

    private void PlaceHighlight(ShopItem cell)
    {
        var highlight = selectedItemHighlight!;
        highlight.Object.SetActive(true);
        FrameCell(highlight, cell);
        highlight.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Gives the frame the cell's own anchors as well as its place: the grid anchors its cells at the
    /// content's top, which grows and shrinks with the tab's item count after the frame is placed, so
    /// a frame anchored elsewhere would drift off its cell at an opening or a tab change.
    /// </summary>
    private static void FrameCell(Platform.Ui.UiRect highlight, ShopItem cell)
    {
        var place = Platform.Ui.UiRect.Of(cell.Object);
        highlight.AnchorMin = place.AnchorMin;
        highlight.AnchorMax = place.AnchorMax;
        highlight.Pivot = place.Pivot;
        highlight.AnchoredPosition = place.AnchoredPosition;
    }

    /// <summary>In a random-unlock tab the buy buttons follow whether anything is left to unlock; an ordinary tab sets them on selection.</summary>
    private void RefreshBuyButtons()
    {
        if (!IsSelectedTabUsingRandomUnlock)
        {
            return;
        }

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
        var affordable = saveData.coins >= price;
        buyButton!.Interactable = affordable;
        buyButtonCanvasGroup!.Alpha = affordable ? 1f : LockedBuyButtonAlpha;
    }

}
