using System.Numerics;
using Platform.Ads;
using Platform.Testing;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// The template's UI pieces drawn by the window back end on a 540 x 960 screen with a 40-pixel
/// notch and a 40-pixel gesture bar: cards caught mid-fade, bars at several fills, the frame-rate
/// display, the banner at the bottom with its strip, the header and the footer pushed clear, and
/// then a rewarded video's placeholder. The screenshots are kept next to the test assembly
/// (screens/shell-board*.png).
/// </summary>
public sealed class ShellWindowTests : IDisposable
{
    private TestWindow? window;

    [WindowFact]
    public void TheBoardShowsFadingCardsFilledBarsTheFrameRateAndTheBannerClearOfThePanels()
    {
        // Exact frames, so the fades' progress does not hang on the machine's speed.
        var host = new HeadlessHost();
        window = new TestWindow(host);
        var board = ShellBoard.Build();
        board.ShowBanner();
        host.StepSeconds(70f / 60f);

        var (shop, gallery, settings) = (board.Cards[0], board.Cards[1], board.Cards[2]);
        gallery.Show(2f);
        settings.Show(0f);
        host.StepUntil(() => Alpha(gallery) >= 0.25f, "the gallery card a quarter faded in");
        shop.Show(2f);
        settings.Hide(2f);
        host.StepUntil(() => Alpha(shop) >= 0.2f, "the shop card a fifth faded in");
        var image = window.Capture("shell-board.png");

        Assert.InRange(Alpha(shop), 0.2f, 0.45f);
        Assert.InRange(Alpha(gallery), 0.4f, 0.7f);
        Assert.InRange(Alpha(settings), 0.55f, 0.85f);
        var blues = board.Cards.Select(card => (int)image.PixelAt(Centre(card.NavigationHandler!.Object)).B).ToArray();
        Assert.True(blues[0] < blues[1] && blues[1] < blues[2], $"card blues {string.Join(", ", blues)}");

        // The header sits below the notch, the footer above the banner, whose strip covers the top inset's height.
        Assert.Equal(-80f, board.Header.AnchoredPosition.Y, 0.01f);
        Assert.Equal(200f, board.Footer.AnchoredPosition.Y, 0.01f);
        Assert.Equal(60f, board.Ads.BannerAdHeightInPixels);
        var banner = image.PixelAt(new Vector2(20f, 30f));
        var strip = image.PixelAt(new Vector2(20f, 80f));
        Assert.True(banner.R > 220 && banner.G > 220, $"banner {banner}");
        Assert.True(strip.R is > 190 and < 215 && strip.B > strip.R, $"strip {strip}");
        var footer = image.PixelAt(new Vector2(270f, board.Footer.WorldRectangle.Y + 5f));
        Assert.True(footer.B is > 50 and < 80, $"footer {footer}");

        for (var i = 0; i < board.Bars.Length; i++)
        {
            var bar = board.Bars[i].Rect.WorldRectangle;
            var fill = ShellBoard.BarFills[i];
            var filled = image.PixelAt(new Vector2(bar.X + bar.Width * (fill - 0.08f), bar.Center.Y));
            Assert.True(filled.R > 230 && filled.G > 160 && filled.B < 60, $"bar {i} filled part {filled}");
            if (fill < 1f)
            {
                var empty = image.PixelAt(new Vector2(bar.X + bar.Width * (fill + 0.08f), bar.Center.Y));
                Assert.True(empty.R < 90 && empty.B > 70, $"bar {i} track {empty}");
            }
        }

        Assert.Matches("^[0-9]{2}$", board.Fps.Text);
        Assert.Empty(window.Log.Errors);
    }

    [WindowFact]
    public void ARewardedVideoCoversTheBoardWithItsCountdownAndCloseButton()
    {
        Rewarded(540, 960, "shell-board-rewarded.png");
        window?.Dispose();
        Rewarded(960, 540, "shell-board-rewarded-landscape.png");
    }

    public void Dispose() => window?.Dispose();

    private void Rewarded(int width, int height, string screenshot)
    {
        var host = new HeadlessHost();
        window = new TestWindow(host, width, height);
        var board = ShellBoard.Build();
        board.ShowBanner();
        host.StepUntil(() => board.Ads.IsRewardedAdAvailable(), "a rewarded ad to be available");

        board.Ads.ShowRewardedAd(_ => { }, "rewarded_bonus1");
        host.StepUntil(() => AdNetwork.Showing is { Elapsed: > 1.2f }, "the rewarded ad shown for 1.2 s");
        var image = window.Capture(screenshot);

        var panel = image.PixelAt(new Vector2(width * 0.5f, height * 0.75f));
        Assert.True(panel.R < 40 && panel.B < 60, $"panel {panel}");
        var (min, size) = AdNetwork.CloseButton;
        var corner = image.PixelAt(min + new Vector2(3f, 3f));
        Assert.True(corner.R > 230, $"close button {corner}");
    }

    private static float Alpha(UIElement element) => ((CanvasGroup)element.NavigationHandler!).Alpha;

    private static Vector2 Centre(Platform.Objects.SceneObject target) => UiRect.Of(target).WorldRectangle.Center + new Vector2(200f, 0f);
}
