/*
 * Puts the game's ad requests in front of the static AdNetwork and turns that network's events
 * into state the frame loop acts on. SetConfiguration comes first: it stores the settings,
 * subscribes to the events and starts loading interstitial and rewarded ads. Network handlers
 * mostly just record what happened: a reward in a slot, a failure as a retry time, a closed
 * interstitial as the start of a cooldown. OnEveryFrame then delivers the reward and issues the
 * loads that are due. Banner news is the exception, going straight to subscribers once the banner
 * properties are updated.
 */
using Platform.Ads;
using Platform.Frame;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// The template's facade for advertising: a banner at the top or bottom edge, interstitials and
/// rewarded videos, on the publisher's ad network. Every request first needs a configuration. A
/// reward is never handed to its callback from inside the network's code: it waits in one slot and
/// the next frame passes it on, on the main thread.
/// </summary>
public partial class AdsModule : Component
{
    public const string ConfigurationMissing = "Call SetConfiguration before showing ads!";

    public BannerBackground? bannerAdBackground;

    /// <summary>
    /// One deadline per ad format, in real seconds since startup, indexed by the numeric value of
    /// AdFormat; -1 means no retry is waiting. The array must stay long enough for each format that
    /// OnNetworkFailed casts to an index.
    /// </summary>
    private readonly float[] retryLoadAt = [-1f, -1f, -1f];
    private AdsConfiguration? configuration;
    /// <summary>
    /// Real time before which interstitial requests are ignored. It starts at 0, so no cooldown
    /// applies until an interstitial has closed.
    /// </summary>
    private float nextInterstitialAdShowTime;
    private bool skipNextInterstitialAd;
    /// <summary>
    /// The height the network last reported, kept apart from BannerAdHeightInPixels because that
    /// property reads 0 while the banner is hidden.
    /// </summary>
    private float calculatedBannerAdHeight;
    private RewardedAdCallback? rewardedAdCallback;
    /// <summary>
    /// Null means nothing is waiting. A second reward arriving before the next frame replaces the
    /// first.
    /// </summary>
    private RewardedAdReward? pendingRewardedAdReward;
    private BannerAdVisibilityChangeCallback? bannerAdVisibilityChanged;
    /// <summary>
    /// Keeps Listen from subscribing twice, since both SetConfiguration and OnEnabled call it; a
    /// double subscription would run each handler twice per event.
    /// </summary>
    private bool listening;

    public delegate void RewardedAdCallback(RewardedAdReward reward);

    public delegate void BannerAdVisibilityChangeCallback(bool isVisible);

    public event BannerAdVisibilityChangeCallback? OnBannerAdVisibilityChanged
    {
        add => bannerAdVisibilityChanged += value;
        remove => bannerAdVisibilityChanged -= value;
    }

    public AdsConfiguration? Configuration => configuration;

    /// <summary>Whether ads can be offered at all: a configuration has connected the facade to the network.</summary>
    public bool AdsEnabled => configuration is not null;

    public bool BannerAdVisible { get; private set; }

    public bool BannerAdAtBottom { get; private set; }

    public float BannerAdHeightInPixels { get; private set; }

    /// <summary>Stores the settings once and starts loading ads; none, or the same again, changes nothing.</summary>
    public void SetConfiguration(AdsConfiguration? newConfiguration)
    {
        if (newConfiguration is null || ReferenceEquals(newConfiguration, configuration))
        {
            return;
        }

        configuration = newConfiguration;
        // Subscribing comes before the loads so that a failure raised while Load is running
        // already reaches OnNetworkFailed.
        Listen();
        AdNetwork.Load(AdFormat.Interstitial);
        AdNetwork.Load(AdFormat.Rewarded);
    }

    public bool IsInterstitialAdAvailable() => Configured() && AdNetwork.IsAvailable(AdFormat.Interstitial);

    public bool IsRewardedAdAvailable() => Configured() && AdNetwork.IsAvailable(AdFormat.Rewarded);

    public void ShowBannerAd(bool bottomBanner)
    {
        if (Configured())
        {
            AdNetwork.ShowBanner(bottomBanner);
        }
    }

    public void HideBannerAd()
    {
        if (Configured())
        {
            AdNetwork.HideBanner();
        }
    }

    public void ShowInterstitialAd(string identifier = "")
    {
        if (!Configured())
        {
            return;
        }

        // The flag is used up before cooldown and availability are looked at, so it also swallows
        // a request that would have shown nothing.
        if (skipNextInterstitialAd)
        {
            skipNextInterstitialAd = false;
            return;
        }

        // With a cooldown of 30, an interstitial closed at second 100 blocks requests until second
        // 130; a request at exactly 130 passes.
        if (Time.RealtimeSinceStartup < nextInterstitialAdShowTime || !IsInterstitialAdAvailable())
        {
            return;
        }

        AdNetwork.Show(AdFormat.Interstitial, identifier);
    }

    /// <summary>Stores the callback (replacing an earlier one) and shows a rewarded video if one is loaded.</summary>
    public void ShowRewardedAd(RewardedAdCallback? callback, string identifier)
    {
        if (!Configured())
        {
            return;
        }

        // Stored before Show, so the callback is in place even if the reward is reported while
        // Show is still running.
        rewardedAdCallback = callback;
        if (AdNetwork.IsAvailable(AdFormat.Rewarded))
        {
            AdNetwork.Show(AdFormat.Rewarded, identifier);
        }
    }

    /// <summary>Swallows the next interstitial request; a flag, so two calls swallow one.</summary>
    public void SkipNextInterstitialAd() => skipNextInterstitialAd = true;

