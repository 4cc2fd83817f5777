using System.Numerics;
using Platform.Device;
using Platform.Logging;

namespace Platform.Ads;

/// <summary>
/// Stand-in for the publisher's ad network. Interstitial and rewarded ads load on real time after
/// <see cref="Load"/>, then a show covers the screen with a placeholder that counts down and has a
/// close button; a rewarded ad that runs its countdown out pays <see cref="RewardAmount"/> of
/// <see cref="RewardCurrency"/> before it closes. The banner is a strip at the top or bottom edge.
/// The desktop back end draws the placeholders from <see cref="Showing"/> and the banner state.
/// Every callback runs from <see cref="Step"/> or from the call that caused it, on the main thread.
/// </summary>
public static class AdNetwork
{
    public const float LoadSeconds = 0.5f;
    public const float InterstitialSeconds = 3f;
    public const float RewardedSeconds = 5f;
    public const string RewardCurrency = "coins";
    public const int RewardAmount = 1;

    /// <summary>The banner's height: a 50-point strip on a screen 800 points high.</summary>
    public const float BannerHeightPerScreenHeight = 50f / 800f;

    private static readonly float[] LoadingLeft = new float[3];
    private static readonly bool[] Ready = new bool[3];
    private static readonly AdBehaviour[] Behaviours = new AdBehaviour[3];

    public static event Action<AdFormat>? Loaded;

    public static event Action<AdFormat, string>? Failed;

    public static event Action<AdFormat>? Closed;

    /// <summary>A rewarded ad was watched to its end: the currency and the amount.</summary>
    public static event Action<string, int>? Rewarded;

    /// <summary>The banner was shown or hidden: visible, at the bottom, height in pixels.</summary>
    public static event Action<bool, bool, float>? BannerChanged;

    public static ShownAd? Showing { get; private set; }

    public static bool CoversScreen => Showing is not null;

    public static bool BannerVisible { get; private set; }

    public static bool BannerAtBottom { get; private set; }

    public static float BannerHeight => BannerVisible ? MathF.Round(Screen.Height * BannerHeightPerScreenHeight) : 0f;

    /// <summary>The test seam: how a format behaves from now on (a loaded ad made unavailable is dropped).</summary>
    public static void Simulate(AdFormat format, AdBehaviour behaviour)
    {
        Behaviours[(int)format] = behaviour;
        if (behaviour == AdBehaviour.Unavailable)
        {
            Ready[(int)format] = false;
            LoadingLeft[(int)format] = 0f;
        }
    }

    public static bool IsAvailable(AdFormat format) => Ready[(int)format];

    public static bool IsLoading(AdFormat format) => LoadingLeft[(int)format] > 0f;

    /// <summary>Starts loading an ad of the format; one that is loaded or loading already stays as it is.</summary>
    public static void Load(AdFormat format)
    {
        var i = (int)format;
        if (format == AdFormat.Banner || Ready[i] || LoadingLeft[i] > 0f)
        {
            return;
        }

        if (Behaviours[i] == AdBehaviour.Unavailable)
        {
            Raise(Failed, format, "no ad to load");
            return;
        }

        LoadingLeft[i] = LoadSeconds;
    }

    /// <summary>Covers the screen with a loaded interstitial or rewarded ad; false (and the failure callback) when none can show.</summary>
    public static bool Show(AdFormat format, string? placement)
    {
        var i = (int)format;
        if (format == AdFormat.Banner)
        {
            throw new ArgumentException("The banner is shown with ShowBanner.", nameof(format));
        }

        if (Showing is not null)
        {
            Raise(Failed, format, "another ad is on show");
            return false;
        }

        if (!Ready[i])
        {
            Raise(Failed, format, "no ad is loaded");
            return false;
        }

        Ready[i] = false;
        if (Behaviours[i] == AdBehaviour.FailToShow)
        {
            Raise(Failed, format, "the ad failed to show");
            return false;
        }

        Showing = new ShownAd(format, placement ?? "", format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds);
        Log.Info($"Ad placeholder: {format} '{Showing.Placement}' on show.");
        return true;
    }

