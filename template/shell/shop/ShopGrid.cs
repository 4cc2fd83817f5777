using System.Numerics;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// The shop's tabs and grid: the tab copies and their anchors, the grid cells (made only when there
/// are too few, reused across tabs, never destroyed) and the selection frame. It holds the
/// editor-set templates and widgets it draws into; which tab and cell are selected is the module's,
/// told back through <c>tabClicked</c> and <c>cellClicked</c>. Locked and unlocked come through
/// <see cref="IShopUnlocks"/>, the worn items through the outfit.
/// </summary>
internal sealed class ShopGrid(IShopUnlocks shop, ShopOutfit outfit, Action<int> tabClicked, Action<ShopItem> cellClicked) : IShopBoard
{
    /// <summary>Makes one tab button; the grid parents it under <see cref="tabsHolder"/>.</summary>
    public Func<ShopTab>? shopTabTemplate;

    /// <summary>Makes one grid cell; the grid parents it under <see cref="itemsHolder"/>.</summary>
    public Func<ShopItem>? shopItemTemplate;

    public UiRect? background;
    public ScrollView? itemsScrollView;
    public UiRect? tabsHolder;
    public GridLayout? itemsHolder;
    public UiRect? selectedItemHighlight;
    public Sprite? tabActiveSprite;
    public Sprite? tabInactiveSprite;

    private readonly List<ShopItem> shopItems = new(32);
    private ShopTab?[] shopTabs = [];
    private float itemAspectRatio = 1f;

    public IReadOnlyList<ShopItem> Cells => shopItems;

    /// <summary>Cells in use for the open tab: its item count plus 1.</summary>
    public int ShopItemCount { get; private set; }

    GridLayout IShopBoard.ItemsHolder => itemsHolder!;

    UiRect IShopBoard.SelectedItemHighlight => selectedItemHighlight!;

    ScrollView IShopBoard.ItemsScrollView => itemsScrollView!;

    /// <summary>Destroys the tab copies of the last configuration and makes room for <paramref name="count"/> new ones.</summary>
    public void ReplaceTabs(int count)
    {
        foreach (var tab in shopTabs)
        {
            if (Alive.Is(tab))
            {
                SceneObject.Destroy(tab.Object);
            }
        }

        if (shopTabs.Length != count)
        {
            shopTabs = new ShopTab?[count];
        }
    }

    /// <summary>Copies the tab template for a configured tab, anchored from <paramref name="anchor"/> over <paramref name="width"/> of the row; answers where the next tab starts.</summary>
    public float AddTab(int index, ShopConfiguration.TabHolder tab, float anchor, float width)
    {
        StampCategory(tab);
        var copy = shopTabTemplate!();
        copy.Transform.SetParent(tabsHolder!.Transform, false);
        shopTabs[index] = copy;
        if (copy.Icon is not null)
        {
            copy.Icon.Sprite = tab.Icon;
        }

        copy.Button?.OnClick.AddListener(() => tabClicked(index));
        copy.Transform.SetAsFirstSibling();
        var rect = UiRect.Of(copy.Object);
        rect.AnchorMin = rect.AnchorMin with { X = anchor };
        anchor += width;
        rect.AnchorMax = rect.AnchorMax with { X = anchor };
        if (tab.Items is [{ Icon: { } icon }, ..] && icon.Width > 0)
        {
            itemAspectRatio = (float)icon.Height / icon.Width;
        }

        return anchor;
    }

    /// <summary>Sizes the cells and the frame for items of that width, at the item pictures' aspect ratio.</summary>
    public void SizeCells(float width)
    {
        var size = new Vector2(width, width * itemAspectRatio);
        itemsHolder!.CellSize = size;
        selectedItemHighlight!.SizeDelta = size;
    }

    /// <summary>Marks the open tab and puts it over the background panel, the others under it.</summary>
    public void MarkOpenTab(int selectedTab)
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
    public ShopItem? FillGrid(ShopConfiguration.TabHolder tab)
    {
        ShopItemCount = tab.Items.Length + 1;
        while (shopItems.Count < ShopItemCount)
        {
            shopItems.Add(MakeCell());
        }

        for (var k = ShopItemCount; k < shopItems.Count; k++)
        {
            shopItems[k].Object.SetActive(false);
        }

        var showPrice = tab.RandomUnlockPrice <= 0;
        ShopItem? worn = null;
        for (var k = 0; k < ShopItemCount; k++)
        {
            var item = k == 0 ? tab.DefaultItem! : tab.Items[k - 1]!;
            var cell = shopItems[k];
            cell.Object.SetActive(true);
            cell.Initialize(item, shop.IsCustomizationUnlocked(item), showPrice);
            if (outfit.IsWorn(item))
            {
                worn = cell;
            }
        }

        return worn;
    }

    public void Arrange() => itemsHolder!.Arrange();

    public void ScrollToTop() => itemsScrollView!.VerticalNormalizedPosition = 1f;

    public void HideHighlight() => selectedItemHighlight!.Object.SetActive(false);

    public void PlaceHighlight(ShopItem cell)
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
    public void FrameCell(UiRect highlight, ShopItem cell)
    {
        var place = UiRect.Of(cell.Object);
        highlight.AnchorMin = place.AnchorMin;
        highlight.AnchorMax = place.AnchorMax;
        highlight.Pivot = place.Pivot;
        highlight.AnchoredPosition = place.AnchoredPosition;
    }

    private static void StampCategory(ShopConfiguration.TabHolder tab)
    {
        tab.DefaultItem!.m_Category = tab.Category;
        foreach (var item in tab.Items)
        {
            item?.m_Category = tab.Category;
        }
    }

    private ShopItem MakeCell()
    {
        var cell = shopItemTemplate!();
        cell.Transform.SetParent(itemsHolder!.Transform, false);
        cell.GetComponent<Button>()?.OnClick.AddListener(() => cellClicked(cell));
        return cell;
    }
}
