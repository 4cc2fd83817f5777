using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using Tools.Dev;

namespace App.Scenes.Effects;

/// <summary>
/// The browser's screen, in reference pixels of the 1080 x 1920 canvas: a title and the shown
/// effect's name with its sound icon and copy button at the top; at the bottom the twelve
/// category tabs, the list of the chosen category's effects, and the reset, character and walls
/// buttons. Everything fits a portrait phone and a landscape window alike.
/// </summary>
public sealed class EffectsUi
{
    public const float Width = 1000f;
    public const float TabHeight = 70f;
    public const float ListHeight = 250f;
    public const string PickPrompt = "Pick an effect";

    /// <summary>The category tabs' captions, in panel order.</summary>
    public static readonly IReadOnlyList<string> TabCaptions =
    [
        "Projectile", "Mood", "Misc", "Trail", "Muzzle", "Land",
        "Environment", "Elements", "Win & fail", "Explosion", "Smoke", "Magical",
    ];

    public static readonly Rgba TabFace = SceneParts.Hex("#3A4157");
    public static readonly Rgba ChosenTabFace = Palette.ButtonFace;
    public static readonly Rgba DarkText = SceneParts.Hex("#111418");

    public const float TopHeight = 240f;
    public const float BottomHeight = 640f;

    private readonly UiParts parts = new();
    private readonly Canvas canvas = Canvas.Create("Effects browser UI");
    private Image column = null!;
    private UiRect topBlock = null!;
    private UiRect bottomBlock = null!;

    public Label NameText { get; private set; } = null!;

    public Image SoundIcon { get; private set; } = null!;

    public Button CopyButton { get; private set; } = null!;

    public Button ResetButton { get; private set; } = null!;

    public Button CharacterButton { get; private set; } = null!;

    public Button WallsButton { get; private set; } = null!;

    public ScrollView List { get; private set; } = null!;

    /// <summary>The list's viewport, where the browser and its twelve category panels go.</summary>
    public UiRect Viewport { get; private set; } = null!;

    public Button[] Tabs { get; private set; } = [];

    public static EffectsUi Build()
    {
        var ui = new EffectsUi();
        ui.column = ui.parts.Panel("Landscape column", ui.canvas.Transform, new Vector2(Width + 48f, 100f), new Vector2(1f, 0.5f), Vector2.Zero, SceneParts.Hex("#1B2033"));
        ui.column.Object.SetActive(false);
        ui.topBlock = UiParts.Rect("Top block", ui.canvas.Transform, new Vector2(Width, TopHeight), new Vector2(0.5f, 1f), Vector2.Zero);
        ui.bottomBlock = UiParts.Rect("Bottom block", ui.canvas.Transform, new Vector2(Width, BottomHeight), UiParts.BottomCentre, Vector2.Zero);
        ui.Top();
        ui.Bottom();
        return ui;
    }

    /// <summary>Adds the layout that moves the screen's blocks to the right of a landscape window.</summary>
    public void FollowTheWindow(Platform.Rendering.Camera camera)
    {
        var layout = canvas.Object.AddComponent<EffectsLayout>();
        (layout.Canvas, layout.Camera, layout.Top, layout.Bottom, layout.Column) = (canvas, camera, topBlock, bottomBlock, column);
    }

    /// <summary>One effect's button on a panel, as the browser's template builds it.</summary>
    public SceneObject EffectButton(Transform panel)
    {
        var button = parts.TextButton("Effect button", panel, "effect", Palette.ButtonQuiet, new Vector2(480f, TabHeight), UiParts.TopLeft, Vector2.Zero, () => { }, 34f);
        return button.Object;
    }

