/*
 * Plays the bonus reward screen from show to leave in both variants: a swinging stick whose angle
 * picks the multiplier, and a multiplier set beforehand. A typical test loads the ads, chooses the
 * variant, shows the screen, then presses the video button or continue and lets simulated time
 * pass. Both ways out set bonusLevelRewardGiven and lead to the completed screen, but only a
 * finished video credits coins. The FlowTest base supplies the rig, the ads set-up and the list of
 * clicks heard.
 */
using System.Numerics;
using Platform.Ads;
using Platform.Ui;
using TalloTemplateNamespace;
using static UIElementType;
using Bonus = TalloTemplateNamespace.UIModule.BonusLevelRewardMenu;

namespace Template.Tests.Flows;

public sealed class BonusRewardTests : FlowTest
{
    // The stick's angle and the thresholds; then the multiplier.
    public static TheoryData<float, float[], int> Angles => new()
    {
        { 0f, FlowRig.Thresholds, 5 },
        { 10f, FlowRig.Thresholds, 5 },
        { 350f, FlowRig.Thresholds, 5 },
        { -10.5f, FlowRig.Thresholds, 4 },
        { 30f, FlowRig.Thresholds, 4 },
        { 45f, FlowRig.Thresholds, 3 },
        { 300f, FlowRig.Thresholds, 3 },
        { 61f, FlowRig.Thresholds, 2 },
        { 180f, FlowRig.Thresholds, 2 },
        { 710f, FlowRig.Thresholds, 5 },
        { -710f, FlowRig.Thresholds, 5 },
        { 5f, [], 2 },
    };

    /// <summary>
    /// The angle is reduced to its distance from upright, so 710 is 10 degrees away (720 - 710) and
    /// 300 is 60. That distance is held against the ascending limits 10, 30 and 60, each inclusive,
    /// for 5, 4 and 3; beyond the last one, or with no limits at all, the multiplier is 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Angles))]
    public void TheStickNearestUprightPaysMost(float degrees, float[] thresholds, int multiplier) =>
        Assert.Equal(multiplier, BonusStick.Multiplier(degrees, thresholds));

    [Fact]
    public void TheSettersSwitchTheVariantPanelsAndWriteTheAmountsAndTheClaim()
    {
        UI.BonusLevelRewardMenuType = Bonus.PredefinedMultiplier;
        UI.BonusLevelRewardAmount = 250;
        UI.BonusLevelRewardV2Multiplier = 4;

        // The panels switch in the setter itself, with no show needed.
        Assert.False(UI.bonusLevelRewardV1!.ActiveSelf);
        Assert.True(UI.bonusLevelRewardV2!.ActiveSelf);
        // The amount goes to the labels of both variants whichever one is active, so a later
        // switch finds its text ready.
        Assert.Equal(("250", "250", "x4 CLAIM"), (UI.bonusLevelRewardV1Amount!.Text, UI.bonusLevelRewardV2Amount!.Text, UI.bonusLevelRewardV2ClaimText!.Text));
        UI.BonusLevelRewardMenuType = Bonus.RotatingStick;
        Assert.True(UI.bonusLevelRewardV1.ActiveSelf);
        Assert.False(UI.bonusLevelRewardV2.ActiveSelf);
    }

    // The variant, the multiplier of variant 2, the amount; then the label, the coins credited and whether coins fly.
    [Theory]
    [InlineData(Bonus.RotatingStick, 3, 100, "300", 300L)]
    [InlineData(Bonus.PredefinedMultiplier, 3, 100, "300", 300L)]
    [InlineData(Bonus.PredefinedMultiplier, 1_000_000, 1_000_000, "1000000000000", 1_000_000_000_000L)]
    [InlineData(Bonus.PredefinedMultiplier, 0, 100, "100", 0L)]
    [InlineData(Bonus.PredefinedMultiplier, -2, 100, "100", 0L)]
    public void ARewardedBonusPaysTheMultipliedAmountSavedAndLeadsToTheCompletedScreen(Bonus variant, int multiplier, int amount, string label, long credited)
    {
        ConfigureAds();
        UI.BonusLevelRewardMenuType = variant;
        UI.BonusLevelRewardAmount = amount;
        UI.BonusLevelRewardV2Multiplier = multiplier;
        UI.Show(BonusLevelRewardMenu, 0f, 0f, 0f);

        if (variant == Bonus.RotatingStick)
        {
            PressStickAd();
            Assert.False(UI.bonusLevelRewardBarStick!.Enabled);
            // The angle is read after the press, so the test can turn the stopped stick while the
            // video plays: 315 is 45 degrees from upright, which pays 3 times.
            UI.bonusLevelRewardBarStick.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, 315f);
        }
        else
        {
            UI.bonusLevelRewardV2AdButton!.OnClick.Invoke();
        }

