using System.Numerics;
using Platform.Mathematics;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>
/// The banner ad the sample shows at the bottom while a level is played, and the strip behind it,
/// in the night colour of the menus, that also fills the unsafe edge under a banner on a screen with
/// a cut-out. The strip's canvas counts in screen pixels, as the banner's height does.
/// </summary>
public static class TemplateBanner
{
    public const string CanvasName = "Banner background canvas";
    public static readonly Rgba StripColour = SceneParts.Hex("#0B1023");

    public static BannerBackground BuildBackground()
    {
        var canvas = Canvas.Create(CanvasName, 8);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixels;
        canvas.Object.KeepAcrossLoads();
        var strip = UiRect.Create("Banner background", canvas.Transform, Vector2.Zero);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = Vector2.Zero;
        strip.SizeDelta = Vector2.Zero;
        var image = strip.Object.AddComponent<Image>();
        image.Color = StripColour;
        image.RaycastTarget = false;
        var background = canvas.Object.AddComponent<BannerBackground>();
        background.background = image;
        background.canvas = canvas;
        canvas.Object.SetActive(false);
        return background;
    }

    /// <summary>Shows the banner and its strip; a level shows it while it is played.</summary>
    public static void Show()
    {
        var ads = TalloTemplate.Ads!;
        ads.ShowBannerAd(true);
        ads.ShowBannerAdBackground(StripColour);
    }

    public static void Hide()
    {
        var ads = TalloTemplate.Ads!;
        ads.HideBannerAd();
        ads.HideBannerAdBackground();
    }
}
