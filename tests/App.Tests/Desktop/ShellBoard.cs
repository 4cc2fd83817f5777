/*
 * Builds a fixed scene of UI pieces for window tests to drive and photograph. Build sets the safe
 * area, wires a template hub with its animation and ads modules, then lays out header, cards, bars
 * and footer on one canvas, with the banner strip and the notch on canvases of their own. It hands
 * back a board whose properties point at the pieces to be checked. The banner stays down until
 * ShowBanner is called on the built board.
 */
using System.Numerics;
using App.Scenes;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// A board of the template's UI pieces for the window: three menu cards that fade on the UI
/// elements' transitions, progress bars of the sliced filled image at several fills, the
/// frame-rate display, and the banner ad at the bottom edge with its strip, on a screen with a
/// notch at the top and a gesture bar at the bottom that a notch compensator keeps the header
/// and the footer clear of. Sizes and positions are reference pixels of the 1080 x 1920 canvas.
/// </summary>
public sealed class ShellBoard
{
    /// <summary>
    /// The screenshot checks depend on these colours: the strip's #C9CCD6, for example, is red 201
    /// and blue 214, inside the test's red range of 190 to 215 with blue above red. A new colour
    /// here needs new limits there.
    /// </summary>
    public static readonly Rgba Backdrop = SceneParts.Hex("#1B2033");
    public static readonly Rgba CardColour = SceneParts.Hex("#3A86FF");
    public static readonly Rgba BarColour = SceneParts.Hex("#FFBE0B");
    public static readonly Rgba TrackColour = SceneParts.Hex("#3A4060");
    public static readonly Rgba HeaderColour = SceneParts.Hex("#2B2D42");
    public static readonly Rgba StripColour = SceneParts.Hex("#C9CCD6");

    /// <summary>The notch's and the gesture bar's height, in screen pixels.</summary>
    public const int NotchPixels = 40;
    public const int GesturePixels = 40;

    /// <summary>
    /// Sets the number of bars, their fills and their captions. The test reads the same array to
    /// work out where each bar's filled part ends.
    /// </summary>
    public static readonly float[] BarFills = [0.25f, 0.5f, 0.75f, 1f];

    private ShellBoard()
    {
    }

    public AdsModule Ads { get; private set; } = null!;

    public UIElement[] Cards { get; private set; } = [];

    public UiRect Header { get; private set; } = null!;

    public UiRect Footer { get; private set; } = null!;

    public SlicedFilledImage[] Bars { get; private set; } = [];

    public SlicedFilledImage FooterBar { get; private set; } = null!;

    public Label Fps { get; private set; } = null!;

    public static ShellBoard Build()
    {
        // The vector is x, y, width and height from the bottom left: on a 960-pixel-high screen
        // the area starts at 40 and is 880 high. It is set before any piece is created.
        Screen.SetSafeArea(new Vector4(0, GesturePixels, Screen.Width, Screen.Height - GesturePixels - NotchPixels));
        var board = new ShellBoard();
        // The scope stays open until Build returns, so the module links, colours, panels and fills
        // below are assigned before it closes.
        using var scope = BuildScope.Begin();
        var ui = new UiParts();
        var hub = new SceneObject("Hub").AddComponent<TalloTemplate>();
        hub.animationModule = new SceneObject("Animation").AddComponent<AnimationModule>();
        board.Ads = hub.adsModule = new SceneObject("Ads").AddComponent<AdsModule>();
        board.Ads.bannerAdBackground = Strip();

        var canvas = Canvas.Create("Shell board");
        var backdrop = UiRect.Create("Backdrop", canvas.Transform, Vector2.Zero);
        backdrop.Stretch();
        backdrop.Object.AddComponent<Image>().Color = Backdrop;

        board.Header = ui.Panel("Header", canvas.Transform, new Vector2(1080f, 150f), new Vector2(0.5f, 1f), Vector2.Zero, HeaderColour).Rect;
        UiParts.Label("Header title", board.Header.Transform, "Template pieces", new Vector2(700f, 150f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), 60f, Rgba.White, TextAlign.MiddleLeft).Bold = true;
        board.Fps = UiParts.Label("FPS", board.Header.Transform, "00", new Vector2(160f, 110f), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), 60f, Rgba.White, TextAlign.MiddleRight);
        board.Fps.Bold = true;
        board.Fps.Object.AddComponent<FPSDisplay>().fpsColors =
        [
            new FPSDisplay.FPSColor(SceneParts.Hex("#FF5C5C"), 0),
            new FPSDisplay.FPSColor(SceneParts.Hex("#FFD23F"), 30),
            new FPSDisplay.FPSColor(SceneParts.Hex("#7CFC8A"), 50),
        ];