        Assert.NotNull(AdNetwork.Showing);
        Host.StepUntil(() => UI.bonusLevelRewardGiven);
        var amountLabel = variant == Bonus.RotatingStick ? UI.bonusLevelRewardV1Amount! : UI.bonusLevelRewardV2Amount!;

        // One million times one million is past the range of int, so label and balance need long
        // arithmetic. A multiplier of 0 or less credits nothing and leaves the label at its
        // amount, yet the claim still counts as given and the screen moves on.
        Assert.Equal(label, amountLabel.Text);
        Assert.Equal(credited, TalloTemplate.Shop!.Coins);
        Assert.Equal(credited, ShopModule.SaveData.Load(ShopModule.SavePath).coins);
        Assert.Equal(credited > 0, UI.activeSpawnedCoins.Count > 0);

        // The video came after continue opened: continue is shut again, and a paid bonus skips the next interstitial.
        var continueButton = variant == Bonus.RotatingStick ? UI.bonusLevelRewardV1ContinueButton! : UI.bonusLevelRewardV2ContinueButton!;
        Assert.False(continueButton.Interactable);
        TalloTemplate.Ads!.ShowInterstitialAd();
        Assert.Equal(credited <= 0, AdNetwork.Showing is not null);
        AdNetwork.Close();
        Assert.True(UI.IsVisible(BonusLevelRewardMenu));
        Wait(1.6f);
        Assert.False(UI.IsVisible(BonusLevelRewardMenu));
        Assert.True(UI.IsVisible(LevelCompletedMenu));
    }

    [Theory]
    [InlineData(Bonus.RotatingStick)]
    [InlineData(Bonus.PredefinedMultiplier)]
    public void ContinueIsLockedForASecondAndAHalfThenLeavesAtOnceAndALateRewardPaysNothing(Bonus variant)
    {
        ConfigureAds();
        UI.BonusLevelRewardMenuType = variant;
        UI.Show(BonusLevelRewardMenu, 0f, 0f, 0f);
        var v1 = variant == Bonus.RotatingStick;
        var continueButton = v1 ? UI.bonusLevelRewardV1ContinueButton! : UI.bonusLevelRewardV2ContinueButton!;
        if (v1)
        {
            PressStickAd();
        }
        else
        {
            UI.bonusLevelRewardV2AdButton!.OnClick.Invoke();
        }

        // The two checks, 1.4 s and 1.6 s after the show, fall on either side of the 1.5 s lock.
        Wait(1.4f);
        Assert.False(continueButton.Interactable);
        Wait(0.2f);
        Assert.True(continueButton.Interactable);

        // The video is still playing here. Continue closes the claim, so the reward that comes
        // later finds it already given: no coins, and the label stays at 100, the amount the
        // screen starts with.
        continueButton.OnClick.Invoke();
        Assert.True(UI.IsVisible(LevelCompletedMenu));
        Assert.True(UI.bonusLevelRewardGiven);
        Wait(AdNetwork.RewardedSeconds);

        Assert.Equal(0L, TalloTemplate.Shop!.Coins);
        Assert.Equal("100", (v1 ? UI.bonusLevelRewardV1Amount! : UI.bonusLevelRewardV2Amount!).Text);
    }

    // The variant and the remote "bonus_continue_skip_interstitial" ("-" for none); then whether the next interstitial shows.
    [Theory]
    [InlineData(Bonus.RotatingStick, "-", true)]
    [InlineData(Bonus.RotatingStick, "true", false)]
    [InlineData(Bonus.PredefinedMultiplier, "false", true)]
    [InlineData(Bonus.PredefinedMultiplier, "true", false)]
    public void AContinueWithoutTheVideoClicksShutsTheScreenAtOnceAndSkipsTheNextInterstitialOnlyWhenAsked(Bonus variant, string remote, bool interstitial)
    {
        if (remote != "-")
        {
            TalloTemplate.Analytics!.SetRemoteValue(UIModule.BONUS_SKIP_INTERSTITIAL_KEY, bool.Parse(remote));
        }

        ConfigureAds();
        UI.BonusLevelRewardMenuType = variant;
        UI.Show(BonusLevelRewardMenu, 0f, 0f, 0f);
        var v1 = variant == Bonus.RotatingStick;
        var continueButton = v1 ? UI.bonusLevelRewardV1ContinueButton! : UI.bonusLevelRewardV2ContinueButton!;
        // Variant 1 is pressed through a pointer listener, so its lock is read from the dummy
        // button instead.
        var videoButton = v1 ? UI.bonusLevelRewardV1AdDummyButton! : UI.bonusLevelRewardV2AdButton!;
        Wait(1.6f);
        Quiet();

        continueButton.OnClick.Invoke();

        Assert.Equal(["positive"], Heard());
        Assert.Equal((false, true), (UI.IsVisible(BonusLevelRewardMenu), UI.IsVisible(LevelCompletedMenu)));
        Assert.Equal((false, false), (continueButton.Interactable, videoButton.Interactable));
        Assert.False(v1 && UI.bonusLevelRewardBarStick!.Enabled);
        TalloTemplate.Ads!.ShowInterstitialAd();
        Assert.Equal(interstitial, AdNetwork.Showing is not null);
    }

    [Fact]
    public void TheScreenShownAgainAfterAContinueOpensANewClaimThatPays()
    {
        ConfigureAds();
        UI.BonusLevelRewardMenuType = Bonus.PredefinedMultiplier;
        UI.Show(BonusLevelRewardMenu, 0f, 0f, 0f);
        Wait(1.6f);
        UI.bonusLevelRewardV2ContinueButton!.OnClick.Invoke();
        UI.Hide(LevelCompletedMenu, 0f, 0f);

        UI.Show(BonusLevelRewardMenu, 0f, 0f, 0f);

        // A new show reopens the claim that the earlier continue closed; were the flag left set,
        // the second video would pay nothing.
        Assert.False(UI.bonusLevelRewardGiven);
        Wait(1.6f);
        Assert.True(UI.bonusLevelRewardV2ContinueButton.Interactable);
        UI.bonusLevelRewardV2AdButton!.OnClick.Invoke();
        Assert.NotNull(AdNetwork.Showing);
        Host.StepUntil(() => UI.bonusLevelRewardGiven);
        // Neither the amount nor the multiplier is set in this test, so the starting 100 and 3
        // apply.
        Assert.Equal(300L, TalloTemplate.Shop!.Coins);
    }

    [Fact]
    public void WithoutARewardedAdTheStickPressOnlyClicksAndLeavesTheStickSwinging()
    {
        // Without a ConfigureAds call there is no video to play, so the press must neither stop
        // the stick nor lock the button.
        UI.Show(BonusLevelRewardMenu, 0f, 0f, 0f);
        Quiet();

        PressStickAd();

        Assert.Equal(["positive"], Heard());
        Assert.True(UI.bonusLevelRewardBarStick!.Enabled);
        Assert.True(UI.bonusLevelRewardV1AdDummyButton!.Interactable);
    }

    [Fact]
    public void AScreenWithoutItsStickReportsItOnceAndStillPaysAndLeadsOn()
    {
        ConfigureAds();
        // Removed before the show, so the show, the press and the payout all run without a stick.
        // With no angle to read, the lowest multiplier applies: 100 * 2 = 200.
        UI.bonusLevelRewardBarStick = null;
        UI.Show(BonusLevelRewardMenu, 0f, 0f, 0f);

        PressStickAd();
        Host.StepUntil(() => UI.bonusLevelRewardGiven);
        Wait(1.6f);

        Assert.Single(Log.Errors);
        Assert.Equal(200L, TalloTemplate.Shop!.Coins);
        Assert.True(UI.IsVisible(LevelCompletedMenu));
    }

    /// <summary>
    /// Sends a pointer press to the middle of the button, since the stick variant is wired to a
    /// pointer listener rather than to a button's OnClick. Corners 0 and 2 lie opposite each other,
    /// so their mean is the centre. Press and release each get their own step, so that both are
    /// seen as separate events.
    /// </summary>
    private void PressStickAd()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        UiRect.Of(UI.bonusLevelRewardV1AdButton!.Object).WorldCorners(corners);
        Host.Injector.Press((corners[0] + corners[2]) / 2f);
        Host.Step();
        Host.Injector.Release();
        Host.Step();
    }
}
