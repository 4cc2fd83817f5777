/*
 * Each paint reads the ad network's current state afresh and appends rectangles and texts to the
 * caller's draw list, keeping no state between frames. The banner goes in before the full-screen
 * ad, and each backing rectangle before its text, so the order of calls is the stacking order.
 * Coordinates are pixels with y growing upwards from the bottom edge.
 */
using Platform.Ads;
using Platform.Device;
using Platform.Mathematics;
using Platform.Rendering;

namespace Desktop;

/// <summary>
/// Draws the stand-in ad network's placeholders over everything else: the banner as a plain strip
/// on its edge, and a full-screen ad as a dark panel with its kind, a countdown and a close button.
/// Texts are made once, so a frame with an ad on show allocates nothing.
/// </summary>
internal static class AdPlaceholderDrawer
{
    private static readonly Rgba BannerColour = new(0.91f, 0.91f, 0.91f);
    private static readonly Rgba BannerText = new(0.2f, 0.2f, 0.2f);
    private static readonly Rgba PanelColour = new(0.12f, 0.14f, 0.19f);
    private static readonly Rgba PanelText = Rgba.White;
    private static readonly Rgba ButtonColour = new(0.95f, 0.95f, 0.95f);
    /// <summary>
    /// Indexed directly by the seconds left, so the index must stay within 0 to 9.
    /// </summary>
    private static readonly string[] RewardIn = Counted("Reward in ");
    private static readonly string[] ClosesIn = Counted("Closes in ");

    public static void Paint(DrawList list)
    {
        if (AdNetwork.BannerVisible)
        {
            PaintBanner(list);
        }

        if (AdNetwork.Showing is { } shown)
        {
            PaintFullScreen(list, shown);
        }
    }

    private static void PaintBanner(DrawList list)
    {
        var height = AdNetwork.BannerHeight;
        // A rectangle's y is its lower edge: on a 960-high screen, a 100-high banner at the top
        // starts at 860.
        var y = AdNetwork.BannerAtBottom ? 0f : Screen.Height - height;
        list.AddRect(new ScreenRect(0f, y, Screen.Width, height), BannerColour);
        Centred(list, "Ad banner", Screen.Width * 0.5f, y + height * 0.5f, height * 0.42f, BannerText, bold: true);
    }

    private static void PaintFullScreen(DrawList list, ShownAd shown)
    {
        var width = (float)Screen.Width;
        var height = (float)Screen.Height;
        // Sizing by the shorter side keeps the text in proportion in portrait and landscape; at
        // 540x960 the unit is 540 and the title is 48.6 high.
        var unit = MathF.Min(width, height);
        list.AddRect(new ScreenRect(0f, 0f, width, height), PanelColour);
        var rewarded = shown.Format == AdFormat.Rewarded;
        Centred(list, "Advertisement", width * 0.5f, height * 0.5f + unit * 0.16f, unit * 0.09f, PanelText, bold: true);
        Centred(list, rewarded ? "Rewarded video" : "Interstitial", width * 0.5f, height * 0.5f, unit * 0.05f, PanelText, bold: false);
        // The clamp keeps the index inside the ten prepared texts, so 12 seconds left still reads
        // 9 and a negative count reads 0.
        var seconds = Math.Clamp(shown.SecondsLeft, 0, 9);
        Centred(list, rewarded ? RewardIn[seconds] : ClosesIn[seconds], width * 0.5f, height * 0.5f - unit * 0.14f, unit * 0.06f, PanelText, bold: false);

        var (min, size) = AdNetwork.CloseButton;
        list.AddRect(new ScreenRect(min.X, min.Y, size.X, size.Y), ButtonColour);
        Centred(list, "X", min.X + size.X * 0.5f, min.Y + size.Y * 0.5f, size.Y * 0.6f, PanelColour, bold: true);
    }

    private static void Centred(DrawList list, string text, float centreX, float centreY, float fontSize, Rgba colour, bool bold)
    {
        var size = TextMeasure.Measure(text, fontSize, bold);
        // Text is placed by its top-left corner, so half the measured width is subtracted and,
        // with y upwards, half the height is added.
        list.AddText(text, centreX - size.X * 0.5f, centreY + size.Y * 0.5f, fontSize, colour, bold);
    }

    private static string[] Counted(string prefix)
    {
        var texts = new string[10];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