        // Centres are 180 apart and the cards are 150 high, which leaves 30 units between them.
        // The test relies on this order: shop, gallery, settings.
        board.Cards = [Card(ui, canvas, "Shop", 560f), Card(ui, canvas, "Gallery", 380f), Card(ui, canvas, "Settings", 200f)];
        board.Bars = new SlicedFilledImage[BarFills.Length];
        for (var i = 0; i < BarFills.Length; i++)
        {
            // Rows step down by 130 units from -20, so the four bars sit at -20, -150, -280 and
            // -410. With a height of 70 that leaves a gap of 60.
            var y = -20f - i * 130f;
            board.Bars[i] = Bar(ui, canvas.Transform, $"Bar {i}", new Vector2(760f, 70f), new Vector2(0.5f, 0.5f), new Vector2(-60f, y), BarFills[i]);
            UiParts.Label($"Bar {i} label", canvas.Transform, $"{BarFills[i] * 100:0}%", new Vector2(200f, 70f), new Vector2(0.5f, 0.5f), new Vector2(420f, y), 48f, Rgba.White, TextAlign.MiddleRight);
        }

        board.Footer = ui.Panel("Footer", canvas.Transform, new Vector2(1000f, 170f), new Vector2(0.5f, 0f), Vector2.Zero, HeaderColour).Rect;
        UiParts.Label("Footer title", board.Footer.Transform, "Next unlock", new Vector2(600f, 70f), new Vector2(0f, 1f), new Vector2(40f, -10f), 44f, Rgba.White, TextAlign.MiddleLeft);
        board.FooterBar = Bar(ui, board.Footer.Transform, "Footer bar", new Vector2(920f, 56f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), 0.6f);

        var notch = new SceneObject("Notch compensator").AddComponent<NotchCompensator>();
        notch.referenceResolution = 1920f;
        notch.topPanels = [board.Header];
        notch.bottomPanels = [board.Footer];
        Cutout();

        var elements = board.Cards;
        ElementCanvas(canvas, elements);
        return board;
    }

    /// <summary>Configures the ads and shows the banner at the bottom edge.</summary>
    public void ShowBanner()
    {
        // The configuration is handed over before either show call; keep that order.
        Ads.SetConfiguration(DataAsset.Create<AdsConfiguration>());
        Ads.ShowBannerAdBackground(StripColour);
        Ads.ShowBannerAd(true);
    }

    private static void ElementCanvas(Canvas canvas, UIElement[] elements)
    {
        // The elements share one holder that knows the whole set, and each is initialised with it
        // before the board is returned, so a test can call Show and Hide at once.
        var holder = new UIElementCanvas(canvas, elements);
        foreach (var element in elements)
        {
            element.Initialize(holder);
        }
    }

    private static UIElement Card(UiParts ui, Canvas canvas, string title, float y)
    {
        var card = ui.Panel($"{title} card", canvas.Transform, new Vector2(860f, 150f), new Vector2(0.5f, 0.5f), new Vector2(0f, y), CardColour);
        UiParts.Label($"{title} label", card.Transform, title, new Vector2(800f, 150f), new Vector2(0.5f, 0.5f), Vector2.Zero, 64f, Rgba.White).Bold = true;
        // The group sits on the card's panel, above its label, so one alpha fades both. The test
        // casts the navigation handler back to CanvasGroup to read that alpha.
        var group = card.Object.AddComponent<CanvasGroup>();
        return new UIElement { m_type = UIElementType.MainMenu, m_navigationHandler = group };
    }

    private static SlicedFilledImage Bar(UiParts ui, Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, float fill)
    {
        // The track is created first at the same place and size, so the bar is drawn over it and
        // the unfilled remainder shows the track colour.
        ui.Panel($"{name} track", parent, size, anchor, position, TrackColour);
        var rect = UiParts.Rect(name, parent, size, anchor, position);
        var bar = rect.Object.AddComponent<SlicedFilledImage>();
        bar.sprite = ui.Rounded;
        bar.Color = BarColour;
        bar.fillAmount = fill;
        return bar;
    }

    /// <summary>The strip behind the banner, on a canvas of its own in screen pixels, as the banner's numbers are.</summary>
    private static BannerBackground Strip()
    {
        var canvas = Canvas.Create("Banner strip", sortOrder: 10);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixels;
        var rect = UiRect.Create("Strip", canvas.Transform, new Vector2(0f, 0f));
        // Anchored to both bottom corners, the strip follows the screen's width. It starts with
        // zero height, so it covers nothing until it is given one.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        var strip = canvas.Object.AddComponent<BannerBackground>();
        strip.background = rect.Object.AddComponent<Image>();
        strip.canvas = canvas;
        // Switched off once it is wired up, so the strip stays hidden until the banner background
        // is shown.
        canvas.Object.SetActive(false);
        return strip;
    }

    /// <summary>The camera cut-out the notch stands for, drawn over everything.</summary>
    private static void Cutout()
    {
        var canvas = Canvas.Create("Cut-out", sortOrder: 20);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixels;
        // On a 540-pixel-wide screen this is 216 x 40 pixels, hung from the middle of the top
        // edge. Its sort order of 20 puts it above the banner strip's 10.
        var rect = UiRect.Create("Notch", canvas.Transform, new Vector2(Screen.Width * 0.4f, NotchPixels));
        rect.AnchorAt(new Vector2(0.5f, 1f), Vector2.Zero);
        rect.Object.AddComponent<Image>().Color = Rgba.Black;
    }
}
