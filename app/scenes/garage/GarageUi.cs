using System.Numerics;
using Game.Kit.UI;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using static App.Scenes.UiParts;

namespace App.Scenes.Garage;

/// <summary>
/// The garage's canvas, laid out in a 1080 x 1920 reference that stays whole on any window.
/// Each panel and button comes with the step that brings it: the stencil images, the stencil
/// colours and the stencil DONE live under the paint UI, and the wheelchair parts under the
/// next-level button, so nothing can be pressed before its step. Sliding panels stand on the
/// bottom edge (pivot at their bottom centre) and are under 300 reference units tall, so world
/// y 0 shows them and -300 or -370 hides them; buttons that appear later start at scale 0.
/// Every text stands on a dark card or a deep button face.
/// </summary>
public sealed class GarageUi(UiParts parts)
{
    public const float Hidden = -300f;
    public const float HiddenLow = -370f;

    /// <summary>Where the action buttons stand, measured from the bottom centre: above every panel.</summary>
    public const float ActionY = 310f;
    public const float ActionX = 220f;

    /// <summary>On a landscape screen the action buttons stand out to the sides, clear of the car in the middle.</summary>
    public const float LandscapeActionX = 640f;

    private const float PanelInset = 20f;
    private static readonly Vector2 ColourButton = new(100f, 100f);
    private static readonly Vector2 ColourPanel = new(600f, 190f);
    private static readonly Vector2 SidePanel = new(216f, 280f);
    private static readonly Vector2 ActionButton = new(360f, 150f);
    private static readonly Vector2 ArrowButton = new(110f, 110f);
    private const float ActionFont = 54f;

    public required Canvas Canvas { get; init; }

    public required Label LevelLabel { get; init; }

    public required Label CoinLabel { get; init; }

    public required StepTitle Title { get; init; }

    public required OrientedReference Oriented { get; init; }

    /// <summary>The frame and caption of the paint booth's view; the scene shows them with the booth.</summary>
    public SceneObject BoothWindow { get; private set; } = null!;

    /// <summary>The buttons by purpose, so later wiring and tests can reach them.</summary>
    public Dictionary<string, Button> Buttons { get; } = [];

    public static GarageUi Build(CarSelect director)
    {
        var canvas = Canvas.Create("Garage UI");
        canvas.ScaleMode = CanvasScaleMode.FitInside;
        var oriented = canvas.Object.AddComponent<OrientedReference>();
        oriented.Apply();
        var root = canvas.Transform;
        var parts = new UiParts();
        var levelCard = parts.Panel("Level card", root, new Vector2(330f, 100f), TopLeft, new Vector2(30f, -40f), Palette.Card);
        var coinCard = parts.Panel("Coin card", root, new Vector2(260f, 100f), TopRight, new Vector2(-30f, -40f), Palette.Card);
        var titleCard = parts.Panel("Title card", root, new Vector2(960f, 190f), TopCentre, new Vector2(0f, -165f), Palette.Card);
        var ui = new GarageUi(parts)
        {
            Canvas = canvas,
            LevelLabel = Label("Level label", levelCard.Transform, "LEVEL 1", new Vector2(330f, 100f), Centre, Vector2.Zero, 56f, Rgba.White),
            CoinLabel = Label("Coin label", coinCard.Transform, "0", new Vector2(150f, 100f), RightMiddle, new Vector2(-25f, 0f), 60f, Palette.Gold, TextAlign.MiddleRight),
            Title = titleCard.Object.AddComponent<StepTitle>(),
            Oriented = oriented,
        };
        ui.LevelLabel.Bold = true;
        ui.LevelLabel.Object.AddComponent<LevelUI>().levelLtro = ui.LevelLabel;
        ui.CoinLabel.Bold = true;
        parts.Panel("Coin icon", coinCard.Transform, new Vector2(64f, 64f), LeftMiddle, new Vector2(24f, 0f), Palette.Gold);
        oriented.Title = titleCard.Rect;
        oriented.PortraitTitleY = -165f;
        oriented.LandscapeTitleY = -40f;
        oriented.Apply();
        ui.Title.Director = director;
        ui.Title.Title = Label("Title", titleCard.Transform, StepTitle.Carousel.Title, new Vector2(940f, 100f), TopCentre, new Vector2(0f, -12f), 70f, Rgba.White);
        ui.Title.Title.Bold = true;
        ui.Title.Hint = Label("Hint", titleCard.Transform, StepTitle.Carousel.Hint, new Vector2(940f, 70f), BottomCentre, new Vector2(0f, 16f), 42f, Palette.HintText);

        ui.BuildCarChoice(director, root);
        ui.BuildPaint(director, root);
        ui.BuildRefinish(director, root);
        ui.BuildWheels(director, root);
        ui.BuildRaceAndNext(director, root);
        return ui;
    }

    private static void Hide(SceneObject target) => target.Transform.LocalScale = Vector3.Zero;

    private static void Lower(SceneObject panel, float y) => panel.Transform.Position = panel.Transform.Position with { Y = y };

