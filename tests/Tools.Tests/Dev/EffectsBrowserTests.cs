/*
 * Tests AssetSceneManager, which lists effects as buttons on category panels and shows the chosen
 * one. The Browser helper builds a whole scene, fills the component's fields and steps one frame,
 * after which the buttons exist. Tests then act through Click, the tab buttons or direct calls,
 * and read the result back from the hierarchy with Labels and ActiveEffects. Panels, tabs and
 * effects are all addressed by their index, so the order in which Browser creates them matters.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Device;
using Platform.Objects;
using Platform.Ui;
using Tools.Dev;

namespace Tools.Tests.Dev;

public class EffectsBrowserTests : ToolsTest
{
    /// <summary>
    /// The last three rows cover the fallback to panel 2: an unknown tag, a known one in the wrong
    /// case, and an empty one. Matching is therefore case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Projectile", 0)]
    [InlineData("Mood", 1)]
    [InlineData("Misc", 2)]
    [InlineData("Trail", 3)]
    [InlineData("Muzzle", 4)]
    [InlineData("Land", 5)]
    [InlineData("Environment", 6)]
    [InlineData("Elements", 7)]
    [InlineData("WinFail", 8)]
    [InlineData("ExplosionHit", 9)]
    [InlineData("Smoke", 10)]
    [InlineData("Magical", 11)]
    [InlineData("Untagged", 2)]
    [InlineData("smoke", 2)]
    [InlineData("", 2)]
    public void AnEffectsTagPicksItsPanelAndAnyOtherTagTheMiscPanel(string tag, int panel) =>
        Assert.Equal(panel, AssetSceneManager.GetCategoryId(tag));

    [Fact]
    public void EachEffectGetsALabelledButtonOnItsCategorysPanel()
    {
        var browser = Browser(("Spark", "Projectile"), ("Fog", "Mood"), ("Odd", "Unknown"), ("Bolt", "Projectile"));

        // A label is the effect's name plus one space, which Click relies on too. Buttons on a
        // panel follow the order of the effects in the pack.
        Assert.Equal(["Spark ", "Bolt "], Labels(browser, 0));
        Assert.Equal(["Fog "], Labels(browser, 1));
        Assert.Equal(["Odd "], Labels(browser, 2));
        // Counts over all panels, so an effect with an unknown tag isn't dropped or listed twice.
        Assert.Equal(4, browser.buttons.Count);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ShowingAnEffectHidesTheLastShownOneButNotThoseActiveFromTheStart()
    {
        var browser = Browser(("a", "Misc"), ("b", "Misc"), ("c", "Misc"), ("d", "Misc"), ("e", "Misc"), ("f", "Misc"));
        var always = Effect(browser, 0);
        // Switched on directly and not through the browser, so the browser doesn't hold it as the
        // last shown effect and must leave it alone.
        always.SetActive(true);

        Click(browser, 3);
        Click(browser, 5);
        // Choosing the shown effect again must keep it on: "d" was hidden when "f" appeared, and
        // the repeat neither toggles "f" off nor hides it as the previous one.
        Click(browser, 5);

        Assert.Equal(["a", "f"], ActiveEffects(browser));
        Assert.Equal("f", browser.particleNameText.Text);
    }

    [Fact]
    public void TheSoundIconSpeaksForTheShownEffectOnly()
    {
        var browser = Browser(("Bell", "Magical"), ("Dust", "Smoke"));
        // The source doesn't play on start, and the icon is still expected to light.
        Effect(browser, 0).AddComponent<AudioSource>().PlayOnStart = false;

        Click(browser, 0);
        Assert.True(browser.soundImage.Object.ActiveSelf);

        // The bell left running from the start must not light the icon for the silent dust.
        Effect(browser, 0).SetActive(true);
        // This call hides the bell, being the last shown effect. It is then switched back on by
        // hand, so the second call runs with dust already shown and a sounding effect active
        // beside it.
        browser.PlayParticle(1);
        Effect(browser, 0).SetActive(true);
        browser.PlayParticle(1);
        Assert.False(browser.soundImage.Object.ActiveSelf);
    }

    [Fact]
    public void ACategoryTabShowsItsPanelInTheScrollViewAndHidesTheLastOne()
    {
        var browser = Browser(("Spark", "Projectile"));
        var tabs = browser.categoryButtons;

        // Opens panel 4 first so that there is a last panel for tab 9 to hide; all panels start
        // hidden.
        tabs[4].GetComponent<Button>()!.OnClick.Invoke();
        tabs[9].GetComponent<Button>()!.OnClick.Invoke();

        Assert.False(browser.Transform.GetChild(4).Object.ActiveSelf);
        Assert.True(browser.Transform.GetChild(9).Object.ActiveSelf);
        // The scroll view must take over the new panel's rectangle, or it would go on scrolling
        // the hidden one.
        Assert.Same(UiRect.Of(browser.Transform.GetChild(9).Object), browser.scrollPanel.Content);
    }

    [Fact]
    public void TheShownNameGoesToTheClipboardAndTheDisplayObjectBackToItsFirstPlace()
    {
        var browser = Browser(("Shock Wave", "ExplosionHit"));
        // Needed first, because the name copied is that of the shown effect. The clipboard gets
        // the plain name, without the label's trailing space.
        Click(browser, 0);
        // Moves the object away, so that the reset has something to undo.
        browser._parentObject.Transform.Position = new Vector3(4f, 1f, 9f);

        browser.CopyParticleName();
        browser.resetTransformButton.OnClick.Invoke();

        Assert.Equal("Shock Wave", Clipboard.Text);
        Assert.Equal(AssetSceneManager.FirstPosition, browser._parentObject.Transform.Position);
    }

    [Fact]
    public void TheCharacterButtonHidesAndShowsTheCharacterAndColoursItself()
    {
        var browser = Browser(("Spark", "Projectile"));
        // The cast works because Browser sets an Image as this button's target graphic.
        var face = (Image)browser._characterButton.TargetGraphic!;

        browser._characterButton.OnClick.Invoke();
        Assert.False(browser._character.ActiveSelf);
        Assert.Equal(AssetSceneManager.HiddenColour, face.Color);

        browser._characterButton.OnClick.Invoke();
        Assert.True(browser._character.ActiveSelf);
        Assert.Equal(AssetSceneManager.ShownColour, face.Color);
    }

    [Fact]
    public void AMissingEffectsRootGivesOneClearError()
    {
        var browser = Browser(panels: 12, root: false);

        // Start-up must get past the absent root and leave an empty list, with one error that
        // names the object it looked for.
        Assert.Empty(browser.buttons);
        var error = Assert.Single(Log.Errors);
        Assert.Contains(AssetSceneManager.EffectsRootName, error, StringComparison.Ordinal);
    }

    [Fact]
    public void EffectsWhosePanelIsMissingGetNoButtonAndOneErrorNamesThem()
    {
        // Three panels cover ids 0 to 2. Environment is 6 and Magical is 11, so only Spark gets a
        // button, and the two others share a single error.
        var browser = Browser(panels: 3, effects: [("Rain", "Environment"), ("Spark", "Projectile"), ("Glow", "Magical")]);

        Assert.Single(browser.buttons);
        var error = Assert.Single(Log.Errors);
        Assert.Contains("Rain", error, StringComparison.Ordinal);
        Assert.Contains("Glow", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes calls that pass only effects and gives them 12 panels, enough for the ids 0 to 11.
    /// </summary>
    private AssetSceneManager Browser(params (string Name, string Tag)[] effects) => Browser(12, true, effects);

    private AssetSceneManager Browser(int panels = 12, bool root = true, params (string Name, string Tag)[] effects)
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var manager = UiRect.Create("browser", canvas.Transform, new Vector2(600f, 600f)).Object;
        for (var i = 0; i < panels; i++)
        {
            // The panels are the first children of the manager, so child index equals category id.
            // They start hidden, which is why the label lookups below include inactive objects.
            UiRect.Create($"panel {i}", manager.Transform, new Vector2(600f, 600f)).Object.SetActive(false);
        }

        var display = new SceneObject("display");
        if (root)
        {
            var pack = new SceneObject(AssetSceneManager.EffectsRootName, display);
            foreach (var (name, tag) in effects)
            {
                // Effects start inactive, so ActiveEffects reports just what a test or the browser
                // has switched on.
                new SceneObject(name, pack) { Tag = tag }.SetActive(false);
            }
        }

        var browser = manager.AddComponent<AssetSceneManager>();
        // The browser gets its buttons from this callback. The Button sits on the returned object
        // and the Label on a child, and Click and Labels search for them in those places.
        browser.buttonTemplate = panel =>
        {
            var made = UiRect.Create("effect button", panel, new Vector2(200f, 60f)).Object;
            made.AddComponent<Button>();
            UiRect.Create("label", made.Transform, new Vector2(200f, 60f)).Object.AddComponent<Label>();
            return made;
        };
        // One tab for each panel, in the same order, so tab i belongs to child i.
        browser.categoryButtons = Enumerable.Range(0, panels).Select(i => Widget<Button>($"tab {i}", canvas).Object).ToArray();
        browser.particleNameText = Widget<Label>("name", canvas);
        browser.scrollPanel = Widget<ScrollView>("scroll", canvas);
        browser.resetTransformButton = Widget<Button>("reset", canvas);
        browser.soundImage = Widget<Image>("sound", canvas);
        browser._character = new SceneObject("character", display);
        browser._characterButton = Widget<Button>("character button", canvas);
        browser._characterButton.TargetGraphic = browser._characterButton.Object.AddComponent<Image>();
        browser._parentObject = display;
        // Must follow the assignments above: the browser starts up in this step and uses those
        // fields. Before it there are no effect buttons to click.
        Host.Step();
        return browser;
    }

    private static T Widget<T>(string name, SceneObject canvas)
        where T : Component, new() => UiRect.Create(name, canvas.Transform, new Vector2(100f, 100f)).Object.AddComponent<T>();

    /// <summary>
    /// Needs a browser built with its effects root; effectsRoot is null-forgiven here.
    /// </summary>
    private static SceneObject Effect(AssetSceneManager browser, int id) => browser.effectsRoot!.Transform.GetChild(id).Object;

    /// <summary>
    /// Finds the button by label, not by position in the list. Single throws if the effect has no
    /// button or if two share a name, so a test's effects need distinct names.
    /// </summary>
    private static void Click(AssetSceneManager browser, int id) =>
        browser.buttons.Single(b => b.GetComponentInChildren<Label>(includeInactive: true)!.Text == Effect(browser, id).Name + " ").GetComponent<Button>()!.OnClick.Invoke();

    private static string[] ActiveEffects(AssetSceneManager browser) =>
        browser.effectsRoot!.Transform.Children.Where(c => c.Object.ActiveSelf).Select(c => c.Object.Name).ToArray();

    private static string[] Labels(AssetSceneManager browser, int panel) =>
        browser.Transform.GetChild(panel).Children.Select(c => c.Object.GetComponentInChildren<Label>(includeInactive: true)!.Text).ToArray();
}