    /// <summary>Twelve empty panels under the browser, each a two-column list that grows with its buttons.</summary>
    public static void Panels(SceneObject browser)
    {
        for (var i = 0; i < TabCaptions.Count; i++)
        {
            var panel = UiRect.Create($"{TabCaptions[i]} panel", browser.Transform, new Vector2(Width, ListHeight));
            panel.AnchorAt(new Vector2(0.5f, 1f), Vector2.Zero);
            var grid = panel.Object.AddComponent<GridLayout>();
            grid.CellSize = new Vector2(482f, TabHeight);
            grid.Spacing = new Vector2(16f, 12f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 2;
            grid.Padding = new UiEdges(10f, 10f, 12f, 12f);
            grid.FitContentHeight = true;
            panel.Object.SetActive(false);
        }
    }

    /// <summary>Colours the chosen tab so the player sees which category the list shows.</summary>
    public void ShowChosenTab(int chosen)
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            ((Image)Tabs[i].TargetGraphic!).Color = i == chosen ? ChosenTabFace : TabFace;
        }
    }

    private void Top()
    {
        var top = new Vector2(0.5f, 1f);
        var title = parts.Panel("Title card", topBlock.Transform, new Vector2(Width, 96f), top, new Vector2(0f, -24f), Palette.Card);
        UiParts.Label("Title", title.Transform, "Effects browser", new Vector2(Width, 96f), UiParts.Centre, Vector2.Zero, 50f, Rgba.White).Bold = true;

        var row = parts.Panel("Effect name card", topBlock.Transform, new Vector2(Width, 96f), top, new Vector2(0f, -132f), Palette.Card);
        NameText = UiParts.Label("Effect name", row.Transform, PickPrompt, new Vector2(560f, 96f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), 40f, Palette.HintText, TextAlign.MiddleLeft);

        SoundIcon = parts.Panel("Sound icon", row.Transform, new Vector2(150f, 64f), new Vector2(1f, 0.5f), new Vector2(-258f, 0f), Palette.Gold);
        UiParts.Label("Sound icon text", SoundIcon.Transform, "Sound", new Vector2(150f, 64f), UiParts.Centre, Vector2.Zero, 32f, DarkText).Bold = true;
        SoundIcon.Object.SetActive(false);

        CopyButton = parts.TextButton("Copy name button", row.Transform, "Copy name", Palette.ButtonFace, new Vector2(230f, 76f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), () => { }, 34f);
    }

    private void Bottom()
    {
        var bottom = UiParts.BottomCentre;
        ResetButton = parts.TextButton("Reset position button", bottomBlock.Transform, "Reset place", Palette.ButtonQuiet, new Vector2(320f, 88f), bottom, new Vector2(-340f, 24f), () => { }, 38f);
        CharacterButton = parts.TextButton("Character button", bottomBlock.Transform, "Runner", AssetSceneManager.ShownColour, new Vector2(320f, 88f), bottom, new Vector2(0f, 24f), () => { }, 38f);

        // The browser paints this button pure green or red: dark text reads on both.
        CharacterButton.GetComponentInChildren<Label>()!.Color = DarkText;
        WallsButton = parts.TextButton("Walls button", bottomBlock.Transform, "Walls", Palette.ButtonQuiet, new Vector2(320f, 88f), bottom, new Vector2(340f, 24f), () => { }, 38f);

        var list = parts.Panel("Effect list", bottomBlock.Transform, new Vector2(Width, ListHeight), bottom, new Vector2(0f, 128f), Palette.PanelBack);
        List = list.Object.AddComponent<ScrollView>();
        List.Horizontal = false;
        Viewport = UiRect.Create("Browser", list.Transform, new Vector2(Width, ListHeight));
        Viewport.Object.AddComponent<ClipRect>();
        List.Viewport = Viewport;

        var tabs = UiParts.Rect("Category tabs", bottomBlock.Transform, new Vector2(Width, (3 * TabHeight) + 20f), bottom, new Vector2(0f, 394f));
        var grid = tabs.Object.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(241f, TabHeight);
        grid.Spacing = new Vector2(12f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        Tabs = new Button[TabCaptions.Count];
        for (var i = 0; i < Tabs.Length; i++)
        {
            var chosen = i;
            Tabs[i] = parts.TextButton($"{TabCaptions[i]} tab", tabs.Transform, TabCaptions[i], TabFace, grid.CellSize, UiParts.TopLeft, Vector2.Zero, () => ShowChosenTab(chosen), 30f);
        }
    }
}
