/*
 * Checks when the elements of a UI module appear and vanish, and what that sets off: shown events,
 * analytics lines, button locks and requests for the next level. A typical test drives the rig's
 * module through Show and Hide, lets time pass with Wait, then reads visibility, scene objects and
 * the log. Show takes an element, a duration, a delay and an auto-hide time, where 0 means it
 * stays; Hide takes an element, a duration and a delay. The first test builds a second module of
 * its own, because it is about how the element list is taken in.
 */
using System.Globalization;
using Platform.Analytics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using Template.Tests.Shell;
using static UIElementType;

namespace Template.Tests.Module;

public sealed class UIModuleVisibilityTests : ShellTest
{
    private readonly ModuleRig rig;
    /// <summary>
    /// Filled by the handler the constructor attaches, in the order of the events, so a test can
    /// count repeated shows as well as see which element each was for.
    /// </summary>
    private readonly List<UIElementType> shown = [];

    public UIModuleVisibilityTests()
        : this(new ModuleRig.Slot())
    {
    }

    /// <summary>
    /// The slot has to exist before the base constructor runs, because the setup passed to that
    /// constructor needs it while this object's own fields are still out of reach. The public
    /// constructor therefore creates the slot, and the rig is read out of it only after the base
    /// constructor has returned.
    /// </summary>
    private UIModuleVisibilityTests(ModuleRig.Slot slot)
        : base(ModuleRig.Into(slot, static hub => hub.analyticsModule = new SceneObject("analytics").AddComponent<AnalyticsModule>()))
    {
        rig = slot.Rig!;
        UI.OnUIElementShown += shown.Add;
    }

    private UIModule UI => rig.Module;

    [Fact]
    public void ElementsWithoutAHandlerAreDroppedTheLastFillingTheGapAndALaterKeyWins()
    {
        var canvas = Canvas.Create("Other");
        var b = new ElementPiece("group", canvas, "B").Element;
        var c = new ElementPiece("group", canvas, "C").Element;
        var d = new ElementPiece("group", canvas, "D").Element;
        b.m_type = ShopMenu;
        c.m_type = GalleryMenu;
        d.m_type = GalleryMenu;
        // The handler is destroyed and the host stepped before the module is built, so this
        // element already lacks its handler when the module goes through its list.
        var gone = new ElementPiece("group", canvas, "gone");
        Component.Destroy(gone.Handler);
        Host.Step();
        UIModule module;
        using (BuildScope.Begin())
        {
            module = new SceneObject("UI 2").AddComponent<UIModule>();
            module.uiElements = [gone.Element, b, c, d];
            module.spawnedCoinParent = UiRect.Of(new SceneObject("coins", canvas.Object));
            module.spawnedCoinTemplate = static () => new SceneObject("coin").AddComponent<SpawnedCoin>();
        }

        // Of [gone, B, C, D], the first has no handler, so the last entry moves into its place and
        // the list becomes [D, B, C]. C and D share the GalleryMenu key; C now comes after D and
        // takes the key, although D was listed last at the start.
        Assert.Equal([d, b, c], module.uiElements);
        Assert.Same(b, module.uiElementsDictionary[ShopMenu]);
        Assert.Same(c, module.uiElementsDictionary[GalleryMenu]);
        Assert.All(module.uiElements, e => Assert.False(e.NavigationHandler!.Object.ActiveSelf));
        Assert.False(canvas.Object.ActiveSelf);
    }

    /// <summary>
    /// The rig has no gallery element here. The 1.5 s wait outlasts the 1 s auto-hide, so a request
    /// wrongly scheduled for the missing element would have come due before the log is checked. The
    /// height reads back as 0 rather than 120 because there is no element to hold it.
    /// </summary>
    [Fact]
    public void AKeyWithoutAnElementChangesNothingAndItsTutorialHeightIsLeftAlone()
    {
        UI.Show(GalleryMenu, 0f, 0f, 1f);
        UI.Hide(GalleryMenu, 0f, 0f);
        UI.SwipeTutorialYPosition = 120f;
        Wait(1.5f);

        Assert.False(UI.IsVisible(GalleryMenu));
        Assert.Empty(shown);
        Assert.Equal(0f, UI.SwipeTutorialYPosition);
        Assert.Empty(Log.Errors);
    }

