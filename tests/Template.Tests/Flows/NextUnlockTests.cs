/*
 * Checks the panel that fills towards the next free shop item on the level completed menu. The
 * constructor configures a shop with two items, cap and crown, and shows the menu with its
 * buttons. PlayNextUnlockAnimation takes the current step and the interval, shows their share,
 * pauses, fills by one step and unlocks an item when the interval is complete. The next level
 * button stays locked while this runs, and the tests step through it with Wait, reading the text,
 * the fill, the lock and the shop.
 */
using Platform.Frame;
using TalloTemplateNamespace;
using Template.Tests.CustomisationShop;
using static UIElementType;

namespace Template.Tests.Flows;

public sealed class NextUnlockTests : FlowTest
{
    public NextUnlockTests()
        : base(shop: true)
    {
        TalloTemplate.Shop!.SetConfiguration(ShopRig.Configuration(ShopRig.Tab("hat", 0, ("cap", 100), ("crown", 900))));
        UI.LevelCompleteMenuType = UIModule.LevelCompleteMenu.ShowButtons;
        UI.Show(LevelCompletedMenu, 0f, 0f, 0f);
    }

    private string Percent => UI.nextUnlockProgressText!.Text;

    private bool NextLocked => !UI.levelCompletedNextLevelButton!.Interactable;

    [Fact]
    public void HalfWayTheBarShowsItsShareWaitsASecondThenFillsOneStepInAbout165Seconds()
    {
        // Step 2 of 4 shows 50% and fills to 3 of 4, which is 75%.
        UI.PlayNextUnlockAnimation(2, 4);

        Assert.True(UI.IsVisible(NextUnlockPanel));
        Assert.Equal(("50%", true), (Percent, NextLocked));
        Assert.Same(UI.nextUnlock!.Icon, UI.nextUnlockIcon!.Sprite);
        // Still inside the one second pause, so the text must not have moved.
        Wait(0.95f);
        Assert.Equal("50%", Percent);
        // Now 2.55 s in, or 1.55 s into the fill: close to 0.75 but not there, and the button is
        // still locked. The next wait passes the end at about 2.65 s.
        Wait(0.05f + 1.55f);
        Assert.InRange(UI.nextUnlockProgress!.fillAmount, 0.7f, 0.749f);
        Assert.True(NextLocked);
        Wait(0.15f);

        Assert.Equal(("75%", false), (Percent, NextLocked));
        Assert.Null(UI.nextUnlockCoroutine);
        Assert.False(UI.nextUnlockEquipButton!.Object.ActiveSelf);
        Assert.True(UI.nextUnlockLockIcon!.ActiveSelf);
    }

    // Where the step starts; then how long the fill takes.
    [Theory]
    [InlineData(3, 1f + 1.7f)]
    [InlineData(4, 0f)]
    [InlineData(6, 0f)]
    public void TheStepThatCompletesTheIntervalUnlocksCelebratesAndOffersTheEquip(int current, float seconds)
    {
        // Step 3 of 4 goes through the pause and the fill before it unlocks. Steps 4 and 6 are
        // already at or past the interval, so the unlock happens at once and the extra 0.02 s is
        // all they need.
        UI.PlayNextUnlockAnimation(current, 4);
        Wait(seconds + 0.02f);

        Assert.False(NextLocked);
        Assert.Equal(1f, UI.nextUnlockProgress!.fillAmount);
        Assert.False(UI.nextUnlockProgressText!.Object.ActiveSelf);
        Assert.True(UI.nextUnlockUnlockedAnim!.Object.ActiveSelf);
        Assert.Equal("ItemUnlockedText", UI.nextUnlockUnlockedAnim.GetCurrentStateInfo(0).Name);
        Assert.False(UI.nextUnlockLockIcon!.ActiveSelf);
        Assert.True(UI.nextUnlockEquipButton!.Object.ActiveSelf && UI.nextUnlockEquipButton.Interactable);
        Assert.True(UI.celebrationParticlesRoot!.ActiveSelf);
        Assert.True(TalloTemplate.Shop!.IsCustomizationUnlocked(UI.nextUnlock!));
    }

