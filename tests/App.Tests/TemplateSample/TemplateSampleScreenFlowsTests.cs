/*
 * Covers the screens that come in variants: failed, completed and bonus reward, together with
 * settings, unlocks and the tester's unlock. The constructor starts the sample on the main menu,
 * where F, C and B move each kind of screen on to its next variant; those presses must come before
 * the level is played or passed. Tests then reach the screen by running out the timer through
 * FailLevel or by the tester's pass, and wait through its timed parts. The waits add up, so
 * changing one can shift what a later check sees.
 */
using App.Scenes.Template;
using Platform.Ads;
using Platform.Input;
using Platform.Objects;
using Platform.Storage;
using Platform.Tests;
using TalloTemplateNamespace;
using static UIElementType;

namespace App.Tests;

/// <summary>The template sample's screen variants played headless, each picked with its key on the main menu.</summary>
public sealed class TemplateSampleScreenFlowsTests : RuntimeTest
{
    private readonly TemplateSampleDriver sample;

    public TemplateSampleScreenFlowsTests()
    {
        sample = new TemplateSampleDriver(Host);
        sample.Start();
    }

    private static UIModule UI => TemplateSampleDriver.UI;

    private static TemplateHost Level => TemplateSampleDriver.Level;

    public override void Dispose()
    {
        TemplateRuntime.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheSettingsSwitchSoundAndVibrationAndKeepThemInThePreferences()
    {
        sample.TapButton(TemplateUi.SettingsButtonName);
        sample.Wait(0.3f);
        Assert.True(UI.settingsPanelVisible);
        sample.TapButton(TemplateUi.SoundButtonName);
        sample.TapButton(TemplateUi.VibrationButtonName);

        Assert.False(TalloTemplate.Audio!.AudioEnabled);
        Assert.False(Platform.Haptics.HapticFeedback.Enabled);
        // The fallback is 1, so a setting that was never written would read as 1 and fail; a
        // stored 0 is what passes.
        Assert.Equal((0, 0), (Preferences.GetInt(AudioModule.AUDIO_ENABLED_KEY, 1), Preferences.GetInt(UIModule.VIBRATION_ENABLED_KEY, 1)));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheMainMenuNamesTheVariantsThatFCAndBPick()
    {
        // Looks the labels up on each call, so the second reading shows the texts after the key
        // presses.
        string[] Chips() => [.. Enumerable.Range(1, 3).Select(i => Find.ObjectNamed($"Variant {i}")!.GetComponent<Platform.Ui.Label>()!.Text)];

        sample.Wait(0.1f);
        Assert.Equal(["RETRY ONLY", "BUTTONS", "STICK"], Chips());
        sample.PressKey(Key.F);
        sample.PressKey(Key.C);
        // Each press goes one variant further, so two presses of C reach the third completed
        // screen. The chips stand in the order failed, completed, bonus.
        sample.PressKey(Key.C);
        sample.PressKey(Key.B);
        Assert.Equal(["SKIP OR VIDEO", "STRAIGHT ON", "TRIPLE"], Chips());
        Assert.Equal(
            (UIModule.LevelFailedMenu.AllowSkip, UIModule.LevelCompleteMenu.DirectFadeOut, UIModule.BonusLevelRewardMenu.PredefinedMultiplier),
            (UI.LevelFailedMenuType, UI.LevelCompleteMenuType, UI.BonusLevelRewardMenuType));
    }

    // How the player leaves the skip variant; then the level after it, and the screen: the menu after a skip, the level itself after a retry.
    [Theory]
    [InlineData("countdown", 2, MainMenu)]
    [InlineData("skip", 2, MainMenu)]
    [InlineData("video retry", 1, TopCurrentLevelText)]
    public void TheSkipVariantCountsDownToASkipOrRetriesThroughAVideo(string leave, int level, UIElementType screen)
    {
        sample.PressKey(Key.F);
        Assert.Equal(UIModule.LevelFailedMenu.AllowSkip, UI.LevelFailedMenuType);
        FailLevel();
        sample.Wait(1.5f);
        // Some way into the countdown the bar must be neither full nor empty, which shows that it
        // is moving.
        Assert.InRange(UI.levelFailedCountdown!.FillAmount, 0.05f, 0.95f);

        switch (leave)
        {
            case "countdown":
                // The 1.5 s already waited come on top of this, so the countdown is surely over.
                sample.Wait(UIModule.DEFAULT_FAIL_TIMER);
                break;
            case "skip":
                sample.TapButton(TemplateUi.SkipOnButtonName);
                break;
            default:
                sample.TapButton(TemplateUi.RetryVideoButtonName);
                // The video must be up straight after the tap; the retry comes once it has played
                // to its end.
                Assert.NotNull(AdNetwork.Showing);
                sample.Wait(AdNetwork.RewardedSeconds + 0.2f);
                break;
        }

        sample.Wait(1f);
        Assert.Equal(level, Level.Level);
        Assert.True(UI.IsVisible(screen));
        // The level's phase follows from the screen: a skip rests on the menu, a retry is already
        // playing.
        Assert.Equal(screen == MainMenu ? TemplateHost.Phase.Menu : TemplateHost.Phase.Playing, Level.State);
        Assert.Empty(Log.Errors);
    }

    // Presses of C on the menu; then whether the completed screen waits for its next button.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void EachCompletedVariantLeadsToTheNextLevel(int presses, bool waits)
    {
        for (var i = 0; i < presses; i++)
        {
            sample.PressKey(Key.C);
        }

        Level.PassLevelForTester();
        // These 2.6 s are enough for the variants that move on by themselves to reach level 2,
        // while the one with a button must still be on level 1.
        sample.Wait(1.4f + 1.2f);
        Assert.Equal(waits ? 1 : 2, Level.Level);
        if (waits)
        {
            Assert.True(UI.IsVisible(NextUnlockPanel));
            // Lets the unlock panel's bar fill before the next button is used.
            sample.Wait(3f);
            sample.TapNext();
            sample.Wait(1f);
            Assert.Equal(2, Level.Level);
        }

        Assert.Empty(Log.Errors);
    }

    // Presses of B on the menu; then the button that claims.
    [Theory]
    [InlineData(0, TemplateUi.StickClaimButtonName)]
    [InlineData(1, TemplateUi.MultiplierClaimButtonName)]
    public void ABonusLevelPaysItsVideoRewardThenShowsTheCompletedScreen(int presses, string claim)
    {
        // Moves up one less than BonusEvery from level 1, so the level passed below is a bonus
        // level.
        for (var level = 1; level < TemplateHost.BonusEvery; level++)
        {
            TalloTemplate.Gallery!.IncrementActiveLevel();
        }

        for (var i = 0; i < presses; i++)
        {
            sample.PressKey(Key.B);
        }

        Level.PassLevelForTester();
        sample.Wait(1.6f);
        Assert.True(UI.IsVisible(BonusLevelRewardMenu));
        // Taken once the reward screen is up, so the difference later holds the claim and not the
        // coins paid for the pass.
        var before = TalloTemplate.Shop!.Coins;
        var stick = UI.bonusLevelRewardBarStick!.Object.Transform;
        var angle = stick.LocalEulerAngles.Z;
        sample.Wait(0.2f);
        // The stick swings in the first variant and stands still in the other, so the angle may
        // change only when B was not pressed.
        Assert.Equal(presses == 0, angle != stick.LocalEulerAngles.Z);

        sample.TapButton(claim);
        sample.Wait(AdNetwork.RewardedSeconds + 0.2f);
        var paid = TalloTemplate.Shop.Coins - before;
        sample.Wait(1.6f);

        // What the stick pays depends on where it stands at the tap, so any of four amounts is
        // right; the fixed multiplier pays 300.
        Assert.Contains(paid, presses == 0 ? new long[] { 200, 300, 400, 500 } : [300]);
        Assert.True(UI.IsVisible(LevelCompletedMenu));
        Assert.False(UI.IsVisible(BonusLevelRewardMenu));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void FourCompletedLevelsTheBonusOneLeftAtOnceUnlockTheNextFreeItemWhichTheEquipButtonPutsOn()
    {
        for (var i = 0; i < 4; i++)
        {
            Level.PassLevelForTester();
            sample.Wait(1.6f);
            if (UI.IsVisible(BonusLevelRewardMenu))
            {
                // The continue button is held back for this long after the bonus screen appears,
                // so tapping earlier would miss it.
                sample.Wait(UIModule.BONUS_CONTINUE_DELAY);
                sample.TapButton(TemplateUi.StickContinueButtonName);
            }

            sample.Wait(3f);
            // After the fourth pass the completed screen is kept, because the unlocked item and
            // its equip button are on it.
            if (i < 3)
            {
                sample.TapNext();
                sample.Wait(1f);
            }
        }

        var item = UI.nextUnlock!;
        Assert.True(TalloTemplate.Shop!.IsCustomizationUnlocked(item));
        Assert.True(UI.nextUnlockEquipButton!.Object.ActiveSelf);

        sample.TapButton(TemplateUi.EquipButtonName);

        Assert.Contains(item, TalloTemplate.Shop.GetActiveCustomizations());
        Assert.False(UI.nextUnlockEquipButton.Interactable);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheTestersUnlockAllShowsInTheShopAtItsNextOpeningAndInTheGalleryMenuFromTheNextRun()
    {
        Level.UnlockAllForTester();

        // The gallery's scores are those read with its save file.
        sample.TapButton(TemplateUi.LevelsButtonName);
        sample.Wait(0.6f);
        // The second level still shows as locked: the tester's unlock does not reach scores that
        // this run has already read.
        Assert.Equal([true, false], TemplateSampleDriver.GalleryItems.Take(2).Select(item => item.IsUnlocked));
        sample.TapButton(TemplateGalleryMenu.CloseButtonName);
        sample.Wait(1f);

        sample.TapButton(TemplateShopUi.ShopButtonName);
        sample.Wait(0.8f);
        // Cells that are not active in the hierarchy are left out, so the check covers what the
        // open shop shows.
        var cells = TalloTemplate.Shop!.itemsHolder!.Object.GetComponentsInChildren<ShopItem>().Where(c => c.Object.ActiveInHierarchy).ToArray();
        // Guards the next line, which would pass on an empty list.
        Assert.NotEmpty(cells);
        Assert.All(cells, cell => Assert.True(cell.IsUnlocked && !cell.lockIcon!.ActiveSelf, cell.CustomizationItem!.ID));
        Assert.Empty(Log.Errors);
    }

    private void FailLevel()
    {
        sample.TapButton(TemplateUi.PlayButtonName);
        // Plays without a hit until just past the timer; the main menu must be showing when this
        // is called.
        sample.Wait(TemplateHost.LevelSeconds + 0.1f);
        Assert.True(UI.IsVisible(LevelFailedMenu));
    }
}