    // A script of timed calls on one element ("1.0 show 0 2" = at 1 s show it with duration 0,
    // no delay and an auto-hide after 2 s; "0.5 hide 0.25" = at 0.5 s hide it with a 0.25 s delay),
    // then whether it is visible at the end of the script.
    public static TheoryData<string, float, bool> Schedules => new()
    {
        { "0 show 0 2", 1.9f, true },
        { "0 show 0 2", 2.1f, false },
        // An immediate hide in between; the scheduled hide later finds nothing to do.
        { "0 show 0 2; 1 hide 0; 1.5 show 0.25 0", 2.5f, true },
        // Showing the dialog again cancels the pending auto-hide of the first.
        { "0 show 0 2; 1.5 show 0 0", 3f, true },
        // A scheduled show is cancelled by a later hide.
        { "0 show 1 0; 0.5 hide 0", 1.5f, false },
        { "0 show 1 0", 1.1f, true },
        // The later of two scheduled requests decides.
        { "0 hide 0.5; 0 show 0.25 0", 1f, true },
        { "0 show 0 0; 0 show 0.25 0; 0.1 hide 0.5", 1f, false },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void ScheduledShowsAndHidesActAfterTheirDelayUnlessALaterRequestForTheElementCame(string script, float end, bool visible)
    {
        // Script times count from the start, but Wait takes a span, so each step waits only for
        // the difference from the step before. Steps must therefore be in ascending time. For "0
        // show 0 2; 1.5 show 0 0" with end 3, the waits are 0, 1.5 and 1.5 s.
        var now = 0f;
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries))
        {
            var words = step.Split(' ');
            var at = Number(words[0]);
            Wait(at - now);
            now = at;
            if (words[1] == "show")
            {
                UI.Show(Dialog, 0f, Number(words[2]), Number(words[3]));
            }
            else
            {
                UI.Hide(Dialog, 0f, Number(words[2]));
            }
        }

        Wait(end - now);

