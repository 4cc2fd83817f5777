using System.Numerics;
using Game.Kit.UI;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using static App.Scenes.UiParts;

namespace App.Scenes.Garage;

/// <summary>
/// The garage's canvas. Sliding panels stand on the bottom edge (pivot at their bottom centre),
/// each under 300 reference pixels tall, so that world y 0 shows them and -300 or -370 hides them;
/// buttons that appear later start at scale 0.
/// </summary>
public sealed class GarageUi
{
    public const float Hidden = -300f;
    public const float HiddenLow = -370f;
    private static readonly Vector2 ColourButton = new(100f, 100f);
    private static readonly Vector2 ColourPanel = new(620f, 260f);
    private static readonly Vector2 SidePanel = new(220f, 280f);
    private static readonly Vector2 ActionButton = new(300f, 120f);

    private readonly UiParts parts = new();

    public required Canvas Canvas { get; init; }

    public required Label LevelLabel { get; init; }

    public required Label CoinLabel { get; init; }

    /// <summary>The buttons by purpose, so later wiring and tests can reach them.</summary>
    public Dictionary<string, Button> Buttons { get; } = [];

    public static GarageUi Build(CarSelect director)
    {
        var canvas = Canvas.Create("Garage UI");
        var root = canvas.Transform;
        var ui = new GarageUi
        {
            Canvas = canvas,
            LevelLabel = Label("Level label", root, "LEVEL 1", new Vector2(400f, 100f), TopLeft, new Vector2(40f, -60f), 64f, Rgba.White, TextAlign.MiddleLeft),
            CoinLabel = Label("Coin label", root, "0", new Vector2(200f, 100f), TopRight, new Vector2(-130f, -60f), 64f, Palette.Gold, TextAlign.MiddleRight),
        };
        ui.LevelLabel.Bold = true;
        ui.LevelLabel.Object.AddComponent<LevelUI>().levelLtro = ui.LevelLabel;
        ui.CoinLabel.Bold = true;
        ui.parts.Panel("Coin icon", root, new Vector2(70f, 70f), TopRight, new Vector2(-40f, -75f), Palette.Gold);
        ui.BuildCarChoice(director, root);
        ui.BuildPaint(director, root);
        ui.BuildRefinish(director, root);
        ui.BuildDecorations(director, root);
        ui.BuildWheels(director, root);
        ui.BuildRaceAndNext(director, root);
        return ui;
    }

    private static void Hide(SceneObject target) => target.Transform.LocalScale = Vector3.Zero;

    private static void Lower(SceneObject panel, float y) => panel.Transform.Position = panel.Transform.Position with { Y = y };

    private void BuildCarChoice(CarSelect director, Transform root)
    {
        var choice = Rect("Car choice UI", root, new Vector2(900f, 200f), new Vector2(0.5f, 1f), new Vector2(0f, -200f));
        Label("Choose title", choice.Transform, "Choose your car", new Vector2(900f, 110f), new Vector2(0.5f, 1f), Vector2.Zero, 72f, Palette.Trim).Bold = true;
        Label("Swipe hint", choice.Transform, "< swipe >", new Vector2(900f, 80f), new Vector2(0.5f, 0f), Vector2.Zero, 48f, Palette.Trim);
        director.selectCarUI = choice.Object;
        var take = Add("take car", parts.TextButton("Car choice button", root, "TAKE THIS CAR", Palette.ButtonFace, new Vector2(560f, 150f), BottomCentre, new Vector2(0f, 330f), director.CarSelectButton, 52f));
        director.carSelectButton = take.Transform;
    }

    private void BuildPaint(CarSelect director, Transform root)
    {
        var paintUi = Rect("Paint UI", root, new Vector2(900f, 120f), new Vector2(0.5f, 1f), new Vector2(0f, -200f));
        Label("Paint title", paintUi.Transform, "Paint it!", new Vector2(900f, 120f), Centre, Vector2.Zero, 80f, Palette.Trim).Bold = true;
        Hide(paintUi.Object);
        director.paintCarUI = paintUi.Object;

        director.bodyColorScroll = BuildColourPanel("Body colour panel", root, "paint", director.SelectBodyColorButton);
        Lower(director.bodyColorScroll, Hidden);

        director.paintingDoneButton = Add("painting done", parts.TextButton("Painting done button", root, "DONE", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(230f, 300f), director.PaintingDoneButton)).Object;
        Hide(director.paintingDoneButton);
        director.rotateCarButton = Add("rotate car", parts.TextButton("Rotate car button", root, "TURN", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(-230f, 300f), director.RotateCarButton)).Object;
        Hide(director.rotateCarButton);

        // Under the paint UI, so it goes when painting is done.
        var settings = Label("Paint settings", paintUi.Transform, "Drag across the car to paint", new Vector2(900f, 80f), Centre, new Vector2(0f, -110f), 44f, Palette.Trim);
        settings.Object.SetActive(false);
        director.paintSettingsObject = settings.Object;
    }

