/*
 * Builds the level selection screen and returns it as a gallery menu element whose navigation
 * handler is a CanvasGroup on the screen's root. Build lays out the card, the clipped scroll view
 * and the grid, then stores them in the gallery module with the highlight, buttons and colours. It
 * creates no cells itself: the module gets a factory that calls Item, which calls Lock and fills
 * in the cell's references. GalleryLevelNumber writes the number on a cell's badge once that cell
 * has a level.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using static App.Scenes.UiParts;

namespace App.Scenes.Template;

/// <summary>
/// The gallery menu: a card with the level grid in a scrolling view, the frame over the chosen
/// level, and the back and play buttons, all handed to the gallery module. The module sizes the
/// grid's cells at 100 units wide, so the grid is drawn enlarged to fill the card.
/// </summary>
public static class TemplateGalleryMenu
{
    public const string PlayButtonName = "Gallery play button";
    public const string CloseButtonName = "Gallery back button";
    public const string ItemName = "Gallery item";

    /// <summary>
    /// Enlarges the whole grid, spacing and highlight included. Sizes inside the grid are therefore
    /// in small units: a cell 100 wide covers 240 units of the card.
    /// </summary>
    private const float GridScale = 2.4f;
    private const float Spacing = 8f;
    private const int Columns = 3;

    private static readonly Rgba CardFace = SceneParts.Hex("#23263A");
    private static readonly Rgba PlayFace = SceneParts.Hex("#15803D");
    private static readonly Rgba ScoreStrip = SceneParts.Hex("#0B1023").WithAlpha(0.85f);
    private static readonly Rgba LockShade = SceneParts.Hex("#0B1023").WithAlpha(0.55f);

    public static UIElement Build(GalleryModule gallery, UiParts parts, Transform root)
    {
        var screen = UiRect.Create("Gallery menu", root, Vector2.Zero);
        screen.Stretch();
        screen.Object.AddComponent<Image>().Color = Rgba.Black.WithAlpha(0.6f);
        var card = parts.Panel("Gallery card", screen.Transform, new Vector2(920f, 1000f), Centre, Vector2.Zero, CardFace);
        Label("Gallery title", card.Transform, "LEVELS", new Vector2(860f, 100f), TopCentre, new Vector2(0f, -30f), 84f, Palette.Gold).Bold = true;
        Label("Gallery hint", card.Transform, "Pass a level to open the next one", new Vector2(860f, 50f), TopCentre, new Vector2(0f, -135f), 38f, Palette.HintText);

        // The view runs from 195 to 805 units down the 1000-unit card and the buttons start at 835
        // (1000 - 35 - 130), which leaves a gap of 30. With cells 75 high, three rows need (3 * 75
        // + 2 * 8 + 12) * 2.4 = 607 units and just fit in 610.
        var view = Rect("Gallery view", card.Transform, new Vector2(800f, 610f), TopCentre, new Vector2(0f, -195f));
        view.Object.AddComponent<ClipRect>();
        var scroll = view.Object.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        // Three cells, two gaps and the 6 units of padding on either side: 300 + 16 + 12 = 328, or
        // about 787 once scaled, within the view's 800. Change the padding below and the 12 here
        // together. The height starts at zero because the grid fits it to its rows.
        var content = UiRect.Create("Gallery grid", view.Transform, new Vector2(Columns * 100f + (Columns - 1) * Spacing + 12f, 0f));
        // Held at the top centre, so added rows extend the grid downward and the first row stays
        // at the top of the view.
        content.AnchorAt(TopCentre, Vector2.Zero);
        content.Transform.LocalScale = new Vector3(GridScale, GridScale, 1f);
        scroll.Content = content;
        var grid = content.Object.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.Spacing = new Vector2(Spacing, Spacing);
        grid.Padding = new UiEdges(6f, 6f, 6f, 6f);
        grid.FitContentHeight = true;

        var highlight = UiRect.Create("Gallery highlight", content.Transform, new Vector2(100f, 75f));

        // Anchored at the top left like the grid's cells, so the grid growing to fit its rows moves neither.
        highlight.AnchorMin = highlight.AnchorMax = TopLeft;
        // The highlight is a child of the grid so that it scrolls and scales with the cells;
        // without this flag the layout would give it a cell's slot and push the levels along.
        highlight.Object.AddComponent<LayoutElement>().IgnoreLayout = true;
        var frame = highlight.Object.AddComponent<Image>();
        frame.Sprite = parts.Rounded;
        frame.Type = ImageType.Sliced;
        // Only the sliced border is drawn, so the chosen level's picture shows through the middle.
        frame.FillCenter = false;
        frame.PixelsPerUnitMultiplier = 4f;
        frame.Color = SceneParts.Hex("#FACC15");
        // The frame lies over a cell, so it must let taps through to that cell's button.
        frame.RaycastTarget = false;
        highlight.Object.SetActive(false);

        gallery.itemsScrollView = scroll;
        gallery.itemsHolder = grid;
        gallery.selectedItemHighlight = highlight;
        gallery.closeButton = parts.TextButton(CloseButtonName, card.Transform, "BACK", Palette.ButtonQuiet, new Vector2(330f, 130f), BottomLeft, new Vector2(40f, 35f), Nothing, 52f);
        gallery.playButton = parts.TextButton(PlayButtonName, card.Transform, "PLAY", PlayFace, new Vector2(450f, 130f), BottomRight, new Vector2(-40f, 35f), Nothing, 60f);
        gallery.m_lockedItemColor = SceneParts.Hex("#5B6078");
        gallery.activeItemBackgroundColor = Palette.Gold;
        // Each call builds a fresh cell; the captured parts supply the same rounded sprite to all
        // of them.
        gallery.galleryItemTemplate = () => Item(parts);
        return new UIElement { m_type = UIElementType.GalleryMenu, m_navigationHandler = screen.Object.AddComponent<CanvasGroup>() };
    }

    /// <summary>One level's cell, in the grid's own units (100 wide): a frame, the picture, the score strip, a number badge and the lock.</summary>
    private static GalleryItem Item(UiParts parts)
    {
        // Made without a parent, so the caller has to place it in the grid. The size matches the
        // highlight's 100 by 75, and the two should change together.
        var rect = UiRect.Create(ItemName, null, new Vector2(100f, 75f));
        var item = rect.Object.AddComponent<GalleryItem>();
        var frame = rect.Object.AddComponent<Image>();
        frame.Sprite = parts.Rounded;
        frame.Type = ImageType.Sliced;
        frame.PixelsPerUnitMultiplier = 4f;
        item.m_background = frame;
        var button = rect.Object.AddComponent<Button>();
        button.TargetGraphic = frame;

        var icon = UiRect.Create("Picture", rect.Transform, Vector2.Zero);
        icon.Stretch(3f, 3f, 3f, 3f);
        item.icon = icon.Object.AddComponent<Image>();
        item.icon.RaycastTarget = false;

        var strip = UiRect.Create("Score strip", rect.Transform, new Vector2(94f, 20f));
        // The strip sits 3 units up and is 20 high, so it ends 23 units above the cell's bottom
        // edge. Its width of 94 is the cell's 100 less the picture's 3-unit margins.
        strip.AnchorAt(new Vector2(0.5f, 0f), new Vector2(0f, 3f));
        var back = strip.Object.AddComponent<Image>();
        back.Color = ScoreStrip;
        back.RaycastTarget = false;
        // Starts empty, as a new cell has no level or score yet.
        item.highscoreText = Label("Score", strip.Transform, "", new Vector2(94f, 20f), Centre, Vector2.Zero, 14f, Rgba.White);
        item.highscoreText.Bold = true;
        item.highscoreText.RaycastTarget = false;

        // The lock's shade lies under the number, so a locked level's number stays readable.
        item.lockIcon = Lock(parts, rect.Transform);
        var badge = parts.Panel("Number badge", rect.Transform, new Vector2(24f, 24f), TopLeft, new Vector2(5f, -5f), Palette.ButtonFace);
        badge.PixelsPerUnitMultiplier = 4f;
        badge.RaycastTarget = false;
        // Fills the badge with the level's index plus one, so index 0 reads "1". It looks each
        // frame and rewrites the text only when the index changes, which lets a cell be given its
        // level after it is built.
        var number = badge.Object.AddComponent<GalleryLevelNumber>();
        number.item = item;
        number.label = Label("Number", badge.Transform, "", new Vector2(24f, 24f), Centre, Vector2.Zero, 15f, Rgba.White);
        number.label.Bold = true;
        number.label.RaycastTarget = false;
        return item;
    }

    /// <summary>A shade over the picture with a padlock: a round shackle over a square body.</summary>
    private static SceneObject Lock(UiParts parts, Transform item)
    {
        var shade = UiRect.Create("Lock", item, Vector2.Zero);
        // The 23 is the score strip's 20 plus its 3-unit margin, so the shade covers the picture
        // but leaves the strip clear. Change it along with the strip's height.
        shade.Stretch(3f, 23f, 3f, 3f);
        var image = shade.Object.AddComponent<Image>();
        image.Color = LockShade;
        image.RaycastTarget = false;
        var shackle = parts.Panel("Lock shackle", shade.Transform, new Vector2(18f, 20f), Centre, new Vector2(0f, 7f), Rgba.White);
        shackle.FillCenter = false;
        shackle.PixelsPerUnitMultiplier = 6f;
        shackle.RaycastTarget = false;
        // Added after the shackle so that it covers the shackle's lower end. The shackle spans -3
        // to 17 and the body -15 to 5 around the centre, an overlap of 8 units that joins them
        // into one padlock.
        var body = parts.Panel("Lock body", shade.Transform, new Vector2(26f, 20f), Centre, new Vector2(0f, -5f), Rgba.White);
        body.PixelsPerUnitMultiplier = 6f;
        body.RaycastTarget = false;
        return shade.Object;
    }

    /// <summary>
    /// Handler for the back and play buttons that adds no action of its own; the gallery module
    /// receives both buttons through closeButton and playButton.
    /// </summary>
    private static void Nothing()
    {
    }
}
