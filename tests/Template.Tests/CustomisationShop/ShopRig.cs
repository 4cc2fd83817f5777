/*
 * Builds a complete shop in memory for the tests: widgets, cell and tab templates, the
 * neighbouring modules and small configurations. ShopTest passes a builder to its base class,
 * which runs it with the hub; ShopRig wires the widgets, assigns the shop to the hub and only then
 * creates the UI module's rig. A test then calls Configure, opens the shop through Rig and clicks
 * its buttons. The static helpers make the items, tabs and ranks that Configure takes.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using Template.Tests.Module;

namespace Template.Tests.CustomisationShop;

/// <summary>An item kind of the tests' own.</summary>
public sealed class Wear : CustomizationItem
{
    /// <summary>
    /// The ID doubles as the name. No category is set here; an item gets it through the tab that
    /// holds it.
    /// </summary>
    public static Wear Of(string id, long price) => DataAsset.Create<Wear>(w =>
    {
        w.Name = id;
        w.m_ID = id;
        w.m_Price = price;
    });
}

/// <summary>
/// A shop with every widget it drives on a canvas of its own, the UI module's rig (which registers
/// the shop menu), and the analytics, ads and audio modules, all in the hub's build.
/// </summary>
public sealed class ShopRig
{
    /// <param name="change">Adds more pieces to the UI module before it is created.</param>
    public ShopRig(TalloTemplate hub, Action<UIModule>? change = null)
    {
        // The modules go into the hub before the UI rig is made from that hub further down.
        hub.analyticsModule = new SceneObject("analytics").AddComponent<AnalyticsModule>();
        hub.adsModule = new SceneObject("ads").AddComponent<AdsModule>();
        hub.audioModule = new SceneObject("audio").AddComponent<AudioModule>();
        var canvas = Canvas.Create("Shop", 2);
        UiRect.Of(canvas.Object);
        var s = new SceneObject("shop").AddComponent<ShopModule>();
        Shop = s;
        s.shopCanvasGroup = canvas.Object.AddComponent<CanvasGroup>();
        s.tabsHolder = UiRect.Create("Tabs", canvas.Transform, new Vector2(1000, 120));
        s.background = UiRect.Create("Panel", s.tabsHolder.Transform, new Vector2(1000, 100));
        var scroll = UiRect.Create("Scroll", canvas.Transform, new Vector2(1000, 600));
        s.itemsScrollView = scroll.Object.AddComponent<ScrollView>();
        var content = UiRect.Create("Grid", scroll.Transform, new Vector2(1000, 1200));
        s.itemsScrollView.Viewport = scroll;
        s.itemsScrollView.Content = content;
        s.itemsHolder = content.Object.AddComponent<GridLayout>();
        s.selectedItemHighlight = UiRect.Create("Highlight", content.Transform, new Vector2(100, 100));
        // The highlight is a child of the grid's content so that it scrolls with the cells.
        // Without this the grid would lay it out as one more cell and push the items along.
        s.selectedItemHighlight.Object.AddComponent<LayoutElement>().IgnoreLayout = true;
        s.buyButton = Button(canvas, "Buy");
        s.buyButton.TargetGraphic = s.buyButton.Object.AddComponent<Image>();
        s.watchVideoAdButton = Button(canvas, "Video");
        s.watchVideoAdForCoinsButton = Button(canvas, "Coin video");
        s.watchVideoAdForCoinsButtonText = Text(canvas, "Coin video text");
        s.closeButton = Button(canvas, "Close");
        s.coinsText = Text(canvas, "Coins");
        s.buyButtonLabelText = Text(canvas, "Buy label");
        s.buyButtonPriceText = Text(canvas, "Buy price");
        s.tabActiveSprite = ActiveTab;
        s.tabInactiveSprite = InactiveTab;
        s.rankProgressRoot = new SceneObject("Rank", canvas.Object);
        s.rankIcon = new SceneObject("Rank icon", s.rankProgressRoot).AddComponent<Image>();
        s.rankText = Text(canvas, "Rank name");
        s.nextRankProgress = new SceneObject("Rank bar", s.rankProgressRoot).AddComponent<SlicedFilledImage>();
        s.rankUpAnim = new SceneObject("Rank up", s.rankProgressRoot).AddComponent<Animator>();
        // A curve flat at 0 gives the shortest hop, 0.1 s, and keeps lottery timing predictable. A
        // test may replace it before buying.
        s.randomUnlockSwapCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);
        // Returns a new, parentless tab per call; placing it is the shop's task.
        s.shopTabTemplate = static () =>
        {
            var tab = UiRect.Create("Tab", null, new Vector2(100, 100)).Object.AddComponent<ShopTab>();
            tab.m_icon = tab.Object.AddComponent<Image>();
            tab.m_background = new SceneObject("Background", tab.Object).AddComponent<Image>();
            tab.m_button = tab.Object.AddComponent<Button>();
            return tab;
        };
        // Counts the cells it makes, so a test can tell whether the shop reuses cells or builds
        // new ones. That is why this lambda, unlike the tab's, captures the rig.
        s.shopItemTemplate = () =>
        {
            CellsMade++;
            var cell = UiRect.Create("Cell", null, new Vector2(100, 100)).Object.AddComponent<ShopItem>();
            cell.Object.AddComponent<Button>();
            cell.icon = cell.Object.AddComponent<Image>();
            cell.priceText = new SceneObject("Price", cell.Object).AddComponent<Label>();
            cell.lockIcon = new SceneObject("Lock", cell.Object);
            cell.coinIcon = new SceneObject("Coin", cell.Object);
            return cell;
        };
        // Has to follow the wiring above and come before the UI rig, which registers the shop menu
        // from the hub.
        hub.shopModule = s;
        UI = new ModuleRig(hub, change);
        CustomizationEvents = 0;
        // Subscribed last, so changes raised while the rig is being built are not counted.
        s.OnCustomizationChanged += _ => CustomizationEvents++;
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so both sprites exist when they are
    /// assigned to the shop. They are separate objects, which lets a test tell an open tab from a
    /// closed one.
    /// </summary>
    public Sprite ActiveTab { get; } = new(Platform.Rendering.Textures.White(), "open tab");

    public Sprite InactiveTab { get; } = new(Platform.Rendering.Textures.White(), "closed tab");

    public ShopModule Shop { get; }

    public ModuleRig UI { get; }

    public int CellsMade { get; private set; }

    public int CustomizationEvents { get; private set; }

    public UIModule Module => UI.Module;

    /// <summary>The worn list as IDs, in order.</summary>
    public string Worn => string.Join(" ", Shop.GetActiveCustomizations().Select(i => i.ID));

    public IEnumerable<ShopItem> ActiveCells => Shop.ShopItems.Where(c => c.Object.ActiveSelf);

    /// <summary>
    /// With all times 0 the shop is usable when the call returns; tests select cells without
    /// stepping a frame.
    /// </summary>
    public void Open() => Module.Show(UIElementType.ShopMenu, 0f, 0f, 0f);

    /// <summary>
    /// The save file is up to date when this returns, so tests load it straight away.
    /// </summary>
    public void Close() => Module.Hide(UIElementType.ShopMenu, 0f, 0f);

    /// <summary>
    /// Raises the click event directly, past the pointer, the canvas group and the button's
    /// visibility. A click that has no effect was therefore turned down by the shop's own logic, as
    /// during a lottery.
    /// </summary>
    public void Click(Button? button) => button!.OnClick.Invoke();

    /// <summary>
    /// Looks only among active cells, so the shop must be open on the tab that holds the item. An
    /// unknown ID throws here instead of returning null.
    /// </summary>
    public ShopItem Cell(string id) => Shop.ShopItems.First(c => c.Object.ActiveSelf && c.CustomizationItem!.ID == id);

    public void Select(string id) => Click(Cell(id).GetComponent<Button>());

    public void Buy() => Click(Shop.buyButton);

    /// <summary>A tab of a default item priced 0 and the given items.</summary>
    public static ShopConfiguration.TabHolder Tab(string category, long randomPrice, params (string Id, long Price)[] items) => new()
    {
        Category = category,
        RandomUnlockPrice = randomPrice,
        DefaultItem = Wear.Of(category + "0", 0),
        Items = [.. items.Select(i => (CustomizationItem?)Wear.Of(i.Id, i.Price))],
    };

    public static ShopConfiguration Configuration(params ShopConfiguration.TabHolder[] tabs) =>
        DataAsset.Create<ShopConfiguration>(c => c.m_tabs = tabs);

    /// <summary>
    /// Names count from 1 while indexes count from 0: Ranks(3, 5) gives "Rank 1" of length 3 and
    /// "Rank 2" of length 5.
    /// </summary>
    public static ShopConfiguration.RankData[] Ranks(params int[] lengths) =>
        [.. lengths.Select((l, i) => new ShopConfiguration.RankData { Name = $"Rank {i + 1}", ProgressToNext = l })];

    private static Label Text(Component parent, string name)
    {
        var label = new SceneObject(name, parent.Object).AddComponent<Label>();
        UiRect.Of(label.Object).SizeDelta = new Vector2(200, 60);
        return label;
    }

    private static Button Button(Component parent, string name)
    {
        var button = new SceneObject(name, parent.Object).AddComponent<Button>();
        UiRect.Of(button.Object).SizeDelta = new Vector2(200, 80);
        return button;
    }
}

/// <summary>A fresh template with the shop rig in the hub's build.</summary>
public abstract class ShopTest : Shell.ShellTest
{
    /// <summary>
    /// Carries the rig out of the builder. The builder runs inside the base constructor, where a
    /// lambda cannot use the instance yet, so a static field has to hold the result.
    /// </summary>
    private static ShopRig? building;

    protected ShopTest()
        : base(static hub => building = new ShopRig(hub))
    {
        Rig = building!;
        // Cleared so that the static field does not keep a finished test's rig alive.
        building = null;
    }

    protected ShopRig Rig { get; }

    protected ShopModule Shop => Rig.Shop;

    /// <summary>Applies the configuration after the first frame, as a hosting game does, with <paramref name="coins"/> in the balance.</summary>
    protected void Configure(ShopConfiguration configuration, long coins = 0)
    {
        Host.Step();
        // Passing false leaves the file unwritten: a test can have 50 coins in the balance and
        // still read 0 from disk.
        Shop.IncrementCoins(coins, false);
        Shop.SetConfiguration(configuration);
    }
}