    private void BuildRefinish(CarSelect director, Transform root)
    {
        var panel = parts.Panel("Car body panel", root, ColourPanel, BottomCentre, Vector2.Zero, Palette.PanelBack);
        Add("bring body back", parts.TextButton("Bring body button", panel.Transform, "BRING IT BACK", Palette.ButtonFace, new Vector2(520f, 140f), Centre, Vector2.Zero, director.SelectBodyButton));
        director.carBodyScroll = panel.Object;
        Lower(panel.Object, HiddenLow);
    }

    private void BuildDecorations(CarSelect director, Transform root)
    {
        var decorations = Rect("Decorations UI", root, new Vector2(1080f, 300f), BottomCentre, Vector2.Zero);
        director.decorationsUI = decorations.Object;

        var stencils = parts.Panel("Stencil panel", decorations.Transform, SidePanel, new Vector2(0f, 0f), new Vector2(10f, 0f), Palette.PanelBack);
        var names = StencilArt.Names;
        for (var i = 0; i < names.Length; i++)
        {
            var position = new Vector2(i % 2 == 0 ? -50f : 50f, i < 2 ? 85f : -15f);
            var slot = CarBuilder.StencilSlot(i);
            Add($"stencil {names[i]}", parts.TextButton($"Stencil {names[i]} button", stencils.Transform, names[i], Palette.ButtonFace, new Vector2(90f, 90f), Centre, position, () => director.SelectStencilImageButton(slot), 26f));
        }

        Add("stencil view", parts.TextButton("Stencil view button", stencils.Transform, "VIEW", Palette.Steel, new Vector2(190f, 60f), Centre, new Vector2(0f, -100f), director.SetCameraForStencil, 32f));
        director.stencilScroll = stencils.Object;

        var wheelchair = parts.Panel("Wheelchair part panel", decorations.Transform, SidePanel, new Vector2(1f, 0f), new Vector2(-10f, 0f), Palette.PanelBack);
        Add("part 1", parts.TextButton("Rocket part button", wheelchair.Transform, "ROCKET", Palette.ButtonFace, new Vector2(190f, 110f), Centre, new Vector2(0f, 65f), () => director.SelectWheelchairPartButton(1), 34f));
        Add("part 2", parts.TextButton("Gun part button", wheelchair.Transform, "GUN", Palette.ButtonFace, new Vector2(190f, 110f), Centre, new Vector2(0f, -65f), () => director.SelectWheelchairPartButton(2), 34f));
        director.wheelchairPartScroll = wheelchair.Object;

        director.stencilColorScroll = BuildColourPanel("Stencil colour panel", root, "stencil colour", _ => director.SelectStencilColorButton());
        Lower(director.stencilColorScroll, HiddenLow);
        director.stencilDoneButton = Add("stencil done", parts.TextButton("Stencil done button", root, "DONE", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(0f, 300f), director.StencilDoneButton)).Object;
        Hide(director.stencilDoneButton);
    }

    private void BuildWheels(CarSelect director, Transform root)
    {
        director.wheelColorScroll = BuildColourPanel("Wheel colour panel", root, "wheel", director.SelectWheelsColorButton);
        Lower(director.wheelColorScroll, HiddenLow);
    }

    private void BuildRaceAndNext(CarSelect director, Transform root)
    {
        director.raceButton = Add("race", parts.TextButton("Race button", root, "RACE!", Palette.Taillight, ActionButton, BottomCentre, new Vector2(-230f, 430f), director.RaceButton)).Object;
        Hide(director.raceButton);
        director.nextCarButton = Add("next level", parts.TextButton("Next level button", root, "NEXT LEVEL", Palette.ButtonFace, ActionButton, BottomCentre, new Vector2(230f, 430f), director.NextCarButton, 38f)).Object;
        Hide(director.nextCarButton);
    }

    /// <summary>A panel of the five palette colours; each button shows its colour.</summary>
    private SceneObject BuildColourPanel(string name, Transform root, string purpose, Action<int> onColour)
    {
        var panel = parts.Panel(name, root, ColourPanel, BottomCentre, Vector2.Zero, Palette.PanelBack);
        for (var number = GaragePalette.FirstNumber; number <= GaragePalette.LastNumber; number++)
        {
            var chosen = number;
            GaragePalette.TryGet(number, out var colour);
            var x = (number - 3) * (ColourButton.X + 16f);
            Add($"{purpose} {number}", parts.TextButton($"{name} {number}", panel.Transform, "", colour, ColourButton, Centre, new Vector2(x, 0f), () => onColour(chosen)));
        }

        return panel.Object;
    }

    private Button Add(string key, Button button)
    {
        Buttons[key] = button;
        return button;
    }
}