    /// <summary>Closes the ad on show (its close button), with no reward unless it was earned already.</summary>
    public static void Close()
    {
        var shown = Showing;
        if (shown is null)
        {
            return;
        }

        Showing = null;
        Raise(Closed, shown.Format);
    }

    public static void ShowBanner(bool bottom)
    {
        if (BannerVisible && BannerAtBottom == bottom)
        {
            return;
        }

        BannerVisible = true;
        BannerAtBottom = bottom;
        RaiseBanner();
    }

    public static void HideBanner()
    {
        if (!BannerVisible)
        {
            return;
        }

        BannerVisible = false;
        RaiseBanner();
    }

    /// <summary>The close button of the placeholder, in screen pixels from the bottom left.</summary>
    public static (Vector2 Min, Vector2 Size) CloseButton
    {
        get
        {
            var side = MathF.Round(MathF.Max(44f, MathF.Min(Screen.Width, Screen.Height) * 0.1f));
            var margin = MathF.Round(side * 0.4f);
            return (new Vector2(Screen.Width - margin - side, Screen.Height - margin - side), new Vector2(side, side));
        }
    }

    /// <summary>Advances loading and the countdown on real time and takes a press on the close button.</summary>
    public static void Step(float unscaledDeltaTime)
    {
        var dt = float.IsFinite(unscaledDeltaTime) && unscaledDeltaTime > 0f ? unscaledDeltaTime : 0f;
        for (var i = 0; i < LoadingLeft.Length; i++)
        {
            if (LoadingLeft[i] <= 0f)
            {
                continue;
            }

            LoadingLeft[i] -= dt;
            if (LoadingLeft[i] <= 0f)
            {
                LoadingLeft[i] = 0f;
                Ready[i] = true;
                Raise(Loaded, (AdFormat)i);
            }
        }

        var shown = Showing;
        if (shown is null)
        {
            return;
        }

        if (Input.Input.PointerDown && OnCloseButton(Input.Input.PointerPosition))
        {
            Close();
            return;
        }

        shown.Elapsed += dt;
        if (Behaviours[(int)shown.Format] == AdBehaviour.ClosedBeforeReward && shown.Elapsed >= shown.Duration * 0.5f)
        {
            Close();
            return;
        }

        if (shown.Elapsed < shown.Duration)
        {
            return;
        }

        if (shown.Format == AdFormat.Rewarded && !shown.Rewarded)
        {
            shown.Rewarded = true;
            RaiseReward();
        }

        Close();
    }

    internal static void Reset()
    {
        Array.Clear(LoadingLeft);
        Array.Clear(Ready);
        Array.Clear(Behaviours);
        Showing = null;
        BannerVisible = false;
        BannerAtBottom = false;
        Loaded = null;
        Failed = null;
        Closed = null;
        Rewarded = null;
        BannerChanged = null;
    }

    private static bool OnCloseButton(Vector2 point)
    {
        var (min, size) = CloseButton;
        return point.X >= min.X && point.Y >= min.Y && point.X < min.X + size.X && point.Y < min.Y + size.Y;
    }

    private static void RaiseBanner()
    {
        try
        {
            BannerChanged?.Invoke(BannerVisible, BannerAtBottom, BannerHeight);
        }
        catch (Exception e)
        {
            Log.Exception(e, "a listener of the ad banner");
        }
    }

    private static void RaiseReward()
    {
        try
        {
            Rewarded?.Invoke(RewardCurrency, RewardAmount);
        }
        catch (Exception e)
        {
            Log.Exception(e, "a listener of an ad reward");
        }
    }

    private static void Raise(Action<AdFormat>? handlers, AdFormat format)
    {
        try
        {
            handlers?.Invoke(format);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"a listener of the {format} ad");
        }
    }

    private static void Raise(Action<AdFormat, string>? handlers, AdFormat format, string reason)
    {
        Log.Info($"Ad placeholder: {format} failed: {reason}.");
        try
        {
            handlers?.Invoke(format, reason);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"a listener of the {format} ad");
        }
    }
}
