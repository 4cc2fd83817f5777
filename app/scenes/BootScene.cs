using System.Numerics;
using Game.Kit.Loading;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using static App.Scenes.UiParts;

namespace App.Scenes;

/// <summary>
/// The first scene of the build: the publisher's set-up on the object tagged "SDK", the kept
/// loader, and the loading screen with its bar and counter. The screen belongs to this scene and
/// goes with it when the garage replaces it.
/// </summary>
public static class BootScene
{
    public static readonly Rgba Backdrop = SceneParts.Hex("#2B2D42");

    public static void Build()
    {
        var camera = new SceneObject("Boot Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Backdrop;

        new SceneObject("SDK") { Tag = SDKManager.SdkTag }.AddComponent<SDKManager>();

        var parts = new UiParts();
        var canvas = Canvas.Create("Loading screen");
        var screen = canvas.Object;
        Label("Title", canvas.Transform, "Car Workshop", new Vector2(1000f, 200f), Centre, new Vector2(0f, 320f), 110f, Rgba.White).Bold = true;
        Label("Subtitle", canvas.Transform, "Getting the garage ready", new Vector2(1000f, 100f), Centre, new Vector2(0f, 190f), 48f, SceneParts.Hex("#EDF2F4"));

        var barBack = parts.Panel("Progress bar", canvas.Transform, new Vector2(760f, 70f), Centre, new Vector2(0f, -40f), SceneParts.Hex("#8D99AE"));
        var bar = barBack.Object.AddComponent<Slider>();
        bar.Interactable = false;
        var fill = Rect("Fill", barBack.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Stretch();
        var fillImage = fill.Object.AddComponent<Image>();
        fillImage.Sprite = parts.Rounded;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Palette.Accent;
        bar.FillRect = fill;
        bar.SetValueWithoutNotify(0f);

        var counter = Label("Counter", canvas.Transform, "0/ 100", new Vector2(400f, 90f), Centre, new Vector2(0f, -140f), 56f, Rgba.White);
        screen.SetActive(false);

        var loader = new SceneObject("Level Load Manager").AddComponent<LevelLoadManager>();
        loader.progressBar = bar;
        loader.text = counter;
        loader.loaderCanvas = screen;
        new SceneObject("Level Loader").AddComponent<LevelLoader>();
    }
}
