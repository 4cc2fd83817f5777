/*
 * Checks the main menu by invoking its buttons' click events and reading back what changed. The
 * constructor shows the menu with zero times and calls Quiet, so each test starts from a shown
 * menu and Heard covers only the test's own clicks. A test sets the host's answers or the module
 * state before the click, moves time on with Wait where a tween, a menu swap or a fade is
 * involved, and then reads the buttons, the visible menus, the panel scale or the stored
 * preferences.
 */
using Platform.Haptics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Scenes;
using Platform.Storage;
using Platform.Ui;
using TalloTemplateNamespace;
using static UIElementType;

namespace Template.Tests.Flows;

public sealed class MainMenuFlowTests : FlowTest
{
    /// <summary>
    /// The exact tint an icon must have once its switch is off; a switch that is on is plain white.
    /// </summary>
    private static readonly Rgba Off = new(0.785f, 0.785f, 0.785f, 0.785f);

    public MainMenuFlowTests()
    {
        UI.Show(MainMenu, 0f, 0f, 0f);
        Quiet();
    }

    private Button[] MenuButtons => [UI.startLevelButton!, UI.galleryButton!, UI.shopButton!];

    // Whether the menu is up, whether start is unlocked, the host's listeners' answers in order;
    // then what the host was asked, whether the menu buttons ended locked, and the click heard.
    public static TheoryData<bool, bool, bool[], string, bool, string> Starts => new()
    {
        { false, true, [true], "", false, "" },
        { true, false, [true], "", false, "" },
        { true, true, [], "", false, "" },
        { true, true, [false], "start", false, "" },
        { true, true, [true, false], "start start", false, "" },
        { true, true, [false, true], "start start", true, "positive" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AStartCountsOnlyOnAShownMenuAnUnlockedButtonAndTheLastYes(bool menuShown, bool unlocked, bool[] answers, string asked, bool locked, string heard)
    {
        foreach (var answer in answers)
        {
            Answer(answer);
        }

        if (!menuShown)
        {
            UI.Hide(MainMenu, 0f, 0f);
        }

        // Set after the constructor's Show, because showing the menu makes its buttons
        // interactable again.
        UI.startLevelButton!.Interactable = unlocked;

        // With the answers yes then no, both listeners are asked but the no stands last, so
        // nothing locks and no click is heard. No then yes locks the menu. An empty list means
        // that no listener was added, so even an unlocked button asks nothing.
        UI.startLevelButton.OnClick.Invoke();

        Assert.Equal(asked, string.Join(' ', Asked.Where(a => a == "start")));
        // The start button is left out, since the row that starts with it locked would make it
        // look as if the start had been accepted.
        Assert.Equal(locked, !UI.galleryButton!.Interactable && !UI.shopButton!.Interactable);
        Assert.Equal(heard, string.Join(' ', Heard()));
        Assert.Equal(menuShown, UI.IsVisible(MainMenu));
    }

    [Fact]
    public void ShowingTheMenuAgainUnlocksItsButtonsAfterAnAcceptedStart()
    {
        Answer(true);
        UI.startLevelButton!.OnClick.Invoke();
        // The menu is not hidden first, so the unlocking has to run even when the menu is already
        // visible.
        UI.Show(MainMenu, 0f, 0f, 0f);

        Assert.All(MenuButtons, b => Assert.True(b.Interactable));
    }

    [Theory]
    [InlineData("gallery")]
    [InlineData("shop")]
    public void GalleryAndAShopNotYetConfiguredSwapTheMenusTheSecondAQuarterSecondLater(string button)
    {
        var menu = button == "gallery" ? GalleryMenu : ShopMenu;
        var shown = new List<UIElementType>();
        // Subscribed after the constructor's Show, so the list holds only menus that the click
        // brings up.
        UI.OnUIElementShown += shown.Add;

        (button == "gallery" ? UI.galleryButton : UI.shopButton)!.OnClick.Invoke();

        Assert.Equal(["neutral"], Heard());
        // No menu by 0.2 s and the right one by 0.3 s bracket the quarter second between hiding
        // one menu and showing the next.
        Wait(0.2f);
        Assert.Empty(shown);
        Wait(0.1f);
        Assert.Equal([menu], shown);
        Assert.False(UI.IsVisible(MainMenu));

        // An unconfigured shop says so itself when its menu opens; the button raised nothing.
        Assert.All(Log.Errors, e => Assert.Equal(ShopModule.ConfigurationMissing, e));
    }

    [Fact]
    public void AShopWithItsOwnSceneRemembersThisSceneAndFadesToIt()
    {
        // The shop scene has to be in the build list, or the fade would have no scene of that name
        // to load.
        SceneFlow.SetBuildList(new SceneDefinition("Level", () => { }), new SceneDefinition("Shop", () => { }));
        TalloTemplate.Shop!.SetConfiguration(DataAsset.Create<ShopConfiguration>(c => c.m_shopScene = "Shop"));
        // An index outside the two-scene list, so the later match can only come from the click
        // having written it.
        UI.ShopPrecedingSceneIndex = 99;

        UI.shopButton!.OnClick.Invoke();

        // Compared before any waiting, because the active scene changes once the fade is done.
        Assert.Equal(SceneFlow.ActiveSceneBuildIndex, UI.ShopPrecedingSceneIndex);
        Assert.True(UI.fadeOverlay!.IsVisible);
        Assert.False(UI.IsVisible(ShopMenu));
        Assert.False(UI.IsVisible(MainMenu));
        Assert.Equal(["neutral"], Heard());
        Wait(0.5f);
        Assert.Equal("Shop", SceneFlow.ActiveSceneName);
    }

    [Fact]
    public void ASecondSettingsClickInsideTheTweenTurnsThePanelBackFromWhereItStands()
    {
        var panel = UI.settingsPanel!.Transform;
        UI.settingsButton!.OnClick.Invoke();
        Wait(0.1f);
        var opened = panel.LocalScale.X;

        UI.settingsButton.OnClick.Invoke();
        Wait(0.05f);

        // Proves that the first tween was caught midway, neither unstarted nor finished; the next
        // check means little without it.
        Assert.InRange(opened, 0.05f, 0.95f);
        // After 0.05 s of closing the scale is below where it was turned round but still above 0.
        // That rules out both a jump straight to closed and a restart from the fully open size.
        Assert.InRange(panel.LocalScale.X, 0.001f, opened - 0.01f);
        Assert.False(UI.settingsPanelVisible);
        Wait(0.3f);
        Assert.Equal(0f, panel.LocalScale.X);
    }

    [Fact]
    public void ShowingTheMenuWhileThePanelOpensLeavesItClosedWithItsFlag()
    {
        UI.settingsButton!.OnClick.Invoke();
        Wait(0.1f);

        // Showing the menu has to stop the running tween as well as clear the flag. The wait that
        // follows gives a tween left running the time to open the panel again, which the scale
        // check would catch.
        UI.Show(MainMenu, 0f, 0f, 0f);
        // The flag turned false at the second click, while the scale reaches 0 only when the
        // closing tween ends.
        Wait(0.3f);

        Assert.False(UI.settingsPanelVisible);
        Assert.Equal(0f, UI.settingsPanel!.Transform.LocalScale.X);
    }

    // The switch, whether it starts on; then the click heard.
    public static TheoryData<string, bool, string> Switches => new()
    {
        { "vibration", true, "negative" },
        { "vibration", false, "positive" },
        { "sound", true, "" },
        { "sound", false, "positive" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSwitchFlipsTintsItsIconClicksAndIsKeptForTheNextStart(string which, bool startsOn, string heard)
    {
        var vibration = which == "vibration";
        HapticFeedback.Enabled = startsOn;
        // Audio is forced on for the vibration rows so that their click can be heard. For the
        // sound rows it is the state under test: switching sound off leaves nothing to hear, so
        // that row expects no click, while switching it on gives the positive one.
        TalloTemplate.Audio!.AudioEnabled = vibration || startsOn;
        var button = vibration ? UI.settingsVibrationButton! : UI.settingsSoundButton!;

        button.OnClick.Invoke();

        // Reads the live setting at each call, so it reports the state after the click.
        bool Now() => vibration ? HapticFeedback.Enabled : TalloTemplate.Audio!.AudioEnabled;
        Assert.Equal(!startsOn, Now());
        Assert.Equal(startsOn ? Off : Rgba.White, button.Object.GetComponent<Image>()!.Color);
        Assert.Equal(heard, string.Join(' ', Heard()));

        // Written to the preferences file, and a fresh start reads the choice back.
        Assert.Contains(vibration ? UIModule.VIBRATION_ENABLED_KEY : AudioModule.AUDIO_ENABLED_KEY, File.ReadAllText(Path.Combine(DataDirectory, Preferences.FileName)));
        // Puts the setting back to its old value, so only a new UIModule reading the stored choice
        // can flip it again.
        HapticFeedback.Enabled = startsOn;
        AudioModule audio;
        using (BuildScope.Begin())
        {
            new SceneObject("UI again").AddComponent<UIModule>();
            audio = new SceneObject("audio again").AddComponent<AudioModule>();
        }

        // Sound is read from the new audio module, because the old one already holds the flipped
        // value and would prove nothing about the file.
        Assert.Equal(!startsOn, vibration ? HapticFeedback.Enabled : audio.AudioEnabled);
    }
}
