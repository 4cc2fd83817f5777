using Platform.Ads;
using Platform.Device;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

public sealed class AdsModuleTests : ShellTest
{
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
    public void Every_request_before_the_configuration_logs_the_guard_error_once_and_does_nothing_else(string request)
    {
        Ads.SkipNextInterstitialAd();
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
        Ads.ShowInterstitialAd();
        Assert.Null(AdNetwork.Showing);
        AdNetwork.Show(AdFormat.Rewarded, "elsewhere");
        Wait(AdNetwork.RewardedSeconds + 0.1f);
        Assert.Empty(rewards);
    }

    [Fact]
    public void A_skip_swallows_one_interstitial_request_however_often_it_was_asked_for()
    {
        Configure();
        Ads.SkipNextInterstitialAd();
        Ads.SkipNextInterstitialAd();

        Ads.ShowInterstitialAd("first");
        Assert.Null(AdNetwork.Showing);
        Ads.ShowInterstitialAd("second");

        Assert.Equal("second", AdNetwork.Showing?.Placement);
    }

    [Fact]
    public void After_an_interstitial_closes_the_next_waits_for_the_cooldown()
    {
        Configure(cooldown: 2f);
        Ads.ShowInterstitialAd();
        AdNetwork.Close();
        Wait(AdNetwork.LoadSeconds + 0.1f);
        Assert.True(Ads.IsInterstitialAdAvailable());

        Ads.ShowInterstitialAd();
        Assert.Null(AdNetwork.Showing);

        Wait(2f);
        Ads.ShowInterstitialAd();
        Assert.NotNull(AdNetwork.Showing);
    }

    [Fact]
    public void A_watched_video_pays_only_the_last_stored_callback_once_on_a_later_frame()
    {
        Configure();
        Ads.ShowRewardedAd(Reward("first"), "rewarded_bonus1");
        Ads.ShowRewardedAd(Reward("second"), "rewarded_bonus2");
        Assert.Equal("rewarded_bonus1", AdNetwork.Showing?.Placement);

        Wait(AdNetwork.RewardedSeconds + 0.1f);
        Assert.Equal(["second coins 1"], rewards);

        // A second video, watched to the end, finds no callback left to pay.
        Wait(AdNetwork.LoadSeconds + 0.1f);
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
    public void A_video_that_is_missing_fails_or_is_closed_early_pays_nothing(AdBehaviour behaviour, bool available, bool shows)
    {
        AdNetwork.Simulate(AdFormat.Rewarded, behaviour);
        Configure();

        Assert.Equal(available, Ads.IsRewardedAdAvailable());
        Ads.ShowRewardedAd(Reward("video"), "level_fail_v2_retry");
        Assert.Equal(shows, AdNetwork.Showing is not null);
        Wait(AdNetwork.RewardedSeconds + 0.1f);

        Assert.Null(AdNetwork.Showing);
        Assert.Equal(behaviour == AdBehaviour.Normal ? ["video coins 1"] : [], rewards);
    }

    [Fact]
    public void A_failed_video_loads_again_after_the_retry_interval()
    {
        AdNetwork.Simulate(AdFormat.Rewarded, AdBehaviour.FailToShow);
        Configure(retry: 1f);
        Ads.ShowRewardedAd(Reward("video"), "rewarded_bonus2");
        AdNetwork.Simulate(AdFormat.Rewarded, AdBehaviour.Normal);

        Wait(0.9f);
        Assert.False(Ads.IsRewardedAdAvailable());
        Wait(0.2f + AdNetwork.LoadSeconds);
        Assert.True(Ads.IsRewardedAdAvailable());
    }

    [Fact]
    public void A_press_on_the_close_button_ends_the_video_without_its_reward()
    {
        Configure();
        Ads.ShowRewardedAd(Reward("video"), "rewarded_bonus1");
        var (min, size) = AdNetwork.CloseButton;

        Host.Injector.Press(min + size / 2);
        Host.Step();
        Host.Injector.Release();
        Wait(AdNetwork.RewardedSeconds);

        Assert.Null(AdNetwork.Showing);
        Assert.Empty(rewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_tells_every_subscriber_its_edge_and_height_even_when_one_throws(bool bottom)
    {
        Screen.SetSize(1080, 2400);
        Configure();
        var heard = new List<bool>();
        Ads.OnBannerAdVisibilityChanged += _ => throw new InvalidOperationException("broken subscriber");
        Ads.OnBannerAdVisibilityChanged += heard.Add;

        Ads.ShowBannerAd(bottom);
        Assert.Equal((true, bottom, 150f), (Ads.BannerAdVisible, Ads.BannerAdAtBottom, Ads.BannerAdHeightInPixels));
        Ads.HideBannerAd();

        Assert.Equal((false, 0f), (Ads.BannerAdVisible, Ads.BannerAdHeightInPixels));
        Assert.Equal([true, false], heard);
        Assert.Equal(2, Log.Errors.Count());
    }

    [Fact]
    public void Setting_no_configuration_or_the_same_one_again_changes_nothing()
    {
        var configuration = Configure();
        Ads.SetConfiguration(null);
        Ads.SetConfiguration(configuration);

        Assert.Same(configuration, Ads.Configuration);
        Assert.True(Ads.AdsEnabled);
    }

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

    private AdsModule.RewardedAdCallback Reward(string name) => reward => rewards.Add($"{name} {reward.currency} {reward.amount}");

    private static bool Run(Action action)
    {
        action();
        return false;
    }
}
