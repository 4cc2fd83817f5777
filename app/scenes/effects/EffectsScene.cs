using Platform.Objects;
using Platform.Scenes;
using Tools.Dev;

namespace App.Scenes.Effects;

/// <summary>
/// The developer scene of the effects browser (<c>--scene effects</c>): the effects pack on the
/// display object with its runner, in a room whose walls switch material, and the browser's screen.
/// It has a build list of its own, with this one scene.
/// </summary>
public static class EffectsScene
{
    public const string Name = "Effects browser";

    public static SceneDefinition Definition() => new(Name, Build);

    public static void Start()
    {
        SceneFlow.SetBuildList(Definition());
        SceneFlow.LoadNow(0);
    }

    public static void Build()
    {
        var camera = EffectsRoom.Build();
        var ui = EffectsUi.Build();
        ui.FollowTheWindow(camera);
        var (display, model) = EffectsCharacter.Build(ui.CharacterButton);
        EffectsPack.Build(display);

        var browserObject = ui.Viewport.Object;
        EffectsUi.Panels(browserObject);
        var browser = browserObject.AddComponent<AssetSceneManager>();
        browser.buttonTemplate = ui.EffectButton;
        browser.categoryButtons = [.. ui.Tabs.Select(tab => tab.Object)];
        browser.particleNameText = ui.NameText;
        browser.scrollPanel = ui.List;
        browser.resetTransformButton = ui.ResetButton;
        browser.soundImage = ui.SoundIcon;
        browser._character = model;
        browser._characterButton = ui.CharacterButton;
        browser._parentObject = display;
        ui.CopyButton.OnClick.AddListener(browser.CopyParticleName);

        var walls = Find.First<ChangeMaterial>()!;
        ui.WallsButton.OnClick.AddListener(walls.ChangeMaterialColorWithButton);
        browserObject.AddComponent<FirstCategory>().Show = () =>
        {
            browser.SelectCategory(0);
            ui.ShowChosenTab(0);
        };
    }

    /// <summary>Opens the first category once the browser has made its buttons, so the list is never empty at the start.</summary>
    private sealed class FirstCategory : Component
    {
        public Action Show { get; set; } = () => { };

        protected override void OnFirstFrame() => Show();
    }
}