        // The module's own answer and the state of the scene object are checked separately, since
        // one could change without the other.
        Assert.Equal(visible, UI.IsVisible(Dialog));
        Assert.Equal(visible, rig.Element(Dialog).ActiveSelf);
    }

    /// <summary>
    /// The show is due at 0.5 s, the module is destroyed before that, and the wait runs to 1 s. The
    /// request must end without a shown event and without an error from touching the destroyed
    /// module.
    /// </summary>
    [Fact]
    public void AScheduledShowOnAModuleThatIsGoneIsDropped()
    {
        UI.Show(Dialog, 0f, 0.5f, 0f);
        SceneObject.Destroy(UI.Object);
        Wait(1f);

        Assert.Empty(shown);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ADelayedShopMenuWaitsThenOpensAndEveryShowSendsItsEvent()
    {
        UI.Show(ShopMenu, -0.25f, 0.25f, 0f);
        // At 0.2 s the 0.25 s delay is still running, so there is neither a visible menu nor an
        // event. The further 0.1 s reaches 0.3 s, which is past it.
        Wait(0.2f);
        Assert.False(UI.IsVisible(ShopMenu));
        Assert.Empty(AnalyticsRecorder.ReadAll());

        Wait(0.1f);
        Assert.Single(AnalyticsRecorder.ReadAll());
        // The menu is already open now, yet this show must still send a second analytics line and
        // raise a second shown event.
        UI.Show(ShopMenu, -0.25f, 0f, 0f);

        Assert.True(UI.IsVisible(ShopMenu));
        var lines = AnalyticsRecorder.ReadAll();
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Contains("open_menu", line));
        Assert.All(lines, line => Assert.Contains("shop", line));
        Assert.Equal([ShopMenu, ShopMenu], shown);
    }

    [Fact]
    public void ShowingTheVisibleMainMenuAgainUnlocksItsButtonsAndShutsTheSettingsWithoutRestartingItsFade()
    {
        UI.Show(MainMenu, -0.25f, 0f, 0f);
        Wait(0.5f);
        UI.startLevelButton!.Interactable = false;
        UI.settingsPanelVisible = true;
        UI.settingsPanel!.Transform.LocalScale = System.Numerics.Vector3.One;

        // No time passes between this second show and the checks, so a restarted fade would be
        // caught with an alpha below 1. The button and the settings panel were put into the wrong
        // state by hand just before, so only this call can have put them right.
        UI.Show(MainMenu, -0.25f, 0f, 0f);

        Assert.Equal(1f, rig.Group(MainMenu).Alpha);
        Assert.True(UI.startLevelButton.Interactable);
        Assert.False(UI.settingsPanelVisible);
        Assert.Equal(System.Numerics.Vector3.Zero, UI.settingsPanel.Transform.LocalScale);
        Assert.Equal([MainMenu, MainMenu], shown);
    }

    // Level-completed variant, when the screen is hidden again (-1: never), and how many times
    // the host was asked for the next level within two seconds of showing it twice in a row.
    public static TheoryData<UIModule.LevelCompleteMenu, float, int> Continues => new()
    {
        { UIModule.LevelCompleteMenu.DirectFadeOut, -1f, 1 },
        { UIModule.LevelCompleteMenu.ShowTextThenFadeOut, -1f, 1 },
        { UIModule.LevelCompleteMenu.ShowTextThenFadeOut, 0.5f, 0 },
        { UIModule.LevelCompleteMenu.ShowButtons, -1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Continues))]
    public void TheCompletedScreenAsksForTheNextLevelOncePerShowingAndNotAfterItWasHidden(UIModule.LevelCompleteMenu variant, float hideAt, int asked)
    {
        var calls = 0;
        // Counts the requests and always returns true, as the counter is raised before it is
        // compared.
        UI.NextLevelButtonClicked += () => ++calls > 0;
        UI.LevelCompleteMenuType = variant;

        UI.Show(LevelCompletedMenu, 0f, 0f, 0f);
        UI.Show(LevelCompletedMenu, 0f, 0f, 0f);
        if (hideAt >= 0f)
        {
            Wait(hideAt);
            UI.Hide(LevelCompletedMenu, 0f, 0f);
        }

        // Brings the total to two seconds in every row: with -1 the whole 2 s are still to come,
        // with 0.5 only 1.5 s remain after the hide.
        Wait(2f - Math.Max(hideAt, 0f));

        Assert.Equal(asked, calls);
        Assert.False(UI.topRestartLevelButton!.Interactable);
        Assert.False(UI.IsVisible(TopRestartButton));
    }

    /// <summary>
    /// Hiding the restart button must change the module's record of visibility together with the
    /// object, which is why both are checked after the failed menu opens. The last checks use
    /// ActiveInHierarchy, so a parent left inactive would fail them as well.
    /// </summary>
    [Fact]
    public void TheSkipVariantHidesTheTopBarThroughItsElementsSoShowingTheBarBringsItBack()
    {
        UI.Show(TopRestartButton, 0f, 0f, 0f);
        UI.Show(TopSkipLevelButton, 0f, 0f, 0f);
        UI.LevelFailedMenuType = UIModule.LevelFailedMenu.AllowSkip;

        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        Assert.False(UI.topRestartLevelButton!.Object.ActiveSelf);
        Assert.False(UI.IsVisible(TopRestartButton));

        UI.Hide(LevelFailedMenu, 0f, 0f);
        UI.Show(TopRestartButton, 0f, 0f, 0f);
        UI.Show(TopSkipLevelButton, 0f, 0f, 0f);

        Assert.True(UI.topRestartLevelButton.Object.ActiveInHierarchy);
        Assert.True(UI.topSkipLevelButton!.Object.ActiveInHierarchy);
    }

    // The remote speed; the speed the stick takes; whether the log says the value was refused.
    [Theory]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(float.PositiveInfinity, 1f, true)]
    [InlineData(float.NegativeInfinity, 1f, true)]
    [InlineData(0f, 1f, true)]
    [InlineData(-3f, 1f, true)]
    [InlineData(2.5f, 2.5f, false)]
    [InlineData(25f, 25f, false)]
    [InlineData(0.01f, 0.01f, false)]
    public void ARemoteStickSpeedThatIsNoSpeedTakesTheDefaultAndAnyOtherStays(float remote, float speed, bool refused)
    {
        Assert.Equal(speed, BonusRewardScreen.StickSpeed(remote));
        Assert.Equal(refused, Log.Lines.Any(l => l.Text.Contains(UIModule.BONUS_STICK_SPEED_KEY, StringComparison.Ordinal)));
    }

    [Fact]
    public void HidingEverythingHidesTheHudAndTheMenusAndAHiddenDialogKeepsItsAnswers()
    {
        UI.Show(TotalCoinsText, 0f, 0f, 0f);
        UI.Show(MainMenu, 0f, 0f, 0f);
        UI.Show(ShopMenu, 0f, 0f, 0f);

        UI.HideAllUIElements(0f);

        Assert.False(UI.IsVisible(TotalCoinsText));
        Assert.False(UI.IsVisible(MainMenu));
        Assert.False(UI.IsVisible(ShopMenu));

        // The dialog was never shown in this test, so this covers hiding one that is already
        // hidden: the answer set beforehand must survive.
        UI.dialogYesButtonAction = static () => { };
        UI.Hide(Dialog, 0f, 0f);
        Assert.NotNull(UI.dialogYesButtonAction);
    }

    /// <summary>
    /// The invariant culture keeps "0.25" a quarter on machines whose locale writes decimals with a
    /// comma.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