    /// <summary>A full-screen group that scales about the screen's centre.</summary>
    private static UiRect Group(string name, Transform parent)
    {
        var group = UiRect.Create(name, parent, Vector2.Zero);
        group.Stretch();
        return group;
    }

    private void BuildCarChoice(CarSelect director, Transform root)
    {
        var choice = Group("Car choice UI", root);

        // The arrows slide the row as a swipe does: the car standing to the right comes in front on ">".
        var swipes = director.GetComponent<SwipeController>()!;
        Add("previous car", parts.TextButton("Previous car button", choice.Transform, "<", Palette.Card, ArrowButton, LeftMiddle, new Vector2(30f, 260f), swipes.AskForPreviousCar, 72f));
        Add("next car", parts.TextButton("Next car button", choice.Transform, ">", Palette.Card, ArrowButton, RightMiddle, new Vector2(-30f, 260f), swipes.AskForNextCar, 72f));
        director.selectCarUI = choice.Object;
        var take = Add("take car", parts.TextButton("Car choice button", root, "TAKE THIS CAR", Palette.ButtonFace, new Vector2(600f, 150f), BottomCentre, new Vector2(0f, 140f), director.CarSelectButton, 54f));
        director.carSelectButton = take.Transform;
    }

    private void BuildPaint(CarSelect director, Transform root)
    {
        director.bodyColorScroll = BuildColourPanel("Body colour panel", root, "paint", director.SelectBodyColorButton);
        Lower(director.bodyColorScroll, Hidden);
        director.rotateCarButton = Action(-1f, Add("rotate car", parts.TextButton("Rotate car button", root, "TURN", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(-ActionX, ActionY), director.RotateCarButton, ActionFont))).Object;
        Hide(director.rotateCarButton);
        director.paintingDoneButton = Action(1f, Add("painting done", parts.TextButton("Painting done button", root, "DONE", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(ActionX, ActionY), director.PaintingDoneButton, ActionFont))).Object;
        Hide(director.paintingDoneButton);

        // Built after the painting DONE, so its own DONE covers that one while a stencil is on.
        var paintUi = Group("Paint UI", root);
        director.paintCarUI = paintUi.Object;
        BuildStencils(director, paintUi.Transform);

        // Holds the painting tool: strokes start once a colour is chosen.
        var settings = new SceneObject("Paint settings", paintUi.Object);
        settings.SetActive(false);
        director.paintSettingsObject = settings;
        Hide(paintUi.Object);
    }

    /// <summary>The stencil images, their colours and their DONE, all under the paint UI, so they go when painting is done.</summary>
    private void BuildStencils(CarSelect director, Transform paintUi)
    {
        var stencils = Slider("Stencil panel", paintUi, SidePanel, BottomLeft, new Vector2(20f, 0f), out var stencilCard);
        var names = StencilArt.Names;
        for (var i = 0; i < names.Length; i++)
        {
            var position = new Vector2(i % 2 == 0 ? -50f : 50f, i < 2 ? 84f : -6f);
            var slot = CarBuilder.StencilSlot(i);
            Add($"stencil {names[i]}", parts.TextButton($"Stencil {names[i]} button", stencilCard, names[i], Palette.ButtonFace, new Vector2(94f, 82f), Centre, position, () =>
            {
                StencilSide.TowardCamera(director);
                director.SelectStencilImageButton(slot);
            }, 32f));
        }

        Add("stencil view", parts.TextButton("Stencil view button", stencilCard, "VIEW", Palette.ButtonQuiet, new Vector2(194f, 66f), Centre, new Vector2(0f, -96f), director.SetCameraForStencil, 36f));
        director.stencilScroll = stencils;

        var colours = Slider("Stencil colour panel", paintUi, SidePanel, BottomLeft, new Vector2(20f, 0f), out var colourCard);
        for (var number = GaragePalette.FirstNumber; number <= GaragePalette.LastNumber; number++)
        {
            GaragePalette.TryGet(number, out var colour);
            var index = number - GaragePalette.FirstNumber;
            var position = new Vector2(index % 2 == 0 ? -50f : 50f, 88f - (index / 2 * 88f));
            Add($"stencil colour {number}", parts.TextButton($"Stencil colour panel {number}", colourCard, "", colour, new Vector2(80f, 78f), Centre, position, director.SelectStencilColorButton));
        }

        director.stencilColorScroll = colours;
        Lower(colours, HiddenLow);

        // Over the painting DONE: one DONE is seen, and it ends the stencil and the painting together.
        var done = Action(1f, Add("stencil done", parts.TextButton("Stencil done button", paintUi, "DONE", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(ActionX, ActionY), director.StencilDoneButton, ActionFont)));
        done.OnClick.AddListener(director.PaintingDoneButton);
        director.stencilDoneButton = done.Object;
        Hide(done.Object);
    }

