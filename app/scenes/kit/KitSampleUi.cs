using System.Numerics;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Platform.Joystick;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Pooling;
using Platform.Rendering;
using Platform.Ui;
using static App.Scenes.UiParts;

namespace App.Scenes.Kit;

/// <summary>
/// The kit sample's canvas, in a 1080 x 1920 reference turned to the window's orientation: the
/// level and money cards on top, a hint card with the progress bar under it, the joystick in the
/// lower left, the spend button at the bottom right, the pass and fail
/// screens in the middle with their next and retry buttons, the layer the money texts rise on, and
/// the transition disc over everything. Every text stands on a dark card or a deep button face.
/// </summary>
public static class KitSampleUi
{
    public const string SpendButtonName = "Spend button";
    public const string NextButtonName = "Next level button";
    public const string RetryButtonName = "Retry button";
    public const string MoneyTextPoolName = "Money texts";

    private static readonly Vector2 ScreenCard = new(880f, 540f);
    private static readonly Rgba Backdrop = Rgba.Black.WithAlpha(0.55f);
    private static readonly Rgba ScreenCardFace = SceneParts.Hex("#23263A");
    private static readonly Vector2 ResultButton = new(520f, 160f);
    private static readonly Rgba PassFace = SceneParts.Hex("#15803D");
    private static readonly Rgba Transition = SceneParts.Hex("#1E1B4B");

    /// <summary>Builds the canvas and hands its pieces to the UI manager and the flow; returns the joystick.</summary>
    public static OnScreenJoystick Build(UIManager ui, KitSampleFlow flow, KitSampleValues values)
    {
        var canvas = Canvas.Create("Kit sample UI");
        canvas.ScaleMode = CanvasScaleMode.FitInside;
        var oriented = canvas.Object.AddComponent<OrientedReference>();
        var root = canvas.Transform;
        var parts = new UiParts();

        var levelCard = parts.Panel("Level card", root, new Vector2(330f, 100f), TopLeft, new Vector2(30f, -40f), Palette.Card);
        ui.levelLtro = Card(levelCard, "Level 1", Rgba.White);
        var moneyCard = parts.Panel("Money card", root, new Vector2(300f, 100f), TopRight, new Vector2(-30f, -40f), Palette.Card);
        parts.Panel("Money icon", moneyCard.Transform, new Vector2(64f, 64f), LeftMiddle, new Vector2(24f, 0f), Palette.Gold);
        ui.cashLtro = Label("Money label", moneyCard.Transform, "0", new Vector2(190f, 100f), RightMiddle, new Vector2(-25f, 0f), 60f, Palette.Gold, TextAlign.MiddleRight);
        ui.cashLtro.Bold = true;

        var hintCard = parts.Panel("Hint card", root, new Vector2(960f, 170f), TopCentre, new Vector2(0f, -165f), Palette.Card);
        oriented.Title = hintCard.Rect;
        oriented.PortraitTitleY = -165f;
        oriented.LandscapeTitleY = -30f;
        Label("Hint title", hintCard.Transform, "Walk to the green pad", new Vector2(940f, 90f), TopCentre, new Vector2(0f, -10f), 62f, Rgba.White).Bold = true;
        Label("Hint", hintCard.Transform, "Coins earn  -  red blocks fail", new Vector2(940f, 60f), BottomCentre, new Vector2(0f, 16f), 40f, Palette.HintText);
        KitHud.ProgressBar(parts, hintCard.Transform, values);
        var joystick = KitHud.Joystick(parts, root);

        // In the bottom right corner, clear of the arena in either orientation.
        parts.TextButton(SpendButtonName, root, $"SPEND {KitSampleFlow.SpendAmount}", Palette.ButtonFace, new Vector2(420f, 150f), new Vector2(1f, 0f), new Vector2(-40f, 60f), flow.SpendButton, 54f);

        var texts = UiRect.Create("Money text layer", root, Vector2.Zero);
        texts.Stretch();
        BuildMoneyTexts(texts.Object);

        var pass = ResultScreen(parts, root, "Pass screen", "LEVEL PASSED", "Your coins are in the wallet", Palette.Gold);
        ui.passScreen = pass.Screen;
        ui.nextLevelButton = parts.TextButton(NextButtonName, pass.Card, "NEXT", PassFace, ResultButton, BottomCentre, new Vector2(0f, 60f), flow.NextButton, 62f).Transform;
        var fail = ResultScreen(parts, root, "Fail screen", "LEVEL FAILED", "The red block ended the run", SceneParts.Hex("#FCA5A5"));
        ui.failScreen = fail.Screen;
        ui.retryButton = parts.TextButton(RetryButtonName, fail.Card, "RETRY", Palette.RaceFace, ResultButton, BottomCentre, new Vector2(0f, 60f), flow.RetryButton, 62f).Transform;

        var disc = UiRect.Create("Transition", root, new Vector2(900f, 900f));
        var image = disc.Object.AddComponent<Image>();
        image.Sprite = new Sprite(Textures.RoundedRectangle(128, 64f), "Disc");
        image.Color = Transition;
        disc.Transform.LocalScale = Vector3.Zero;
        ui.transitionImage = disc.Transform;
        oriented.Apply();
        KitHud.BindWidgets(ui, pass.Title, values);
        return joystick;
    }

    /// <summary>A label that fills its card, on the card's own object, so hiding the label hides the card.</summary>
    private static Label Card(Image card, string text, Rgba colour)
    {
        var label = card.Object.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 56f;
        label.Color = colour;
        label.Alignment = TextAlign.MiddleCenter;
        label.Bold = true;
        return label;
    }

    /// <summary>A result screen: a dimmed backdrop over the whole window, so the arena and the
    /// buttons behind it read as paused, and an opaque card in the middle.</summary>
    private static (Transform Screen, Transform Card, Transform Title) ResultScreen(UiParts parts, Transform root, string name, string title, string line, Rgba titleColour)
    {
        var screen = UiRect.Create(name, root, Vector2.Zero);
        screen.Stretch();
        screen.Object.AddComponent<Image>().Color = Backdrop;
        var card = parts.Panel($"{name} card", screen.Transform, ScreenCard, Centre, Vector2.Zero, ScreenCardFace);
        var heading = Label($"{name} title", card.Transform, title, new Vector2(840f, 130f), TopCentre, new Vector2(0f, -50f), 84f, titleColour);
        heading.Bold = true;
        Label($"{name} line", card.Transform, line, new Vector2(840f, 70f), TopCentre, new Vector2(0f, -185f), 44f, Palette.HintText);
        return (screen.Transform, card.Transform, heading.Transform);
    }

    private static void BuildMoneyTexts(SceneObject layer)
    {
        var spawner = layer.AddComponent<CashTextSpawner>();
        layer.AddComponent<KitMoneyTexts>();
        spawner.cashBehaviour = DataAsset.Create<CashBehaviour>(b =>
        {
            b.FontSize = 84;
            b.SizeDelta = 260f;
            b.MoveSpeed = 160f;
            b.ScaleSpeed = 0.6f;
        });
        var pool = DataAsset.Create<ObjectPool>(p =>
        {
            p.Capacity = 8;
            p.Template = () =>
            {
                var text = UiRect.Create("Money text", null, new Vector2(260f, 260f)).Object.AddComponent<Label>();
                text.FontSize = 64f;
                text.Color = Palette.Gold;
                text.Alignment = TextAlign.MiddleCenter;
                text.Bold = true;
                return text.Object;
            };
        });
        pool.Name = MoneyTextPoolName;
        spawner._cashTexTPool = pool;
    }
}
