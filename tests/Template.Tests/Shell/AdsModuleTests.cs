/*
 * Tests the ads module against the simulated AdNetwork, where time moves only as the tests wait or
 * step the host. A typical test calls Configure, which sets a configuration and waits until ads
 * have loaded, then requests an ad and looks at AdNetwork.Showing. Reward makes callbacks that add
 * a line to the shared rewards list, so the list shows who was paid and how often. Some tests show
 * an ad directly on the network, bypassing the module, to find out whether a callback is still
 * stored.
 */
using Platform.Ads;
using Platform.Device;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

public sealed class AdsModuleTests : ShellTest
{
    /// <summary>
    /// The test framework creates a new instance for each test, so the list starts empty each time.
    /// </summary>
    private readonly List<string> rewards = [];

    public AdsModuleTests()
        : base(static hub => hub.adsModule = new SceneObject("ads").AddComponent<AdsModule>())
    {
        Host.Step();
    }

    private static AdsModule Ads => TalloTemplate.Ads!;

    public static TheoryData<string> Guarded => ["interstitial available", "rewarded available", "show banner", "hide banner", "show interstitial", "show rewarded"];

    [Theory]
    [MemberData(nameof(Guarded))]
    public void EveryRequestBeforeTheConfigurationLogsTheGuardErrorOnceAndDoesNothingElse(string request)
    {
        // Set before the refused request, so the test can check further down that the refusal
        // didn't use it up.
        Ads.SkipNextInterstitialAd();
        // Run turns requests without an answer into false, so one assertion covers all six. The
        // last arm takes any name not listed above it, so a new request needs its own arm.
        var answer = request switch
        {
            "interstitial available" => Ads.IsInterstitialAdAvailable(),
            "rewarded available" => Ads.IsRewardedAdAvailable(),
            "show banner" => Run(() => Ads.ShowBannerAd(true)),
            "hide banner" => Run(Ads.HideBannerAd),
            "show interstitial" => Run(() => Ads.ShowInterstitialAd()),
            _ => Run(() => Ads.ShowRewardedAd(Reward("early"), "rewarded_bonus1")),
        };

        Assert.False(answer);
        Assert.Equal([AdsModule.ConfigurationMissing], Log.Errors);
        Assert.False(Ads.BannerAdVisible);

        // The skip flag survived the refused request, and no callback was stored.
        Configure();
        // With the configuration in place this request would show an ad, so nothing showing means
        // the skip was still pending.
        Ads.ShowInterstitialAd();
        Assert.Null(AdNetwork.Showing);
        // The video is started without the module's own request. If the refused call had stored
        // its callback, the end of this video would pay "early".
        AdNetwork.Show(AdFormat.Rewarded, "elsewhere");
        Wait(AdNetwork.RewardedSeconds + 0.1f);
        Assert.Empty(rewards);
    }

    [Fact]
    public void ASkipSwallowsOneInterstitialRequestHoweverOftenItWasAskedFor()
    {
        Configure();
        Ads.SkipNextInterstitialAd();
        // Two calls still skip one request, because the skip is a flag and not a count.
        Ads.SkipNextInterstitialAd();

        Ads.ShowInterstitialAd("first");
        Assert.Null(AdNetwork.Showing);
        Ads.ShowInterstitialAd("second");

        Assert.Equal("second", AdNetwork.Showing?.Placement);
    }

    [Fact]
    public void AfterAnInterstitialClosesTheNextWaitsForTheCooldown()
    {
        Configure(cooldown: 2f);
        Ads.ShowInterstitialAd();
        AdNetwork.Close();
        // Waits for the next ad to load, so that the refusal below can only come from the cooldown
        // and not from a missing ad.
        Wait(AdNetwork.LoadSeconds + 0.1f);
        Assert.True(Ads.IsInterstitialAdAvailable());

        Ads.ShowInterstitialAd();
        Assert.Null(AdNetwork.Showing);

        // Together with the wait above, more than the 2 seconds of cooldown have now passed since
        // the ad closed.
        Wait(2f);
        Ads.ShowInterstitialAd();
        Assert.NotNull(AdNetwork.Showing);
    }

    [Fact]
    public void AWatchedVideoPaysOnlyTheLastStoredCallbackOnceOnALaterFrame()
    {
        Configure();
        Ads.ShowRewardedAd(Reward("first"), "rewarded_bonus1");
        // The first video is still running, so this request replaces the stored callback but not
        // the video.
        Ads.ShowRewardedAd(Reward("second"), "rewarded_bonus2");
        Assert.Equal("rewarded_bonus1", AdNetwork.Showing?.Placement);

        Wait(AdNetwork.RewardedSeconds + 0.1f);
        // The video of the first placement pays the second callback, since the last one stored
        // wins.
        Assert.Equal(["second coins 1"], rewards);

        // A second video, watched to the end, finds no callback left to pay.
        Wait(AdNetwork.LoadSeconds + 0.1f);
        // Started directly on the network, so no new callback is stored before this video ends.
        Assert.True(AdNetwork.Show(AdFormat.Rewarded, "again"));
        Wait(AdNetwork.RewardedSeconds + 0.1f);
        Assert.Null(AdNetwork.Showing);
        Assert.Single(rewards);
    }

