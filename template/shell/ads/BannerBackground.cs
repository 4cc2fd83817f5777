using System.Numerics;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// A coloured strip behind the banner ad: shown while the banner is, on the banner's edge, as tall
/// as the banner plus an unsafe inset of the screen. Without an ads module on the hub it does nothing.
/// </summary>
public sealed class BannerBackground : Component
{
    public Image? background;
    public Canvas? canvas;

    private readonly AdsModule.BannerAdVisibilityChangeCallback handler;
    private UiRect? backgroundTransform;

    public BannerBackground() => handler = BannerAdVisibilityChanged;

    /// <summary>Switches the canvas that holds the strip.</summary>
    public void SetActive(bool isActive)
    {
        if (Alive.Is(canvas))
        {
            canvas.Object.SetActive(isActive);
        }
    }

    public void SetColor(Rgba color)
    {
        if (Alive.Is(background))
        {
            background.Color = color;
        }
    }

    protected override void OnCreate() => backgroundTransform = Alive.Is(background) ? background.Rect : null;

    protected override void OnEnabled()
    {
        var ads = TalloTemplate.Ads;
        if (ads is null)
        {
            return;
        }

        ads.OnBannerAdVisibilityChanged -= handler;
        ads.OnBannerAdVisibilityChanged += handler;
        BannerAdVisibilityChanged(ads.BannerAdVisible);
    }

    protected override void OnDisabled()
    {
        var ads = TalloTemplate.Ads;
        if (ads is not null)
        {
            ads.OnBannerAdVisibilityChanged -= handler;
        }
    }

    private void BannerAdVisibilityChanged(bool isVisible)
    {
        if (!Alive.Is(background))
        {
            return;
        }

        background.Enabled = isVisible;
        var ads = TalloTemplate.Ads;
        if (!isVisible || ads is null || backgroundTransform is null)
        {
            return;
        }

        // A bottom banner's strip adds the top edge's unsafe inset and a top banner's the bottom
        // edge's: the layouts tuned against the strip expect exactly these heights.
        var safe = Screen.SafeArea;
        var (inset, edge) = ads.BannerAdAtBottom ? (Screen.Height - (safe.Y + safe.W), 0f) : (safe.Y, 1f);
        var rect = backgroundTransform;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, edge);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, edge);
        rect.Pivot = new Vector2(rect.Pivot.X, edge);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, ads.BannerAdHeightInPixels + inset);
    }
}
