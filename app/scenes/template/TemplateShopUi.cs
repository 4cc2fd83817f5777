/*
 * Builds the shop's scene objects and stores references to them in a ShopModule, which Build
 * returns. Build makes the canvas, the screen and the title bar itself, then passes the same
 * module, part factory, screen transform and OrientedPlaces to BuildRank, BuildTabs, BuildGrid and
 * BuildButtons. Parts are first placed for a tall screen, and places.Across adds a rectangle for a
 * wide one. Tabs and cells come from two factory functions left on the module, which make a new
 * one at each call. AddShopButton stands apart: the main menu's builder calls it.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using static App.Scenes.UiParts;

namespace App.Scenes.Template;

/// <summary>
/// The shop menu on a canvas of its own: a title bar with the close button and the balance, the
/// rank bar, the tab row over a panel, the scrolling grid of colour discs with their locks and
/// prices, and the buy and video buttons at the bottom.
/// </summary>
public static class TemplateShopUi
{
    public const string ShopButtonName = "Shop button";
    public const string CloseButtonName = "Shop close button";
    public const string BuyButtonName = "Shop buy button";
    public const string CellName = "Shop cell";
    public const string TabName = "Shop tab";

    private static readonly Rgba Backdrop = SceneParts.Hex("#0B1023").WithAlpha(0.94f);
    private static readonly Rgba CardFace = SceneParts.Hex("#23263A");
    private static readonly Rgba CellFace = SceneParts.Hex("#2F3450");
    private static readonly Rgba BuyFace = SceneParts.Hex("#15803D");
    private static readonly Rgba VideoFace = SceneParts.Hex("#6D28D9");
    /// <summary>
    /// Read only by the wide-screen rectangles. The tall layout writes its offsets as plain
    /// numbers, so a change here moves the wide layout alone.
    /// </summary>
    private const float Margin = 30f;

    /// <summary>On a wide screen: the tab row's top below the screen's top, and the buttons' top above its bottom.</summary>
    private const float LandscapeTabsTop = 170f;
    /// <summary>
    /// The wide buttons stand 30 above the bottom and are 160 high, so they end at 190 and this
    /// value leaves a gap of 20 under the grid. It must follow the button height in BuildButtons.
    /// </summary>
    private const float LandscapeButtonsTop = 210f;

    private static readonly Rgba Locked = new(0.35f, 0.35f, 0.4f, 1f);

    /// <summary>Builds the shop module with its menu; the menu's element is added to <paramref name="elements"/>.</summary>
    public static ShopModule Build(List<UIElement> elements)
    {
        var parts = new UiParts();
        // Sort order 4 puts the shop over the gameplay (1), menu (2) and flying coin (3) canvases
        // that TemplateUi builds, and under its fade canvas (9).
        var canvas = TemplateUi.Root("Shop canvas", 4);
        var screen = TemplateUi.Screen(canvas.Transform, "Shop menu", Backdrop);
        // The module sits on an object of its own, not under the screen, so switching the screen
        // off at the end leaves the module active.
        var shop = new SceneObject("Shop module").AddComponent<ShopModule>();
        shop.lockedItemColor = Locked;
        shop.shopCanvasGroup = screen.Object.AddComponent<CanvasGroup>();
        elements.Add(TemplateUi.Element(UIElementType.ShopMenu, shop.shopCanvasGroup));

        // The close button stands in the middle half of the width, as every pressable part of the
        // shop does: a tester's taps in the four corners (the console's lock) must press none.
        var title = parts.Panel("Shop title card", screen.Transform, new Vector2(1020f, 120f), TopCentre, new Vector2(0f, -30f), CardFace);
        Label("Shop title", title.Transform, "SHOP", new Vector2(260f, 120f), LeftMiddle, new Vector2(40f, 0f), 72f, Palette.Gold, TextAlign.MiddleLeft).Bold = true;
        shop.closeButton = parts.TextButton(CloseButtonName, title.Transform, "CLOSE", Palette.ButtonQuiet, new Vector2(220f, 90f), Centre, new Vector2(30f, 0f), Nothing, 38f);
        var coin = TemplateUi.CoinIcon(parts, title.Transform, new Vector2(56f, 56f), RightMiddle, new Vector2(-240f, 0f));
        shop.coinsText = Label("Shop coins", title.Transform, "0", new Vector2(190f, 100f), RightMiddle, new Vector2(-30f, 0f), 54f, Palette.Gold, TextAlign.MiddleRight);
        shop.coinsText.Bold = true;

        // On a wide screen the title and rank cards share the top row, and the tabs, the grid and
        // the buttons take the whole width, so the grid keeps two full rows in view.
        var places = screen.Object.AddComponent<OrientedPlaces>();
        // Wide, the title card runs from 30 to 1030 of 1920 and the rank card from 1090 to 1890.
        // Inside the title card the close button, the balance and the coin line up from the right;
        // the button covers 790 to 1010 and so stays within the middle half, 480 to 1440.
        places.Across(title.Rect, RectPlace.At(TopLeft, new Vector2(Margin, -Margin), new Vector2(1000f, 120f)));
        places.Across(shop.closeButton.Rect, RectPlace.At(RightMiddle, new Vector2(-20f, 0f), new Vector2(220f, 90f)));
        places.Across(coin.Rect, RectPlace.At(RightMiddle, new Vector2(-470f, 0f), new Vector2(56f, 56f)));
        places.Across(shop.coinsText.Rect, RectPlace.At(RightMiddle, new Vector2(-270f, 0f), new Vector2(190f, 100f)));
        BuildRank(shop, parts, screen.Transform, places);
        BuildTabs(shop, parts, screen.Transform, places);
        BuildGrid(shop, parts, screen.Transform, places);
        BuildButtons(shop, parts, screen.Transform, places);
        screen.Object.SetActive(false);
        return shop;
    }

    private static void BuildRank(ShopModule shop, UiParts parts, Transform screen, OrientedPlaces places)
    {
        var card = parts.Panel("Rank card", screen, new Vector2(1020f, 120f), TopCentre, new Vector2(0f, -170f), CardFace);
        places.Across(card.Rect, RectPlace.At(TopRight, new Vector2(-Margin, -Margin), new Vector2(800f, 120f)));
        shop.rankProgressRoot = card.Object;
        shop.rankIcon = Rect("Rank icon", card.Transform, new Vector2(80f, 80f), LeftMiddle, new Vector2(30f, 0f)).Object.AddComponent<Image>();
        shop.rankText = Label("Rank name", card.Transform, "ROOKIE", new Vector2(250f, 100f), LeftMiddle, new Vector2(130f, 0f), 46f, Rgba.White, TextAlign.MiddleLeft);
        shop.rankText.Bold = true;
        var track = parts.Panel("Rank track", card.Transform, new Vector2(580f, 40f), RightMiddle, new Vector2(-30f, 0f), SceneParts.Hex("#4B5370"));
        // The wide card is 800 across instead of 1020, so the track shrinks from 580 to 380. It
        // then starts at 390, just past the rank name, which ends at 130 + 250 = 380.
        places.Across(track.Rect, RectPlace.At(RightMiddle, new Vector2(-30f, 0f), new Vector2(380f, 40f)));
        var fill = Rect("Rank fill", track.Transform, Vector2.Zero, Centre, Vector2.Zero);
        fill.Stretch();
        shop.nextRankProgress = fill.Object.AddComponent<SlicedFilledImage>();
        shop.nextRankProgress.sprite = parts.Rounded;
        shop.nextRankProgress.Color = SceneParts.Hex("#38BDF8");
        shop.nextRankProgress.fillAmount = 0f;
        // Takes the same place and size as the rank name, so the two must not be visible together;
        // this one starts hidden. The animator's state name comes from ShopModule, which keeps
        // both sides on one spelling.
        var rankUp = Label("Rank up", card.Transform, "RANK UP!", new Vector2(250f, 100f), LeftMiddle, new Vector2(130f, 0f), 50f, Palette.Gold, TextAlign.MiddleLeft);
        rankUp.Bold = true;
        shop.rankUpAnim = TemplateUi.Appear(rankUp.Object, ShopModule.RankUpState);
        rankUp.Object.SetActive(false);
    }

    private static void BuildTabs(ShopModule shop, UiParts parts, Transform screen, OrientedPlaces places)
    {
        // The tabs share the middle half of the width (clear of the lock's corners); the panel under
        // them spans the grid's width.
        var holder = Rect("Shop tabs", screen, new Vector2(540f, 130f), TopCentre, new Vector2(0f, -310f));
        // 540 is half of the tall width of 1080, and 960 is half of the wide 1920, so the tab row
        // fills exactly the middle half either way.
        places.Across(holder, RectPlace.At(TopCentre, new Vector2(0f, -LandscapeTabsTop), new Vector2(960f, 130f)));
        shop.tabsHolder = holder;
        shop.background = parts.Panel("Shop tab panel", holder.Transform, new Vector2(1020f, 14f), BottomCentre, Vector2.Zero, SceneParts.Hex("#3B4266")).Rect;
        places.Across(shop.background, RectPlace.At(BottomCentre, Vector2.Zero, new Vector2(1920f - (2f * Margin), 14f)));
        shop.tabActiveSprite = TemplateUi.Pill("Open tab", SceneParts.Hex("#3B4266"));
        shop.tabInactiveSprite = TemplateUi.Pill("Closed tab", SceneParts.Hex("#1A1D2E"));
        // The tab is made without a parent, so the caller must give it one. The size delta of -16
        // makes it 16 narrower than the span of its anchors, which leaves a gap between tabs
        // standing side by side.
        shop.shopTabTemplate = () =>
        {
            var rect = UiRect.Create(TabName, null, Vector2.Zero);
            rect.AnchorMin = new Vector2(0f, 0f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.SizeDelta = new Vector2(-16f, 0f);
            var tab = rect.Object.AddComponent<ShopTab>();
            var face = rect.Object.AddComponent<Image>();
            face.Type = ImageType.Sliced;
            tab.m_background = face;
            tab.m_button = rect.Object.AddComponent<Button>();
            tab.m_button.TargetGraphic = face;
            tab.m_icon = Rect("Tab icon", rect.Transform, new Vector2(86f, 86f), Centre, Vector2.Zero).Object.AddComponent<Image>();
            tab.m_icon.RaycastTarget = false;
            return tab;
        };
    }

    private static void BuildGrid(ShopModule shop, UiParts parts, Transform screen, OrientedPlaces places)
    {
        var view = Rect("Shop items view", screen, Vector2.Zero, Centre, Vector2.Zero);
        // Stretch must come first, because its height delta is read back below while its width is
        // replaced by a fixed 1020. The inset of 360 clears the video buttons, which end at 210 +
        // 130 = 340, and 450 clears the tab row, which ends at 310 + 130 = 440.
        view.Stretch(0f, 360f, 0f, 450f);
        view.AnchorMin = new Vector2(0.5f, 0f);
        view.AnchorMax = new Vector2(0.5f, 1f);
        view.SizeDelta = new Vector2(1020f, view.SizeDelta.Y);
        places.Across(view, RectPlace.Inside(Margin, LandscapeButtonsTop, Margin, LandscapeTabsTop + 130f));
        view.Object.AddComponent<Image>().Color = CardFace;
        view.Object.AddComponent<ClipRect>();
        var scroll = view.Object.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Viewport = view;
        var content = Rect("Shop items", view.Transform, new Vector2(0f, 0f), TopCentre, Vector2.Zero);
        // Anchored along the view's top edge with its pivot there, the content takes the view's
        // width and grows downwards when the grid fits its height. A centred pivot would make it
        // grow both ways and shift the first row.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        var grid = content.Object.AddComponent<GridLayout>();
        grid.Spacing = new Vector2(24f, 24f);
        grid.Padding = new UiEdges(24, 24, 24, 24);
        grid.ChildAlignment = TextAlign.UpperCenter;
        grid.FitContentHeight = true;
        shop.itemsScrollView = scroll;
        shop.itemsHolder = grid;

        var highlight = UiRect.Create("Selected cell frame", content.Transform, new Vector2(190f, 190f));
        // The frame is a child of the content so that it scrolls with the cells; this keeps the
        // grid from laying it out as a cell.
        highlight.Object.AddComponent<LayoutElement>().IgnoreLayout = true;
        foreach (var (anchorMin, anchorMax, size) in new[]
        {
            (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 10f)),
            (new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 10f)),
            (new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(10f, 0f)),
            (new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(10f, 0f)),
        })
        {
            var edge = Rect("Frame edge", highlight.Transform, size, Centre, Vector2.Zero);
            edge.AnchorMin = anchorMin;
            edge.AnchorMax = anchorMax;
            // The midpoint of the anchors is the middle of that side: the top edge, from (0, 1) to
            // (1, 1), gets (0.5, 1). The bar then lies inside the frame, not half across its
            // border. Size and position are set again because they are measured from the anchors
            // just changed.
            edge.Pivot = (anchorMin + anchorMax) / 2f;
            edge.SizeDelta = size;
            edge.AnchoredPosition = Vector2.Zero;
            var image = edge.Object.AddComponent<Image>();
            image.Color = Palette.Gold;
            image.RaycastTarget = false;
        }

        highlight.Object.SetActive(false);
        shop.selectedItemHighlight = highlight;
        shop.randomUnlockSwapCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        shop.shopItemTemplate = () => Cell(parts);
    }

    /// <summary>
    /// Makes one cell without a parent and with an empty price, both left to the caller. The
    /// swatch, the coin and the lock parts take no hits, so a press on them falls to the face, the
    /// button's target graphic.
    /// </summary>
    private static ShopItem Cell(UiParts parts)
    {
        var rect = UiRect.Create(CellName, null, new Vector2(190f, 190f));
        var face = rect.Object.AddComponent<Image>();
        face.Sprite = parts.Rounded;
        face.Type = ImageType.Sliced;
        face.Color = CellFace;
        var button = rect.Object.AddComponent<Button>();
        button.TargetGraphic = face;
        var cell = rect.Object.AddComponent<ShopItem>();
        cell.icon = Rect("Cell swatch", rect.Transform, new Vector2(120f, 120f), TopCentre, new Vector2(0f, -18f)).Object.AddComponent<Image>();
        cell.icon.RaycastTarget = false;
        cell.lockIcon = Padlock(parts, rect.Transform);
        var coin = parts.Panel("Cell coin", rect.Transform, new Vector2(30f, 30f), BottomCentre, new Vector2(-48f, 18f), Palette.Gold);
        coin.RaycastTarget = false;
        cell.coinIcon = coin.Object;
        cell.priceText = Label("Cell price", rect.Transform, "", new Vector2(110f, 44f), BottomCentre, new Vector2(32f, 12f), 34f, Palette.Gold, TextAlign.MiddleLeft);
        cell.priceText.Bold = true;
        return cell;
    }

    /// <summary>A small padlock in the cell's corner: a shackle of three bars over a body.</summary>
    private static SceneObject Padlock(UiParts parts, Transform cell)
    {
        // The lock's parts hang under one root, and that root is returned, so a single switch
        // hides them all.
        var root = Rect("Cell lock", cell, new Vector2(48f, 56f), TopRight, new Vector2(-12f, -10f));
        var shackle = Rgba.White;
        Bar(parts, root.Transform, new Vector2(8f, 22f), new Vector2(-12f, 12f), shackle);
        Bar(parts, root.Transform, new Vector2(8f, 22f), new Vector2(12f, 12f), shackle);
        Bar(parts, root.Transform, new Vector2(32f, 8f), new Vector2(0f, 24f), shackle);
        // Added after the shackle so that it covers the feet of the uprights: measured from the
        // root's centre, they start at 1 and the body reaches up to 6.
        Bar(parts, root.Transform, new Vector2(44f, 32f), new Vector2(0f, -10f), SceneParts.Hex("#F59E0B"));
        return root.Object;
    }

    private static void Bar(UiParts parts, Transform parent, Vector2 size, Vector2 position, Rgba colour) =>
        parts.Panel("Lock part", parent, size, Centre, position, colour).RaycastTarget = false;

    /// <summary>
    /// The main menu's way into the shop, beside the levels button under play and clear of the title
    /// card in a landscape window; the UI module answers its click.
    /// </summary>
    public static Button AddShopButton(UiParts parts, Transform menu) =>
        parts.TextButton(ShopButtonName, menu, "SHOP", Palette.ButtonQuiet, new Vector2(260f, 110f), BottomCentre, new Vector2(140f, 40f), Nothing, 48f);

    private static void BuildButtons(ShopModule shop, UiParts parts, Transform screen, OrientedPlaces places)
    {
        // Every button stays in the middle half of the width, clear of the lock's corners: on a tall
        // screen the two video buttons stand in a row over the buy button, on a wide one beside it.
        shop.buyButton = parts.TextButton(BuyButtonName, screen, "", BuyFace, new Vector2(480f, 160f), BottomCentre, new Vector2(0f, 30f), Nothing);
        // Tall, the buy button ends at 30 + 160 = 190 and the video row starts at 210. Wide, the
        // buy button reaches 240 either side of the middle and the video buttons run from 260 to
        // 480, the very edge of the middle half of 1920.
        places.Across(shop.buyButton.Rect, RectPlace.At(BottomCentre, new Vector2(0f, Margin), new Vector2(480f, 160f)));
        // The button's own text is empty because it carries two labels, so the price can change
        // without touching the heading.
        shop.buyButtonLabelText = Label("Buy label", shop.buyButton.Transform, ShopModule.BuyLabel, new Vector2(460f, 70f), TopCentre, new Vector2(0f, -14f), 50f, Rgba.White);
        shop.buyButtonLabelText.Bold = true;
        TemplateUi.CoinIcon(parts, shop.buyButton.Transform, new Vector2(40f, 40f), BottomCentre, new Vector2(-60f, 28f));
        shop.buyButtonPriceText = Label("Buy price", shop.buyButton.Transform, "", new Vector2(140f, 60f), BottomCentre, new Vector2(50f, 18f), 46f, Palette.Gold, TextAlign.MiddleLeft);
        shop.buyButtonPriceText.Bold = true;
        shop.watchVideoAdButton = parts.TextButton("Shop video button", screen, "FREE\nWITH AD", VideoFace, new Vector2(250f, 130f), BottomCentre, new Vector2(-135f, 210f), Nothing, 34f);
        shop.watchVideoAdForCoinsButton = parts.TextButton("Shop coin video button", screen, "", VideoFace, new Vector2(250f, 130f), BottomCentre, new Vector2(135f, 210f), Nothing);
        places.Across(shop.watchVideoAdButton.Rect, RectPlace.At(BottomCentre, new Vector2(-370f, Margin), new Vector2(220f, 160f)));
        places.Across(shop.watchVideoAdForCoinsButton.Rect, RectPlace.At(BottomCentre, new Vector2(370f, Margin), new Vector2(220f, 160f)));
        var line = Label("Coin video line", shop.watchVideoAdForCoinsButton.Transform, "AD", new Vector2(110f, 60f), LeftMiddle, new Vector2(20f, 0f), 34f, Rgba.White);
        line.Bold = true;
        places.Across(line.Rect, RectPlace.At(TopCentre, new Vector2(0f, -14f), new Vector2(200f, 60f)));
        shop.watchVideoAdForCoinsButtonText = Label("Coin video reward", shop.watchVideoAdForCoinsButton.Transform, "+500", new Vector2(140f, 70f), RightMiddle, new Vector2(-16f, 0f), 46f, Palette.Gold);
        places.Across(shop.watchVideoAdForCoinsButtonText.Rect, RectPlace.At(BottomCentre, new Vector2(0f, 20f), new Vector2(200f, 70f)));
        shop.watchVideoAdForCoinsButtonText.Bold = true;
    }

    /// <summary>
    /// Fills the click action that TextButton asks for. The buttons are handed on through module
    /// fields or, for the main menu's one, as a return value, so clicks are answered elsewhere.
    /// </summary>
    private static void Nothing()
    {
    }
}
