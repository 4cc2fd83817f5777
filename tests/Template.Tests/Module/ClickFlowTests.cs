/*
 * Clicks the UI module's buttons through their click events and checks what the host's listeners
 * are asked and which buttons stay interactable afterwards. The public constructor makes an empty
 * slot, the private one passes the base constructor an action that builds the rig into it, and the
 * tests then reach the module through UI. Listeners have to be added before the click they are to
 * answer, and timing goes through Wait.
 */
using Platform.Haptics;
using Platform.Mathematics;
using Platform.Ui;
using TalloTemplateNamespace;
using Template.Tests.Shell;
using static UIElementType;

namespace Template.Tests.Module;

public sealed class ClickFlowTests : ShellTest
{
    private readonly ModuleRig rig;

    public ClickFlowTests()
        : this(new ModuleRig.Slot())
    {
    }

    /// <summary>
    /// The base constructor has to run the action before this body reads the slot. A slot is passed
    /// because a base argument cannot touch this instance's fields.
    /// </summary>
    private ClickFlowTests(ModuleRig.Slot slot)
        : base(ModuleRig.Into(slot)) => rig = slot.Rig!;

    private UIModule UI => rig.Module;

    // The host's listeners' answers in the order they were added ("" none), whether the main menu
    // is shown, and whether the start click is accepted.
    public static TheoryData<string, bool, bool> Starts => new()
    {
        { "", true, false },
        { "yes", true, true },
        { "no", true, false },
        { "yes no", true, false },
        { "no yes", true, true },
        { "yes", false, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AStartClickCountsOnlyWhenTheLastListenerSaysYesAndThenLocksTheMenu(string answers, bool menuShown, bool accepted)
    {
        var asked = new List<string>();
        foreach (var answer in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Each listener records its own answer before giving it, so the list also proves the
            // order of the calls.
            UI.StartLevelButtonClicked += () =>
            {
                asked.Add(answer);
                return answer == "yes";
            };
        }

        if (menuShown)
        {
            UI.Show(MainMenu, 0f, 0f, 0f);
        }

        // A multicast delegate returns the last listener's result: "no yes" asks both and gets
        // true, so the menu locks, while "yes no" gets false.
        UI.startLevelButton!.OnClick.Invoke();

        Assert.Equal(menuShown ? answers : "", string.Join(' ', asked));
        Assert.Equal(!accepted, UI.startLevelButton.Interactable);
        Assert.Equal(!accepted, UI.galleryButton!.Interactable);
        Assert.Equal(!accepted, UI.shopButton!.Interactable);
    }

    [Fact]
    public void AnAcceptedSkipLocksTheTopBarForTwoSecondsOfRealTime()
    {
        var restarts = 0;
        UI.SkipLevelButtonClicked += static () => true;
        UI.RestartLevelButtonClicked += () => ++restarts > 0;
        // With game time stopped, a lock counted in scaled time would never end.
        Platform.Frame.Time.TimeScale = 0f;

        UI.topSkipLevelButton!.OnClick.Invoke();
        // The two waits bracket the two seconds: still locked at 1.9 s, free at 2.1 s.
        Wait(1.9f);
        UI.topRestartLevelButton!.OnClick.Invoke();
        Assert.Equal(0, restarts);
        Assert.False(UI.topSkipLevelButton.Interactable);

        Wait(0.2f);
        Assert.True(UI.topRestartLevelButton.Interactable);
        Assert.True(UI.topSkipLevelButton.Interactable);
    }

    [Fact]
    public void TheVibrationSwitchFlipsTheHapticsFlagAndDimsItsIconOnAllFourChannels()
    {
        HapticFeedback.Enabled = true;
        // A second rig is built because the button must be in place before the build ends. The rig
        // itself assigns no vibration button.
        var rigged = new ModuleRig(Hub, static m =>
        {
            var button = new Platform.Objects.SceneObject("Vibration").AddComponent<Button>();
            button.Object.AddComponent<Image>();
            m.settingsVibrationButton = button;
        });
        var icon = rigged.Module.settingsVibrationImage!;
        Assert.Equal(new Rgba(1f, 1f, 1f, 1f), icon.Color);

        rigged.Module.settingsVibrationButton!.OnClick.Invoke();
        // Both values are captured between the two clicks, as the second click turns them back.
        var off = (HapticFeedback.Enabled, icon.Color);
        rigged.Module.settingsVibrationButton.OnClick.Invoke();

        Assert.Equal((false, new Rgba(0.785f, 0.785f, 0.785f, 0.785f)), off);
        Assert.True(HapticFeedback.Enabled);
        Assert.Equal(new Rgba(1f, 1f, 1f, 1f), icon.Color);
    }
}