    [Theory]
    [InlineData(AdBehaviour.Unavailable, false, false)]
    [InlineData(AdBehaviour.FailToShow, true, false)]
    [InlineData(AdBehaviour.ClosedBeforeReward, true, true)]
    [InlineData(AdBehaviour.Normal, true, true)]
    public void AVideoThatIsMissingFailsOrIsClosedEarlyPaysNothing(AdBehaviour behaviour, bool available, bool shows)
    {
        // Set before Configure, so that the first load already runs under this behaviour.
        AdNetwork.Simulate(AdFormat.Rewarded, behaviour);
        Configure();

        Assert.Equal(available, Ads.IsRewardedAdAvailable());
        Ads.ShowRewardedAd(Reward("video"), "level_fail_v2_retry");
        Assert.Equal(shows, AdNetwork.Showing is not null);
        Wait(AdNetwork.RewardedSeconds + 0.1f);

        Assert.Null(AdNetwork.Showing);
        // The normal row goes through the same steps and is paid, which shows that the empty
        // results of the other rows come from the behaviour and not from too short a wait.
        Assert.Equal(behaviour == AdBehaviour.Normal ? ["video coins 1"] : [], rewards);
    }

    [Fact]
    public void AFailedVideoLoadsAgainAfterTheRetryInterval()
    {
        AdNetwork.Simulate(AdFormat.Rewarded, AdBehaviour.FailToShow);
        Configure(retry: 1f);
        Ads.ShowRewardedAd(Reward("video"), "rewarded_bonus2");
        // Back to normal so that the next load can succeed. The failure has already happened.
        AdNetwork.Simulate(AdFormat.Rewarded, AdBehaviour.Normal);

        // At 0.9 seconds the 1 second interval isn't over. The second wait brings the total to 1.1
        // seconds plus the loading time, enough for both the interval and the load.
        Wait(0.9f);
        Assert.False(Ads.IsRewardedAdAvailable());
        Wait(0.2f + AdNetwork.LoadSeconds);
        Assert.True(Ads.IsRewardedAdAvailable());
    }

    [Fact]
    public void APressOnTheCloseButtonEndsTheVideoWithoutItsReward()
    {
        Configure();
        Ads.ShowRewardedAd(Reward("video"), "rewarded_bonus1");
        var (min, size) = AdNetwork.CloseButton;

        // Presses the middle of the button. The step before the release gives the press a frame in
        // which it can be seen.
        Host.Injector.Press(min + size / 2);
        Host.Step();
        Host.Injector.Release();
        // Waits as long as the whole video takes, so a video that was still running would have
        // time to pay.
        Wait(AdNetwork.RewardedSeconds);

        Assert.Null(AdNetwork.Showing);
        Assert.Empty(rewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBannerTellsEverySubscriberItsEdgeAndHeightEvenWhenOneThrows(bool bottom)
    {
        // The 150 pixels expected below belong to this screen size.
        Screen.SetSize(1080, 2400);
        Configure();
        var heard = new List<bool>();
        // The throwing subscriber is added first, so the second one hears the change only if the
        // exception is caught for each subscriber separately.
        Ads.OnBannerAdVisibilityChanged += _ => throw new InvalidOperationException("broken subscriber");
        Ads.OnBannerAdVisibilityChanged += heard.Add;

        Ads.ShowBannerAd(bottom);
        Assert.Equal((true, bottom, 150f), (Ads.BannerAdVisible, Ads.BannerAdAtBottom, Ads.BannerAdHeightInPixels));
        Ads.HideBannerAd();

        Assert.Equal((false, 0f), (Ads.BannerAdVisible, Ads.BannerAdHeightInPixels));
        Assert.Equal([true, false], heard);
        // One error for showing and one for hiding, both from the broken subscriber.
        Assert.Equal(2, Log.Errors.Count());
    }

    [Fact]
    public void SettingNoConfigurationOrTheSameOneAgainChangesNothing()
    {
        var configuration = Configure();
        Ads.SetConfiguration(null);
        Ads.SetConfiguration(configuration);

        // Null didn't clear the configuration that was set before.
        Assert.Same(configuration, Ads.Configuration);
        Assert.True(Ads.AdsEnabled);
    }

    /// <summary>
    /// Waits slightly longer than the loading time, so ads that can load are ready when this
    /// returns. The default cooldown of 30 seconds is longer than the waits in the tests that don't
    /// set their own.
    /// </summary>
    private AdsConfiguration Configure(float cooldown = 30f, float retry = 10f)
    {
        var configuration = DataAsset.Create<AdsConfiguration>(c =>
        {
            c.InterstitialAdCooldown = cooldown;
            c.FailedAdRetryInterval = retry;
        });
        Ads.SetConfiguration(configuration);
        Wait(AdNetwork.LoadSeconds + 0.05f);
        return configuration;
    }

    /// <summary>
    /// Adds a line such as "first coins 1" when called, so the list shows which callback was paid,
    /// and how much.
    /// </summary>
    private AdsModule.RewardedAdCallback Reward(string name) => reward => rewards.Add($"{name} {reward.currency} {reward.amount}");

    private static bool Run(Action action)
    {
        action();
        return false;
    }
}
