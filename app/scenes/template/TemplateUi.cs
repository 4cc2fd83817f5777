/*
 * Builds the game's user interface in code and hangs it on one UIModule. Build makes a canvas for
 * each layer, ordered by sort number, and hands BuildHud and BuildMenus a shared list for their
 * elements, which pair a UIElementType with the component that stands for it; the list becomes the
 * module's array at the end. Parts the module has to change or listen to are also stored in its
 * fields, while the buttons get an empty click action here. Several helpers, among them Root,
 * Screen, Element, Appear, Pill and CoinIcon, also serve TemplateShopUi, so a change to them
 * reaches the shop.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;
using static App.Scenes.UiParts;

namespace App.Scenes.Template;

/// <summary>
/// The UI module and its canvases, in a 1080 x 1920 reference turned to the window's orientation:
/// the HUD (level, coins, stage bar, timer callout, top restart and skip, the tap hint), the menus
/// (main menu with its settings panel, the level gallery, level failed, level completed, the dialog), the layer the
/// reward coins fly on, the fade overlay over everything, and the celebration with its own camera.
/// Every text stands on a dark card or a deep button face.
/// </summary>
public static class TemplateUi
{
    public const string PlayButtonName = "Play button";
    public const string LevelsButtonName = "Levels button";
    public const string RetryButtonName = "Retry button";
    public const string RetryVideoButtonName = "Retry video button";
    public const string SkipOnButtonName = "Skip on button";
    /// <summary>
    /// BuildRewardScreens writes the four bonus names and the equip name out as text, so a change
    /// to one of these constants has to be made there too.
    /// </summary>
    public const string StickClaimButtonName = "Bonus stick claim button";
    public const string StickContinueButtonName = "Bonus stick continue button";
    public const string MultiplierClaimButtonName = "Bonus multiplier claim button";
    public const string MultiplierContinueButtonName = "Bonus multiplier continue button";
    public const string EquipButtonName = "Next unlock equip button";
    public const string SettingsButtonName = "Settings button";
    public const string VibrationButtonName = "Vibration button";
    public const string SoundButtonName = "Sound button";
    public const string NextButtonName = "Next button";
    public const string RestartButtonName = "Restart button";
    public const string TopRestartName = "Top restart button";
    public const string TopSkipName = "Top skip button";
    public const string YesButtonName = "Yes button";
    public const string NoButtonName = "No button";
    public const string FailedHitsName = "Level failed hits";
    /// <summary>
    /// The stage bar has room for exactly this many: the fifth slot ends at 110 + 4 x 68 + 56 =
    /// 438, and the next stage's disc starts at 464. A sixth would end at 506 and run into the
    /// disc.
    /// </summary>
    public const int Slots = 5;

    private static readonly Rgba Backdrop = Rgba.Black.WithAlpha(0.6f);
    private static readonly Rgba CardFace = SceneParts.Hex("#23263A");
    private static readonly Rgba PassFace = SceneParts.Hex("#15803D");
    private static readonly Rgba SlotOff = SceneParts.Hex("#4B5370");
    private static readonly Rgba Night = SceneParts.Hex("#0B1023");
    private static readonly Rgba SwitchOn = SceneParts.Hex("#5EEAD4");
    private static readonly Rgba FrameRateGood = SceneParts.Hex("#86EFAC");
    /// <summary>
    /// Lower bounds of the amber and the green band in BuildFrameRate, where red starts at 0. They
    /// must stay in rising order, as the list there is written from the lowest bound up.
    /// </summary>
    public const int FrameRateFair = 30;
    public const int FrameRateSmooth = 50;

    /// <summary>
    /// Makes the whole interface and returns its module. The element list is copied into the
    /// module's array near the end, so an element must be added before that line to be known to the
    /// module. The gallery is only passed through to the level gallery's builder, whose menu shares
    /// the canvas of the other menus.
    /// </summary>
    public static UIModule Build(GalleryModule gallery)
    {
        var parts = new UiParts();
        var ui = new SceneObject("UI module").AddComponent<UIModule>();
        var elements = new List<UIElement>();

        BuildHud(ui, parts, Root("Gameplay canvas", 1), elements);
        var menus = Root("Menu canvas", 2);
        BuildMenus(ui, parts, menus, elements);
        elements.Add(TemplateGalleryMenu.Build(gallery, parts, menus.Transform));
        // Sort order 3 lets the coins fly over the HUD and the menus, yet under the fade.
        BuildCoinLayer(ui, Root("Spawned coins canvas", 3));
        var fade = Root("Fade canvas", 9);
        var overlay = UiRect.Create("Fade overlay", fade.Transform, Vector2.Zero);
        overlay.Stretch();
        overlay.Object.AddComponent<Image>().Color = Night;
        // This element is held by its own field and never enters the list, where the real main
        // menu already has the MainMenu type. Adding it there would give that type two entries.
        ui.fadeOverlay = Element(UIElementType.MainMenu, overlay.Object.AddComponent<CanvasGroup>());
        overlay.Object.SetActive(false);
        BuildCelebration(ui);
        ui.uiElements = elements.ToArray();
        return ui;
    }

    /// <summary>
    /// Makes a top-level canvas that outlives scene loads. The oriented reference is applied at
    /// once, so the canvas has the right reference size before any part is placed on it.
    /// </summary>
    internal static Canvas Root(string name, int sortOrder)
    {
        var canvas = Canvas.Create(name, sortOrder);
        canvas.ScaleMode = CanvasScaleMode.FitInside;
        canvas.Object.AddComponent<OrientedReference>().Apply();
        canvas.Object.KeepAcrossLoads();
        return canvas;
    }

    private static void BuildHud(UIModule ui, UiParts parts, Canvas canvas, List<UIElement> elements)
    {
        // The top rows stand on one panel that the notch compensator keeps below the screen's unsafe top edge.
        var root = TopPanel("Top bar", canvas.Transform, 420f).Transform;
        // The panel's 420 covers three rows that end at 140, 260 and 400 below its top, so moving
        // the one panel moves them together and keeps their spacing.
        ClearOfTheNotch(canvas, UiRect.Of(root.Object));
        var levelCard = parts.Panel("Level card", root, new Vector2(300f, 100f), TopLeft, new Vector2(30f, -40f), Palette.Card);
        ui.topCurrentLevelText = CardText(levelCard, "Level 1", Rgba.White);
        elements.Add(Element(UIElementType.TopCurrentLevelText, levelCard));

        var coinsCard = parts.Panel("Coins card", root, new Vector2(300f, 100f), TopRight, new Vector2(-30f, -40f), Palette.Card);
        CoinIcon(parts, coinsCard.Transform, new Vector2(64f, 64f), LeftMiddle, new Vector2(22f, 0f));
        ui.totalCoinsText = Label("Coins label", coinsCard.Transform, "0", new Vector2(190f, 100f), RightMiddle, new Vector2(-24f, 0f), 58f, Palette.Gold, TextAlign.MiddleRight);
        ui.totalCoinsText.Bold = true;
        // The module gets the whole card to animate, not just the number, so the coin and the dark
        // face move with it.
        ui.totalCoinsTextAnim = coinsCard.Rect;
        elements.Add(Element(UIElementType.TotalCoinsText, coinsCard));

        var bar = parts.Panel("Stage bar", root, new Vector2(560f, 100f), TopCentre, new Vector2(0f, -160f), Palette.Card);
        ui.currentStageText = StageNumber(parts, bar.Transform, "Stage", LeftMiddle, new Vector2(12f, 0f));
        ui.nextStageText = StageNumber(parts, bar.Transform, "Next stage", RightMiddle, new Vector2(-12f, 0f));
        // The slots below are made without a sprite; these three are what the module can put into
        // them. Sliced drawing keeps the pills' round ends unstretched at the slot size of 56 x
        // 34.
        ui.progressbarActive = Pill("Slot done", Palette.Gold);
        ui.progressbarInactive = Pill("Slot", SlotOff);
        ui.progressbarInactiveBonus = Pill("Slot bonus", SceneParts.Hex("#A78BFA"));
        var slots = new Image?[Slots];
        for (var i = 0; i < Slots; i++)
        {
            var slot = Rect($"Slot {i + 1}", bar.Transform, new Vector2(56f, 34f), LeftMiddle, new Vector2(110f + i * 68f, 0f)).Object.AddComponent<Image>();
            slot.Type = ImageType.Sliced;
            slots[i] = slot;
        }

        ui.progressbarSlots = slots;
        elements.Add(Element(UIElementType.Progressbar, bar));

        var callout = parts.Panel("Timer card", root, new Vector2(380f, 110f), TopCentre, new Vector2(0f, -290f), Palette.Card);
        ui.calloutText = CardText(callout, "8", Palette.Gold);
        elements.Add(Element(UIElementType.CalloutText, callout));

        // Between the level and coin cards, in the middle half of the width: a tester's taps in the
        // four corners (the console's lock) must press neither.
        ui.topRestartLevelButton = parts.TextButton(TopRestartName, root, "RESTART", Palette.ButtonQuiet, new Vector2(180f, 100f), TopCentre, new Vector2(-100f, -40f), Nothing, 36f);
        elements.Add(Element(UIElementType.TopRestartButton, ui.topRestartLevelButton));
        // Both buttons are 180 wide and set 100 off the middle, so they run from 10 to 190 either
        // side of it. The level and coins cards begin 210 from the middle of a 1080 wide screen,
        // which leaves a gap of 20.
        ui.topSkipLevelButton = parts.TextButton(TopSkipName, root, "SKIP", Palette.ButtonQuiet, new Vector2(180f, 100f), TopCentre, new Vector2(100f, -40f), Nothing, 36f);
        elements.Add(Element(UIElementType.TopSkipLevelButton, ui.topSkipLevelButton));

        BuildFrameRate(ui, parts, root, elements);

        // The two hints hang on the canvas itself, so the notch does not move them. This one
        // covers 220 to 340 above the bottom and the swipe hint 360 to 480, so both can show at
        // once.
        var tap = parts.Panel("Tap hint", canvas.Transform, new Vector2(900f, 120f), BottomCentre, new Vector2(0f, 220f), Palette.Card);
        ui.tapToDoStuffTutorialText = CardText(tap, "Tap the target 5 times!", Rgba.White, 48f);
        elements.Add(Element(UIElementType.TapToDoStuffTutorial, tap));
        var swipe = parts.Panel("Swipe hint", canvas.Transform, new Vector2(900f, 120f), BottomCentre, new Vector2(0f, 360f), Palette.Card);
        ui.swipeTutorialText = CardText(swipe, "Swipe to look around", Rgba.White, 48f);
        elements.Add(Element(UIElementType.SwipeTutorial, swipe));
    }

    /// <summary>
    /// Fills the menu canvas with full-size screens. Each one is built first and then gets a
    /// CanvasGroup, which is entered in the list as the handler of its type, so one component
    /// stands for the backdrop and all that lies on it.
    /// </summary>
    private static void BuildMenus(UIModule ui, UiParts parts, Canvas canvas, List<UIElement> elements)
    {
        var root = canvas.Transform;

        // A tall screen stacks the title, the arena and the buttons; a wide one has the title and the
        // buttons on the left of the arena and the variant chips on its right, so the arena stays in view.
        var menu = Screen(root, "Main menu", Rgba.Black.WithAlpha(0.35f));
        var places = menu.Object.AddComponent<OrientedPlaces>();
        var title = parts.Panel("Title card", menu.Transform, new Vector2(880f, 300f), TopCentre, new Vector2(0f, -300f), CardFace);
        places.Across(title.Rect, RectPlace.At(TopLeft, new Vector2(30f, -30f), new Vector2(820f, 300f)));
        Label("Title", title.Transform, "TAP RUSH", new Vector2(780f, 150f), TopCentre, new Vector2(0f, -30f), 110f, Palette.Gold).Bold = true;
        Label("Title line", title.Transform, "Hit the target before time runs out", new Vector2(780f, 70f), BottomCentre, new Vector2(0f, 40f), 42f, Palette.HintText);
        // The settings panel is the lowest thing on this top bar and ends at 160 + 130 = 290,
        // above the title card, which starts at 300 on a tall screen.
        var menuTop = TopPanel("Menu top bar", menu.Transform, 300f);
        ClearOfTheNotch(canvas, menuTop);
        var menuCoins = parts.Panel("Menu coins card", menuTop.Transform, new Vector2(300f, 100f), TopRight, new Vector2(-30f, -40f), Palette.Card);
        CoinIcon(parts, menuCoins.Transform, new Vector2(64f, 64f), LeftMiddle, new Vector2(22f, 0f));
        ui.mainMenuCoinsText = Label("Menu coins label", menuCoins.Transform, "0", new Vector2(190f, 100f), RightMiddle, new Vector2(-24f, 0f), 58f, Palette.Gold, TextAlign.MiddleRight);
        ui.mainMenuCoinsText.Bold = true;
        ui.startLevelButton = parts.TextButton(PlayButtonName, menu.Transform, "PLAY", Palette.ButtonFace, new Vector2(540f, 190f), BottomCentre, new Vector2(0f, 170f), Nothing, 84f);
        // Wide, the levels button (60 to 320) and the shop button (340 to 600) together span the
        // width of the play button above them. Their three rectangles have to be changed together
        // to keep that block.
        places.Across(ui.startLevelButton.Rect, RectPlace.At(LeftMiddle, new Vector2(60f, -20f), new Vector2(540f, 190f)));
        ui.shopButton = TemplateShopUi.AddShopButton(parts, menu.Transform);
        places.Across(ui.shopButton.Rect, RectPlace.At(LeftMiddle, new Vector2(340f, -200f), new Vector2(260f, 110f)));
        ui.galleryButton = parts.TextButton(LevelsButtonName, menu.Transform, "LEVELS", Palette.ButtonQuiet, new Vector2(260f, 110f), BottomCentre, new Vector2(-140f, 40f), Nothing, 48f);
        places.Across(ui.galleryButton.Rect, RectPlace.At(LeftMiddle, new Vector2(60f, -200f), new Vector2(260f, 110f)));
        VariantChips.Build(parts, menu.Transform, places, Palette.Card);

        // The menu's buttons stay in the middle half of the width and the top row's middle, so a
        // tester's presses in the four corners (the console's lock) press none of them.
        ui.settingsButton = parts.TextButton(SettingsButtonName, menuTop.Transform, "SETTINGS", Palette.ButtonQuiet, new Vector2(300f, 100f), TopCentre, new Vector2(0f, -40f), Nothing, 36f);
        places.Across(ui.settingsButton.Rect, RectPlace.At(TopCentre, new Vector2(190f, -40f), new Vector2(300f, 100f)));
        // One strip under the settings button, so the open panel ends above the title card (beside it on a wide screen).
        var panel = parts.Panel("Settings panel", menuTop.Transform, new Vector2(540f, 130f), TopCentre, new Vector2(0f, -160f), CardFace);
        // Centred 190 right of the middle, the open panel covers 880 to 1420 of 1920: clear of the
        // title card, which ends at 850, and inside the middle half, which ends at 1440.
        places.Across(panel.Rect, RectPlace.At(TopCentre, new Vector2(190f, -160f), new Vector2(540f, 130f)));
        ui.settingsPanel = panel.Rect;
        ui.settingsVibrationButton = parts.TextButton(VibrationButtonName, panel.Transform, "VIBRATION", Palette.ButtonQuiet, new Vector2(240f, 90f), LeftMiddle, new Vector2(20f, 0f), Nothing, 34f);
        ui.settingsSoundButton = parts.TextButton(SoundButtonName, panel.Transform, "SOUND", Palette.ButtonQuiet, new Vector2(240f, 90f), RightMiddle, new Vector2(-20f, 0f), Nothing, 34f);

        // The module tints each switch's own face white when on and grey when off: a coloured face
        // keeps its colour under that tint (bright when on, dimmed when off), and its word is dark.
        var switchFace = SwitchFace(parts.Rounded);
        foreach (var toggle in new[] { ui.settingsVibrationButton, ui.settingsSoundButton })
        {
            // Both lookups rely on TextButton having put an Image on the button and a Label on it
            // or below it; without either, building stops here with a null reference.
            toggle.Object.GetComponent<Image>()!.Sprite = switchFace;
            toggle.GetComponentInChildren<Label>(true)!.Color = SceneParts.Hex("#1B1E2B");
        }

        // The panel starts folded to nothing by its scale and stays active, so opening it means
        // scaling it up, not switching it on.
        panel.Transform.LocalScale = Vector3.Zero;
        elements.Add(Element(UIElementType.MainMenu, menu.Object.AddComponent<CanvasGroup>()));

        var failed = Screen(root, "Level failed", Backdrop);
        // Just tall enough for what it says, standing on the retry button under it.
        var failedCard = ResultCard(parts, failed.Transform, "Level failed card", "TIME'S UP", "The target got away", SceneParts.Hex("#FCA5A5"));
        // Replaces the size and place that ResultCard gave. Centred at -80 and 400 high, the card
        // ends at -280, and the retry button starts at -305. The skip variant's card, 640 high at
        // 40, ends at -280 as well, so one retry button suits both.
        failedCard.Rect.SizeDelta = new Vector2(880f, 400f);
        failedCard.Rect.AnchoredPosition = new Vector2(0f, -80f);
        // No module field holds this label, so it can only be reached by its name; that is why the
        // name is a public constant.
        Label(FailedHitsName, failedCard.Transform, "", new Vector2(840f, 90f), BottomCentre, new Vector2(0f, 45f), 60f, Palette.Gold).Bold = true;
        ui.levelFailedRestartOnlyModeAnim = Appear(failedCard.Object, "LevelFailedPanelAppear");
        ui.levelFailedRestartButton = parts.TextButton(RetryButtonName, failed.Transform, "RETRY", Palette.RaceFace, new Vector2(520f, 150f), Centre, new Vector2(0f, -380f), Nothing, 60f);
        BuildSkipVariant(ui, parts, failed.Transform);
        elements.Add(Element(UIElementType.LevelFailedMenu, failed.Object.AddComponent<CanvasGroup>()));

        var completed = Screen(root, "Level completed", Backdrop);
        var completedCard = ResultCard(parts, completed.Transform, "Level completed card", "LEVEL PASSED", "", Palette.Gold);
        // On a wide screen the half height is 540, so the card moves up by 190 to cover -90 to 470
        // and leaves room for the next-unlock panel below it.
        completed.Object.AddComponent<OrientedPlaces>().Across(completedCard.Rect, RectPlace.At(Centre, new Vector2(0f, 190f), new Vector2(880f, 560f)));
        // ResultCard was given an empty line and so made no label for it. This one takes that
        // place, with the same size and offset, because its text is filled in later and needs a
        // reference.
        ui.levelCompletedText = Label("Completed line", completedCard.Transform, "", new Vector2(840f, 70f), TopCentre, new Vector2(0f, -185f), 44f, Palette.HintText);
        ui.levelCompletedNextLevelButton = parts.TextButton(NextButtonName, completedCard.Transform, "NEXT", PassFace, new Vector2(380f, 150f), BottomRight, new Vector2(-40f, 60f), Nothing, 60f);
        ui.levelCompletedRestartButton = parts.TextButton(RestartButtonName, completedCard.Transform, "REPLAY", Palette.ButtonQuiet, new Vector2(380f, 150f), BottomLeft, new Vector2(40f, 60f), Nothing, 52f);
        elements.Add(Element(UIElementType.LevelCompletedMenu, completed.Object.AddComponent<CanvasGroup>()));

        BuildRewardScreens(ui, parts, root, elements);

        var dialog = Screen(root, "Dialog", Backdrop);
        var dialogCard = parts.Panel("Dialog card", dialog.Transform, new Vector2(860f, 460f), Centre, Vector2.Zero, CardFace);
        ui.dialogLabel = Label("Dialog question", dialogCard.Transform, "", new Vector2(800f, 200f), TopCentre, new Vector2(0f, -40f), 58f, Rgba.White);
        ui.dialogLabel.Bold = true;
        ui.dialogYesButton = parts.TextButton(YesButtonName, dialogCard.Transform, "YES", PassFace, new Vector2(340f, 140f), BottomRight, new Vector2(-50f, 50f), Nothing, 56f);
        ui.dialogNoButton = parts.TextButton(NoButtonName, dialogCard.Transform, "NO", Palette.RaceFace, new Vector2(340f, 140f), BottomLeft, new Vector2(50f, 50f), Nothing, 56f);
        elements.Add(Element(UIElementType.Dialog, dialog.Object.AddComponent<CanvasGroup>()));
    }

    /// <summary>
    /// The failed screen's second variant: a countdown bar over the card, a retry through a video and
    /// a plain-text skip on that fires by itself when the bar runs out. The retry of both variants
    /// stands under the cards.
    /// </summary>
    private static void BuildSkipVariant(UIModule ui, UiParts parts, Transform screen)
    {
        // Starts hidden, as the plain card is the default. Its appear state has a name of its own,
        // so the two variants' animators are played by different names.
        var card = ResultCard(parts, screen, "Level failed skip card", "TIME'S UP", "Watch a video to try again", SceneParts.Hex("#FCA5A5"));
        card.Rect.SizeDelta = new Vector2(880f, 640f);
        card.Rect.AnchoredPosition = new Vector2(0f, 40f);
        ui.levelFailedAllowSkipModeAnim = Appear(card.Object, "LevelFailedPanelAppearAdvancedVariant");
        var countdown = new Vector2(0f, -275f);
        // Track, outline and countdown share one rectangle and are added from back to front: the
        // quiet track, the half-clear outline, then the solid bar. All three need the same size
        // and offset to stay aligned.
        parts.Panel("Countdown track", card.Transform, new Vector2(720f, 44f), TopCentre, countdown, Palette.ButtonQuiet);
        ui.levelFailedCountdownOutline = Bar(parts, "Countdown outline", card.Transform, new Vector2(720f, 44f), countdown, Palette.Gold.WithAlpha(0.45f));
        ui.levelFailedCountdown = Bar(parts, "Countdown", card.Transform, new Vector2(720f, 44f), countdown, Palette.Gold);
        ui.levelFailedRestartButtonRewarded = parts.TextButton(RetryVideoButtonName, card.Transform, "RETRY WITH VIDEO", PassFace, new Vector2(560f, 130f), BottomCentre, new Vector2(0f, 150f), Nothing, 46f);
        var skip = Label(SkipOnButtonName, card.Transform, "SKIP LEVEL", new Vector2(360f, 90f), BottomCentre, new Vector2(0f, 30f), 40f, Palette.HintText);
        skip.Bold = true;
        // The text is itself the button's target graphic, so it has to take pointer hits; there is
        // no face behind it to catch a press.
        skip.RaycastTarget = true;
        var button = skip.Object.AddComponent<Button>();
        button.TargetGraphic = skip;
        ui.levelFailedContinueButton = button;
        card.Object.SetActive(false);
    }

    private static Image Bar(UiParts parts, string name, Transform parent, Vector2 size, Vector2 position, Rgba colour)
    {
        // Panel supplies a rounded, sliced face. A bar that empties from one end needs the filled
        // type instead, so the sprite is dropped for a plain rectangle and the fill starts full at
        // 1.
        var bar = parts.Panel(name, parent, size, TopCentre, position, colour);
        bar.Sprite = null;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        return bar;
    }

    /// <summary>The rounded face in the switches' colour, with the same corners as every other button.</summary>
    private static Sprite SwitchFace(Sprite rounded)
    {
        // Works on a copy, because the rounded sprite is shared by the other buttons and painting
        // it would colour them too. The source sprite must have a texture.
        var source = rounded.Texture!;
        var texture = new Texture(source.Width, source.Height, "Switch face");
        var colour = SwitchOn;
        var pixels = texture.Pixels;
        source.Pixels.CopyTo(pixels);
        // Pixels are four bytes each. The first three are overwritten with the switch colour,
        // rounded so that #5EEAD4 comes out as 94, 234 and 212, and the fourth, the alpha, stays
        // as copied, which keeps the corner shape.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)MathF.Round(colour.R * 255f);
            pixels[i + 1] = (byte)MathF.Round(colour.G * 255f);
            pixels[i + 2] = (byte)MathF.Round(colour.B * 255f);
        }

        // Must follow the last pixel write, so that the texture is refreshed with the finished
        // picture.
        texture.MarkChanged();
        return new Sprite(texture, "Switch face") { Border = rounded.Border };
    }

    /// <summary>The bonus reward screen with its two variants and the next-unlock panel; both stay hidden until a screen flow shows them.</summary>
    private static void BuildRewardScreens(UIModule ui, UiParts parts, Transform root, List<UIElement> elements)
    {
        var bonus = Screen(root, "Bonus reward", Backdrop);
        var v1 = ResultCard(parts, bonus.Transform, "Bonus stick card", "BONUS", "Stop the stick on the best multiplier", Palette.Gold);
        ui.bonusLevelRewardV1 = v1.Object;
        // Taller than the usual 560 to make room for the gauge and the stick between the amount
        // and the buttons.
        v1.Rect.SizeDelta = new Vector2(880f, 860f);
        ui.bonusLevelRewardV1Amount = Label("Bonus stick amount", v1.Transform, "100", new Vector2(400f, 90f), TopCentre, new Vector2(0f, -275f), 70f, Palette.Gold);
        ui.bonusLevelRewardV1Amount.Bold = true;
        ui.bonusLevelRewardBarStick = Stick(parts, v1.Transform);
        // Degrees from upright, matched to the gauge that Stick builds: the swing of 140 degrees
        // shared by seven marks gives 20 to each, so the borders lie at 10, 30 and 50. A stick at
        // 22 degrees is thus in the second band, marked x4. Change these with the marks or the
        // swing.
        ui.bonusLevelRewardBarStickAngles = [10f, 30f, 50f];
        var claim = parts.TextButton("Bonus stick claim button", v1.Transform, "CLAIM", PassFace, new Vector2(380f, 140f), BottomRight, new Vector2(-40f, 50f), Nothing, 52f);
        // The module receives a pointer listener on the claim button's object here, not the
        // Button, unlike the claim button of the other variant.
        ui.bonusLevelRewardV1AdButton = claim.Object.AddComponent<PointerEventListener>();
        ui.bonusLevelRewardV1ContinueButton = parts.TextButton("Bonus stick continue button", v1.Transform, "NO, THANKS", Palette.ButtonQuiet, new Vector2(380f, 140f), BottomLeft, new Vector2(40f, 50f), Nothing, 40f);
        var v2 = ResultCard(parts, bonus.Transform, "Bonus multiplier card", "BONUS", "Triple your reward", Palette.Gold);
        ui.bonusLevelRewardV2 = v2.Object;
        ui.bonusLevelRewardV2Amount = Label("Bonus multiplier amount", v2.Transform, "100", new Vector2(400f, 90f), Centre, new Vector2(0f, -10f), 70f, Palette.Gold);
        ui.bonusLevelRewardV2Amount.Bold = true;
        ui.bonusLevelRewardV2AdButton = parts.TextButton("Bonus multiplier claim button", v2.Transform, "", PassFace, new Vector2(380f, 140f), BottomRight, new Vector2(-40f, 50f), Nothing);
        // The button itself has an empty text, and this separate label covers it, so the module
        // can change the wording through its own reference.
        ui.bonusLevelRewardV2ClaimText = Label("Bonus multiplier claim", ui.bonusLevelRewardV2AdButton.Transform, "CLAIM x3", new Vector2(380f, 140f), Centre, Vector2.Zero, 48f, Rgba.White);
        ui.bonusLevelRewardV2ContinueButton = parts.TextButton("Bonus multiplier continue button", v2.Transform, "NO, THANKS", Palette.ButtonQuiet, new Vector2(380f, 140f), BottomLeft, new Vector2(40f, 50f), Nothing, 40f);
        // Both variants stand in the same place on one screen, so only one may be active. The
        // stick card is left on and this one off; whoever shows this one has to switch the other
        // off.
        v2.Object.SetActive(false);
        elements.Add(Element(UIElementType.BonusLevelRewardMenu, bonus.Object.AddComponent<CanvasGroup>()));

        // Below the completed card with a gap; on a wide screen both stand higher so the panel stays inside the height.
        var unlock = parts.Panel("Next unlock panel", root, new Vector2(700f, 340f), Centre, new Vector2(0f, -480f), CardFace);
        var unlockPlaces = unlock.Object.AddComponent<OrientedPlaces>();
        // Wide, the panel covers -470 to -130, under the completed card that ends at -90. Tall, it
        // covers -650 to -310, under a card that ends at -280.
        unlockPlaces.Across(unlock.Rect, RectPlace.At(Centre, new Vector2(0f, -300f), new Vector2(700f, 340f)));
        Label("Next unlock title", unlock.Transform, "NEXT UNLOCK", new Vector2(640f, 60f), TopCentre, new Vector2(0f, -20f), 44f, Palette.Gold).Bold = true;
        ui.nextUnlockIcon = parts.Panel("Next unlock icon", unlock.Transform, new Vector2(160f, 160f), LeftMiddle, new Vector2(40f, -30f), Palette.Accent);
        ui.nextUnlockLockIcon = parts.Panel("Next unlock lock", ui.nextUnlockIcon.Transform, new Vector2(60f, 60f), Centre, Vector2.Zero, Palette.ButtonQuiet).Object;
        parts.Panel("Next unlock track", unlock.Transform, new Vector2(420f, 50f), RightMiddle, new Vector2(-40f, -15f), Palette.ButtonQuiet);
        // The filled bar has the same rectangle and sprite as the track under it, so the round
        // ends coincide; the two must be resized together.
        var bar = Rect("Next unlock bar", unlock.Transform, new Vector2(420f, 50f), RightMiddle, new Vector2(-40f, -15f));
        ui.nextUnlockProgress = bar.Object.AddComponent<SlicedFilledImage>();
        ui.nextUnlockProgress.sprite = parts.Rounded;
        ui.nextUnlockProgress.Color = Palette.Gold;
        ui.nextUnlockProgressText = Label("Next unlock percent", unlock.Transform, "0%", new Vector2(420f, 60f), RightMiddle, new Vector2(-40f, 50f), 44f, Rgba.White);
        // Lies exactly over the percentage, so the two are meant to take turns and must not be
        // visible at the same time.
        ui.nextUnlockUnlockedAnim = Appear(Label("Next unlock unlocked", unlock.Transform, "UNLOCKED!", new Vector2(420f, 60f), RightMiddle, new Vector2(-40f, 50f), 44f, Palette.Gold).Object, "ItemUnlockedText");
        // The button's centre is 120 + 130 = 250 from the right edge, the same as the bar's, 40 +
        // 210, so it stands centred under the bar.
        ui.nextUnlockEquipButton = parts.TextButton("Next unlock equip button", unlock.Transform, "EQUIP", PassFace, new Vector2(260f, 100f), RightMiddle, new Vector2(-120f, -100f), Nothing, 44f);
        elements.Add(Element(UIElementType.NextUnlockPanel, unlock.Object.AddComponent<CanvasGroup>()));
    }

    private static void BuildCoinLayer(UIModule ui, Canvas canvas)
    {
        var layer = UiRect.Create("Spawned coins", canvas.Transform, Vector2.Zero);
        layer.Stretch();
        ui.spawnedCoinParent = layer;
        // A coin shrinks along its flight, from 1.15 of its size at the start to 0.65 at the end,
        // over a time scale of 0 to 1.
        ui.collectedCoinsScaleCurve = AnimationCurve.EaseInOut(0f, 1.15f, 1f, 0.65f);
        // Chosen once, when the layer is built: the shared currency picture if there is one by
        // then, else a drawn coin. The factory below captures the result, so its coins share one
        // sprite and do not follow a later change of picture.
        var disc = CurrencyIconHolder.Icon ?? CoinSprite();
        ui.spawnedCoinTemplate = () =>
        {
            var rect = UiRect.Create("Spawned coin", null, new Vector2(56f, 56f));
            var coin = rect.Object.AddComponent<SpawnedCoin>();
            coin.coinIcon = rect.Object.AddComponent<Image>();
            coin.coinIcon.Sprite = disc;
            coin.coinIcon.Color = Rgba.White;
            coin.coinIcon.RaycastTarget = false;
            return coin;
        };
    }

    /// <summary>Confetti over everything, drawn by an overlay camera at the arena camera's pose.</summary>
    private static void BuildCelebration(UIModule ui)
    {
        // The emitters are children of the camera's object, so their positions are relative to the
        // camera: 2 to either side, 1.5 below its axis and 7 away along it. Moving the camera
        // therefore moves the confetti too.
        var root = new SceneObject("Celebration");
        root.Transform.Position = TemplateLevelScene.CameraPosition;
        root.Transform.LookAt(TemplateLevelScene.LookAt, Vector3.UnitY);
        var camera = root.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        // Clearing nothing leaves the picture already drawn in place, so the confetti lands on top
        // of it instead of on an empty background.
        camera.Clear = CameraClear.Nothing;
        var holder = root.AddComponent<ParticlesHolder>();
        holder.particles =
        [
            Confetti(root, new Vector3(-2f, -1.5f, 7f), Palette.Gold, SceneParts.Hex("#F472B6")),
            Confetti(root, new Vector3(2f, -1.5f, 7f), SceneParts.Hex("#22C55E"), SceneParts.Hex("#60A5FA")),
        ];
        ui.celebrationParticles = holder;
        ui.celebrationParticlesRoot = root;
        root.KeepAcrossLoads();
        // While the root is off, neither the extra camera nor the emitters do any work; it has to
        // be active before the particles are played.
        root.SetActive(false);
    }

    private static ParticleSystem Confetti(SceneObject root, Vector3 at, Rgba low, Rgba high)
    {
        var burst = new SceneObject("Confetti", root);
        burst.Transform.LocalPosition = at;
        var system = burst.AddComponent<ParticleSystem>();
        // Gives one puff for each play: no steady rate, just 80 particles at time 0. With the
        // longest lifetime at 1.8 seconds, the last one is gone 1.8 seconds after the start.
        // Activation alone starts nothing, so the system must be told to play.
        system.Looping = false;
        system.PlayOnActivation = false;
        system.Duration = 0.4f;
        system.RateOverTime = 0f;
        system.AddBurst(0f, 80);
        system.StartLifetime = new ParticleRange(1.2f, 1.8f);
        system.StartSpeed = new ParticleRange(3f, 6f);
        system.StartSize = new ParticleRange(0.08f, 0.16f);
        system.StartColor = new ColorRange(low, high);
        system.GravityModifier = 0.6f;
        system.Shape = EmitterShape.Cone(35f, 0.2f);
        return system;
    }

    /// <summary>A panel across the top of its parent, as tall as its rows, that the rows are placed on.</summary>
    private static UiRect TopPanel(string name, Transform parent, float height)
    {
        // A bare rectangle without an image. Its anchors span the top edge, so the width follows
        // the parent, and its pivot lies on that edge, so the height extends downwards.
        var panel = UiRect.Create(name, parent, Vector2.Zero);
        panel.AnchorMin = new Vector2(0f, 1f);
        panel.AnchorMax = Vector2.One;
        panel.Pivot = TopCentre;
        panel.SizeDelta = new Vector2(0f, height);
        panel.AnchoredPosition = Vector2.Zero;
        return panel;
    }

    /// <summary>Keeps a canvas's top panels below a notch or a camera cut-out, reckoned in the canvas's own units.</summary>
    private static void ClearOfTheNotch(Canvas canvas, UiRect top)
    {
        // Can be called again for another panel on the same canvas: the compensator and the
        // reference are each added once, and the panel is appended to those already listed. A
        // second compensator would leave the panels split between two.
        var notch = canvas.Object.GetComponent<NotchCompensator>() ?? canvas.Object.AddComponent<NotchCompensator>();
        notch.topPanels = [.. notch.topPanels, top];
        if (canvas.Object.GetComponent<NotchReference>() is null)
        {
            canvas.Object.AddComponent<NotchReference>();
        }
    }

    /// <summary>The frame rate in the top bar under the level card: two digits, light green, amber or red by how smooth the game runs.</summary>
    private static void BuildFrameRate(UIModule ui, UiParts parts, Transform top, List<UIElement> elements)
    {
        var card = parts.Panel("Frame rate card", top, new Vector2(200f, 100f), TopLeft, new Vector2(30f, -160f), Palette.Card);
        // Right-aligned digits ending at 96 and a left-aligned unit starting at 104 meet around
        // the card's middle, so the gap between them stays put when the number changes.
        var digits = Label("Frame rate", card.Transform, "60", new Vector2(80f, 100f), LeftMiddle, new Vector2(16f, 0f), 48f, FrameRateGood, TextAlign.MiddleRight);
        digits.Bold = true;
        Label("Frame rate unit", card.Transform, "FPS", new Vector2(80f, 100f), RightMiddle, new Vector2(-16f, 0f), 34f, Palette.HintText, TextAlign.MiddleLeft);
        // Sits on the same object as the digits, the label whose text and colour it is there to
        // drive.
        var display = digits.Object.AddComponent<FPSDisplay>();
        display.fpsColors =
        [
            new FPSDisplay.FPSColor(SceneParts.Hex("#FCA5A5"), 0),
            new FPSDisplay.FPSColor(SceneParts.Hex("#FCD34D"), FrameRateFair),
            new FPSDisplay.FPSColor(FrameRateGood, FrameRateSmooth),
        ];
        elements.Add(Element(UIElementType.FPSCounter, card));
    }

    /// <summary>
    /// Pairs a type with the component to act on. Menus pass their CanvasGroup, HUD parts pass the
    /// card's image or the button, so the whole card is covered and not just the text on it.
    /// </summary>
    internal static UIElement Element(UIElementType type, Component handler) => new() { m_type = type, m_navigationHandler = handler };

    /// <summary>
    /// Makes a full-size child with a tinted image. The image covers the parent from edge to edge,
    /// so it also catches presses that would otherwise reach what lies beneath.
    /// </summary>
    internal static UiRect Screen(Transform root, string name, Rgba backdrop)
    {
        var screen = UiRect.Create(name, root, Vector2.Zero);
        screen.Stretch();
        screen.Object.AddComponent<Image>().Color = backdrop;
        return screen;
    }

    private static Image ResultCard(UiParts parts, Transform screen, string name, string title, string line, Rgba titleColour)
    {
        var card = parts.Panel(name, screen, new Vector2(880f, 560f), Centre, Vector2.Zero, CardFace);
        Label($"{name} title", card.Transform, title, new Vector2(840f, 130f), TopCentre, new Vector2(0f, -50f), 84f, titleColour).Bold = true;
        // An empty line makes no label at all, which leaves the spot free for a caller that places
        // its own text there.
        if (line.Length > 0)
        {
            Label($"{name} line", card.Transform, line, new Vector2(840f, 70f), TopCentre, new Vector2(0f, -185f), 44f, Palette.HintText);
        }

        return card;
    }

    /// <summary>
    /// The gauge of the stick variant: a scale of multipliers, highest in the middle, and the stick
    /// swinging over it from its foot, 70 degrees to each side and back in 1.6 seconds of real time.
    /// </summary>
    private static Animator Stick(UiParts parts, Transform card)
    {
        var gauge = Rect("Bonus gauge", card, new Vector2(700f, 70f), Centre, new Vector2(0f, -40f));
        string[] marks = ["x2", "x3", "x4", "x5", "x4", "x3", "x2"];
        for (var i = 0; i < marks.Length; i++)
        {
            // The seven cells are 94 wide and 100 apart from 3 on, so the last ends at 697 of 700
            // and the row is symmetric. Index 3 is the middle one, the only gold face, and needs
            // the dark button text to be readable.
            var face = i == 3 ? Palette.Gold : Palette.ButtonQuiet;
            var cell = parts.Panel($"Gauge {i}", gauge.Transform, new Vector2(94f, 64f), LeftMiddle, new Vector2(3f + i * 100f, 0f), face);
            Label($"Gauge {i} label", cell.Transform, marks[i], new Vector2(94f, 64f), Centre, Vector2.Zero, 36f, i == 3 ? Palette.ButtonText : Rgba.White).Bold = true;
        }

        var stick = parts.Panel("Bonus stick", card, new Vector2(14f, 170f), Centre, new Vector2(0f, -210f), Rgba.White);
        // The pivot at the foot makes the stick turn about its lower end. The foot is at -210, and
        // 170 up is -40, so the upright tip reaches the gauge's centre line.
        stick.Rect.Pivot = new Vector2(0.5f, 0f);
        var animator = stick.Object.AddComponent<Animator>();
        animator.UnscaledTime = true;
        var swing = new AnimationClip("Swing", looping: true);
        // The last key repeats the first, so the loop closes without a jump.
        swing.SetCurve("rotation.z", new AnimationCurve(new Keyframe(0f, -70f), new Keyframe(0.8f, 70f), new Keyframe(1.6f, -70f)));
        animator.AddState("Swing", swing);
        return animator;
    }

    /// <summary>An animator whose appear state grows the panel from 80 % to full size in a quarter second.</summary>
    internal static Animator Appear(SceneObject panel, string state)
    {
        var animator = panel.AddComponent<Animator>();
        animator.UnscaledTime = true;
        // Holds the panel at full size while the appear state is not playing. Both clips drive all
        // three axes, so switching between them cannot leave an axis at a stray scale.
        var rest = new AnimationClip("Rest");
        var grow = new AnimationClip(state);
        foreach (var axis in new[] { "scale.x", "scale.y", "scale.z" })
        {
            rest.SetCurve(axis, AnimationCurve.Constant(0f, 0.25f, 1f));
            grow.SetCurve(axis, AnimationCurve.EaseInOut(0f, 0.8f, 0.25f, 1f));
        }

        animator.AddState("Rest", rest);
        animator.AddState(state, grow);
        return animator;
    }

    /// <summary>
    /// Puts the label on the card's own object, so text and face are shown and hidden as one. It
    /// fits cards with a single centred text; those with more use Label, which makes a child for
    /// each.
    /// </summary>
    internal static Label CardText(Image card, string text, Rgba colour, float size = 56f)
    {
        var label = card.Object.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = TextAlign.MiddleCenter;
        label.Bold = true;
        return label;
    }

    private static Label StageNumber(UiParts parts, Transform bar, string name, Vector2 anchor, Vector2 position)
    {
        var disc = parts.Panel($"{name} disc", bar, new Vector2(84f, 84f), anchor, position, Palette.ButtonFace);
        return CardText(disc, "1", Rgba.White, 44f);
    }

    /// <summary>A rounded slot sprite that carries its own colour, since the stage bar swaps sprites, not tints.</summary>
    internal static Sprite Pill(string name, Rgba colour)
    {
        var texture = Textures.RoundedRectangle(32, 12f, name);
        var pixels = texture.Pixels;
        // Scales the red, green and blue of each pixel by the colour and leaves the alpha byte
        // alone, so the rounded outline survives. The texture is made afresh at each call, so
        // pills do not recolour one another.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(pixels[i] * colour.R);
            pixels[i + 1] = (byte)(pixels[i + 1] * colour.G);
            pixels[i + 2] = (byte)(pixels[i + 2] * colour.B);
        }

        texture.MarkChanged();
        // The border of 13 is one more than the corner radius of 12, which keeps the whole corner
        // out of the stretched part; of the 32 pixels, 6 remain in the middle to stretch.
        return new Sprite(texture, name) { Border = new UiEdges(13, 13, 13, 13) };
    }

    /// <summary>A coin beside a coin count: it shows the game's one currency picture, which the hub hands to every holder.</summary>
    internal static Image CoinIcon(UiParts parts, Transform parent, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var icon = parts.Panel("Coin icon", parent, size, anchor, position, Rgba.White);
        icon.RaycastTarget = false;
        // Panel's sliced drawing suits stretched faces; a picture has to be drawn whole. The white
        // tint leaves the picture's own colours unchanged.
        icon.Type = ImageType.Simple;
        icon.Object.AddComponent<CurrencyIconHolder>();
        return icon;
    }

    /// <summary>The currency's picture: a gold disc with a darker rim and a bright face.</summary>
    internal static Sprite CoinSprite()
    {
        const int size = 64;
        var texture = new Texture(size, size, "Coin");
        var rim = SceneParts.Hex("#B7791F");
        var face = Palette.Gold;
        var shine = SceneParts.Hex("#FDE68A");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the middle of the texture. The next line
                // turns it into alpha: 1 up to 31, falling to 0 at 32, which gives the disc a
                // smooth edge and leaves the corners clear.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                var edge = Math.Clamp(size / 2f - d, 0f, 1f);
                // Read from the outside in: beyond 27 is rim, beyond 13 is face, and the inner
                // disc is bright only in rows from 32 up. Pixel (32, 40) is 8.5 from the middle
                // and bright; (32, 20), 11.5 away, lies in the lower rows and keeps the face
                // colour.
                var colour = d > 27f ? rim : d > 13f || y < size / 2 ? face : shine;
                texture.SetPixel(x, y, colour.WithAlpha(edge));
            }
        }

        texture.MarkChanged();
        return new Sprite(texture, "Coin");
    }

    /// <summary>
    /// The click action handed to TextButton where the button is stored in a module field, so that
    /// a press is answered through that field.
    /// </summary>
    private static void Nothing()
    {
    }
}