    private void BuildRefinish(CarSelect director, Transform root)
    {
        var panel = Slider("Car body panel", root, ColourPanel, BottomCentre, Vector2.Zero, out var card);
        Add("bring body back", parts.TextButton("Bring body button", card, "BRING IT BACK", Palette.ButtonFace, new Vector2(520f, 130f), Centre, Vector2.Zero, director.SelectBodyButton, 50f));
        director.carBodyScroll = panel;
        Lower(panel, HiddenLow);

        // The booth's window: a frame round the booth camera's part of the screen and a caption on its top edge.
        var window = Group("Booth window", root);
        window.Object.AddComponent<ViewportFrame>().Build(parts, 16f, Palette.Card);
        var top = GarageLayout.BoothViewport.Top;
        var caption = parts.Panel("Booth caption", window.Transform, new Vector2(380f, 72f), new Vector2(0.5f, top), Vector2.Zero, Palette.Card);
        caption.Rect.Pivot = new Vector2(0.5f, 0.6f);
        Label("Booth caption label", caption.Transform, "PAINT BOOTH", new Vector2(380f, 72f), Centre, Vector2.Zero, 40f, Rgba.White).Bold = true;
        window.Object.SetActive(false);
        BoothWindow = window.Object;
    }

    private void BuildWheels(CarSelect director, Transform root)
    {
        director.wheelColorScroll = BuildColourPanel("Wheel colour panel", root, "wheel", director.SelectWheelsColorButton);
        Lower(director.wheelColorScroll, HiddenLow);
    }

    /// <summary>
    /// The next-level button carries the decoration UI with the wheelchair parts: they come with
    /// it once the wheels are coloured, so no race can start before the next level exists, and
    /// the race takes the parts away with the decoration UI while the next-level button stays.
    /// </summary>
    private void BuildRaceAndNext(CarSelect director, Transform root)
    {
        director.raceButton = Action(-1f, Add("race", parts.TextButton("Race button", root, "RACE!", Palette.RaceFace, ActionButton, BottomCentre, new Vector2(-ActionX, ActionY), director.RaceButton, ActionFont))).Object;
        Hide(director.raceButton);
        var next = Action(1f, Add("next level", parts.TextButton("Next level button", root, "NEXT LEVEL", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(ActionX, ActionY), director.NextCarButton, 46f)));
        director.nextCarButton = next.Object;

        // Authored in canvas units: the group undoes the button's shown scale and its offset.
        var unscale = 1f / CarSelect.ShownButtonScale;
        var decorations = UiRect.Create("Decorations UI", next.Transform, new Vector2(1080f, 300f));
        decorations.AnchorAt(BottomCentre, new Vector2(-ActionX, -ActionY) * unscale);
        decorations.Transform.LocalScale = new Vector3(unscale, unscale, 1f);
        Oriented.Place(decorations, new Vector2(-ActionX, -ActionY) * unscale, new Vector2(-LandscapeActionX, -ActionY) * unscale);
        director.decorationsUI = decorations.Object;

        var wheelchair = Slider("Wheelchair part panel", decorations.Transform, ColourPanel, BottomCentre, Vector2.Zero, out var card);
        Add("part 1", parts.TextButton("Rocket part button", card, "ROCKET", Palette.ButtonFace, new Vector2(270f, 130f), Centre, new Vector2(-145f, 0f), () => director.SelectWheelchairPartButton(1), 44f));
        Add("part 2", parts.TextButton("Gun part button", card, "GUN", Palette.ButtonFace, new Vector2(270f, 130f), Centre, new Vector2(145f, 0f), () => director.SelectWheelchairPartButton(2), 44f));
        director.wheelchairPartScroll = wheelchair;
        Hide(next.Object);
    }

    /// <summary>A panel of the five palette colours; each button shows its colour.</summary>
    private SceneObject BuildColourPanel(string name, Transform root, string purpose, Action<int> onColour)
    {
        var panel = Slider(name, root, ColourPanel, BottomCentre, Vector2.Zero, out var card);
        for (var number = GaragePalette.FirstNumber; number <= GaragePalette.LastNumber; number++)
        {
            var chosen = number;
            GaragePalette.TryGet(number, out var colour);
            var x = (number - 3) * (ColourButton.X + 12f);
            Add($"{purpose} {number}", parts.TextButton($"{name} {number}", card, "", colour, ColourButton, Centre, new Vector2(x, 0f), () => onColour(chosen)));
        }

        return panel;
    }

    /// <summary>A sliding panel: a clear rectangle whose bottom edge is what moves, with its card a little above that edge.</summary>
    private SceneObject Slider(string name, Transform parent, Vector2 cardSize, Vector2 anchor, Vector2 position, out Transform card)
    {
        var slider = Rect(name, parent, cardSize + new Vector2(0f, PanelInset), anchor, position);
        card = parts.Panel($"{name} card", slider.Transform, cardSize, BottomCentre, new Vector2(0f, PanelInset), Palette.Card).Transform;
        return slider.Object;
    }

    /// <summary>An action button on the left (-1) or right (1) of the bottom centre, farther out on a landscape screen.</summary>
    private Button Action(float side, Button button)
    {
        Oriented.Place(button.Rect, new Vector2(side * ActionX, ActionY), new Vector2(side * LandscapeActionX, ActionY));
        return button;
    }

    private Button Add(string key, Button button)
    {
        Buttons[key] = button;
        return button;
    }
}