    [Fact]
    public void AFillThatEndsInsideItsOwnStartLeavesThePanelReadyForTheNextStep()
    {
        UI.PlayNextUnlockAnimation(4, 4);
        var first = UI.nextUnlock;

        // The run ended before the call returned, and the field must still be null afterwards, or
        // the next call would look like one made during a running fill.
        Assert.Null(UI.nextUnlockCoroutine);
        UI.PlayNextUnlockAnimation(0, 4);

        Assert.True(UI.nextUnlockCoroutine!.IsRunning);
        // The first item is unlocked by now, so the next step has to aim at the other one.
        Assert.NotSame(first, UI.nextUnlock);
        Assert.Equal("0%", Percent);

        // The last step's unlocked look is put away: the share and the lock are back, the equip is gone.
        Assert.Equal(
            (true, false, true, false),
            (UI.nextUnlockProgressText!.Object.ActiveSelf, UI.nextUnlockUnlockedAnim!.Object.ActiveSelf, UI.nextUnlockLockIcon!.ActiveSelf, UI.nextUnlockEquipButton!.Object.ActiveSelf));
    }

    [Fact]
    public void ASecondCallWhileAFillRunsMakesNoSecondStep()
    {
        UI.PlayNextUnlockAnimation(0, 4);
        // Ignored while the first fill runs: progress ends at 1 and the text at 25%, where a
        // second step would have given 2 and 50%.
        UI.PlayNextUnlockAnimation(1, 4);
        Wait(3f);

        Assert.Equal(1, TalloTemplate.Shop!.NextFreeUnlockProgress);
        Assert.Equal("25%", Percent);
    }

    [Fact]
    public void TheFillStandsStillWhileTheTimeScaleIsZero()
    {
        Time.TimeScale = 0f;
        UI.PlayNextUnlockAnimation(2, 4);
        // Longer than the whole animation, yet the text does not move.
        Wait(4f);

        Assert.Equal(("50%", true), (Percent, NextLocked));
        Time.TimeScale = 1f;
        // The pause ran out in real time during the 4 s above, so only the fill of about 1.65 s is
        // left and 1.7 s is enough.
        Wait(1.7f);
        Assert.Equal(("75%", false), (Percent, NextLocked));
    }

    [Fact]
    public void WithEveryItemUnlockedThePanelHidesAndTheNextButtonIsLeftAsItWas()
    {
        var shop = TalloTemplate.Shop!;
        // Each completed interval unlocks one item, so these two calls use up both the cap and the
        // crown; 3 s outlasts the pause and the fill.
        UI.PlayNextUnlockAnimation(3, 4);
        Wait(3f);
        UI.PlayNextUnlockAnimation(3, 4);
        Wait(3f);
        Assert.True(UI.IsVisible(NextUnlockPanel));

        // Nothing is left to unlock, so the call hides the panel and starts no routine. The next
        // button must stay usable, since no fill would ever come to unlock it.
        UI.PlayNextUnlockAnimation(0, 4);

        Assert.False(UI.IsVisible(NextUnlockPanel));
        Assert.False(NextLocked);
        Assert.Null(UI.nextUnlockCoroutine);
        Assert.NotNull(shop);
    }

    [Fact]
    public void EquipWearsTheUnlockedItemOnceAndDoesNothingBeforeAnyStep()
    {
        var equip = UI.nextUnlockEquipButton!;
        Quiet();
        // No step has chosen an item yet, so the click must make no sound, log no error and leave
        // the button as it is.
        equip.OnClick.Invoke();
        Assert.Empty(Heard());
        Assert.True(equip.Interactable);
        Assert.Empty(Log.Errors);

        UI.PlayNextUnlockAnimation(3, 4);
        Wait(3f);
        // Clears what the unlock played, so that Heard reports the equip click alone.
        Quiet();
        equip.OnClick.Invoke();

        Assert.Contains(UI.nextUnlock!, TalloTemplate.Shop!.GetActiveCustomizations());
        Assert.Contains(UI.nextUnlock!.ID, TalloTemplate.Shop.EquippedItems);
        // The button locks after a successful equip, which is what keeps the item from being
        // equipped twice.
        Assert.False(equip.Interactable);
        Assert.Equal(["positive"], Heard());
    }
}