    public void ShowBannerAdBackground(Rgba backgroundColor)
    {
        if (Background() is { } background)
        {
            background.SetActive(true);
            background.SetColor(backgroundColor);
        }
    }

    public void HideBannerAdBackground() => Background()?.SetActive(false);

    protected override void OnEnabled()
    {
        if (configuration is not null)
        {
            Listen();
        }
    }

    protected override void OnDisabled() => StopListening();

    protected override void OnFirstFrame() => calculatedBannerAdHeight = 0f;

    protected override void OnEveryFrame()
    {
        HandOverReward();
        RetryFailedLoads();
    }

    private void HandOverReward()
    {
        if (pendingRewardedAdReward is not { } reward)
        {
            return;
        }

        // The slot is emptied before the callback runs, so a callback that throws is not given the
        // same reward again on the next frame. A reward that finds no callback is dropped.
        pendingRewardedAdReward = null;
        var callback = rewardedAdCallback;
        if (callback is null)
        {
            return;
        }

        try
        {
            callback(reward);
        }
        finally
        {
            // Runs even when the callback throws, so a later reward cannot reach a callback that
            // has already been used.
            rewardedAdCallback = null;
        }
    }

    private void RetryFailedLoads()
    {
        var now = (float)Time.RealtimeSinceStartup;
        for (var i = 0; i < retryLoadAt.Length; i++)
        {
            if (retryLoadAt[i] >= 0f && now >= retryLoadAt[i])
            {
                // Cleared before Load, because a failure reported during that call sets a new
                // deadline, which clearing afterwards would erase. A failure at second 50 with an
                // interval of 10 is retried on the first frame at or after second 60.
                retryLoadAt[i] = -1f;
                AdNetwork.Load((AdFormat)i);
            }
        }
    }

    private void BannerAdVisibilityChanged(bool isVisible)
    {
        // Both properties are set before any subscriber is called, because subscribers such as
        // BannerBackground read the height from this module inside their handler.
        BannerAdVisible = isVisible;
        BannerAdHeightInPixels = isVisible ? calculatedBannerAdHeight : 0f;
        var handlers = bannerAdVisibilityChanged;
        if (handlers is null)
        {
            return;
        }

        // Each subscriber on its own: one that throws must not keep the banner's news from the rest.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((BannerAdVisibilityChangeCallback)handler)(isVisible);
            }
            catch (Exception e)
            {
                Log.Exception(e, "a subscriber of the banner ad's visibility");
            }
        }
    }

    /// <summary>
    /// Logs on each refused call, including the availability queries; AdsEnabled gives the same
    /// answer without logging.
    /// </summary>
    private bool Configured()
    {
        if (configuration is not null)
        {
            return true;
        }

        Log.Error(ConfigurationMissing);
        return false;
    }

    private BannerBackground? Background()
    {
        if (Alive.Is(bannerAdBackground))
        {
            return bannerAdBackground;
        }

        Log.Error($"The ads module on '{Object.Name}' has no banner background to show or hide.");
        return null;
    }

    private void Listen()
    {
        // An inactive module does not subscribe; when it was configured in that state, OnEnabled
        // calls here again later.
        if (listening || !IsActiveAndEnabled)
        {
            return;
        }

        listening = true;
        AdNetwork.Rewarded += OnNetworkReward;
        AdNetwork.Closed += OnNetworkClosed;
        AdNetwork.Failed += OnNetworkFailed;
        AdNetwork.BannerChanged += OnNetworkBanner;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing in C#, so this may run before any
    /// configuration was set.
    /// </summary>
    private void StopListening()
    {
        listening = false;
        AdNetwork.Rewarded -= OnNetworkReward;
        AdNetwork.Closed -= OnNetworkClosed;
        AdNetwork.Failed -= OnNetworkFailed;
        AdNetwork.BannerChanged -= OnNetworkBanner;
    }

    private void OnNetworkReward(string currency, int amount) => pendingRewardedAdReward = new RewardedAdReward(currency, amount);

    private void OnNetworkClosed(AdFormat format)
    {
        if (format == AdFormat.Interstitial && configuration is not null)
        {
            // The cooldown counts from the closing of the ad, not from its showing, and a negative
            // setting counts as 0.
            nextInterstitialAdShowTime = (float)Time.RealtimeSinceStartup + Math.Max(configuration.InterstitialAdCooldown, 0f);
        }

        // Whichever format closed is requested again at once, so that the next one can be ready in
        // time.
        AdNetwork.Load(format);
    }

    private void OnNetworkFailed(AdFormat format, string reason)
    {
        // Banner failures set no retry. For the others a new failure overwrites the earlier
        // deadline, and a negative interval counts as 0, which makes the retry due on the next
        // frame.
        if (format != AdFormat.Banner && configuration is not null)
        {
            retryLoadAt[(int)format] = (float)Time.RealtimeSinceStartup + Math.Max(configuration.FailedAdRetryInterval, 0f);
        }
    }

    private void OnNetworkBanner(bool visible, bool bottom, float height)
    {
        // Edge and height are stored first: BannerAdVisibilityChanged copies the height, and
        // subscribers read the edge while they are being notified.
        BannerAdAtBottom = bottom;
        calculatedBannerAdHeight = height;
        BannerAdVisibilityChanged(visible);
    }

    /// <summary>What a watched rewarded video pays: a currency and an amount.</summary>
    public readonly struct RewardedAdReward
    {
        public readonly string currency;
        public readonly int amount;

        public RewardedAdReward(string currency, int amount)
        {
            this.currency = currency;
            this.amount = amount;
        }
    }
}
