/*
 * Keeps edge panels clear of the unsafe screen area and of a visible banner ad. The first frame
 * subscribes to the banner's visibility event and places the panels once; after that each event
 * places them again until the component is disabled. Both edges are recomputed on each pass, with
 * the banner's height added only to the edge it sits on.
 */
using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// Pushes top panels below the screen's unsafe top edge and bottom panels above its unsafe bottom
/// edge, and clear of the banner ad on its edge. Panels only ever move inward: when the banner goes
/// the panels stay where it pushed them.
/// </summary>
public sealed class NotchCompensator : Component
{
    /// <summary>
    /// Layout units that stand for the full screen height when pixels are converted.
    /// </summary>
    public float referenceResolution = 1080f;
    public UiRect?[] topPanels = [];
    public UiRect?[] bottomPanels = [];

    private readonly AdsModule.BannerAdVisibilityChangeCallback handler;

    public NotchCompensator() => handler = OnBannerAdVisibilityChanged;

    /// <summary>Places the panels again for the banner as it stands now.</summary>
    public void Refresh()
    {
        var ads = TalloTemplate.Ads;
        if (ads is not null)
        {
            OnBannerAdVisibilityChanged(ads.BannerAdVisible);
            return;
        }

        // Without an ads module only the unsafe area counts.
        RefreshTop(0f);
        RefreshBottom(0f);
    }

    protected override void OnCreate()
    {
        topPanels = Live(topPanels);
        bottomPanels = Live(bottomPanels);
    }

    protected override void OnFirstFrame()
    {
        var ads = TalloTemplate.Ads;
        if (ads is not null)
        {
            ads.OnBannerAdVisibilityChanged += handler;
        }

        // Runs even without an ads module, and covers a banner that was already showing before the
        // subscription.
        Refresh();
    }

    protected override void OnDisabled()
    {
        var ads = TalloTemplate.Ads;
        if (ads is not null)
        {
            ads.OnBannerAdVisibilityChanged -= handler;
        }
    }

    private void OnBannerAdVisibilityChanged(bool isVisible)
    {
        var ads = TalloTemplate.Ads;
        var height = isVisible && ads is not null ? ads.BannerAdHeightInPixels : 0f;
        var bottom = ads?.BannerAdAtBottom ?? false;
        RefreshTop(isVisible && !bottom ? height : 0f);
        RefreshBottom(isVisible && bottom ? height : 0f);
    }

    private void RefreshTop(float additionalObscuredHeight)
    {
        var screenHeight = Screen.Height;
        // A height of zero would make the division below meaningless.
        if (topPanels.Length == 0 || screenHeight <= 0)
        {
            return;
        }

        var safe = Screen.SafeArea;
        // Safe Y plus W is the safe area's top edge in pixels. With height 2400, a safe top at
        // 2300 and a 120 pixel banner, 220 pixels are obscured, giving -(1080 * 220 / 2400) = -99.
        var y = -(referenceResolution * (screenHeight - (safe.Y + safe.W) + additionalObscuredHeight) / screenHeight);
        foreach (var panel in topPanels)
        {
            // Lower Y is further down, so a panel already at or below the limit keeps its place.
            if (Alive.Is(panel) && panel.AnchoredPosition.Y > y)
            {
                panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, y);
            }
        }
    }

    private void RefreshBottom(float additionalObscuredHeight)
    {
        var screenHeight = Screen.Height;
        if (bottomPanels.Length == 0 || screenHeight <= 0)
        {
            return;
        }

        // With height 2400, a safe bottom at 60 and a 180 pixel banner, this is 1080 * 240 / 2400
        // = 108.
        var y = referenceResolution * (Screen.SafeArea.Y + additionalObscuredHeight) / screenHeight;
        foreach (var panel in bottomPanels)
        {
            if (Alive.Is(panel) && panel.AnchoredPosition.Y < y)
            {
                panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, y);
            }
        }
    }

    /// <summary>
    /// Turns null into an empty array, so the Length checks hold; panels destroyed later are caught
    /// by the loops' own checks.
    /// </summary>
    private static UiRect?[] Live(UiRect?[]? panels) => panels is null ? [] : Array.FindAll(panels, static p => Alive.Is(p));
}
