/*
 * Boots the template sample headless and checks its hosted widgets by reading text, colours,
 * sprites and world rectangles from the live objects. Each test begins with Start, which fixes the
 * window size and safe area before the sample is built, then taps its way to the screen that shows
 * the widget. Expected positions are worked out in pixels from the window height, the inset and
 * the canvas scale. The sample lives behind static members, so Dispose resets it before the base
 * class cleans up.
 */
using System.Numerics;
using App.Scenes.Template;
using Platform.Ads;
using Platform.Device;
using Platform.Objects;
using Platform.Tests;
using Platform.Ui;
using TalloTemplateNamespace;
using static UIElementType;

namespace App.Tests;

/// <summary>
/// The shell's small widgets where the template sample hosts them: the frame rate in the top bar,
/// the shared coin picture on every coin count and flying coin, the strip under the banner ad and
/// the top panels kept below a notch.
/// </summary>
public sealed class TemplateSampleHostedWidgetsTests : RuntimeTest
{
    private static UIModule UI => TemplateSampleDriver.UI;

    public override void Dispose()
    {
        TemplateRuntime.Reset();
        base.Dispose();
    }

    // Frame lengths; then the two digits shown and the colour they are shown in.
    [Theory]
    [InlineData(0.02f, "50", "#86EFAC")]
    [InlineData(0.03125f, "32", "#FCD34D")]
    [InlineData(0.04f, "25", "#FCA5A5")]
    public void TheTopBarShowsTheFrameRateColouredByHowSmoothItIs(float frameLength, string digits, string colour)
    {
        var sample = Start();
        Assert.False(UI.IsVisible(FPSCounter));
        sample.TapButton(TemplateUi.PlayButtonName);
        // The digits are one over the frame length: 1 / 0.02 = 50, 1 / 0.03125 = 32, 1 / 0.04 =
        // 25. The tap's own frames ran at the earlier length, so the counter must have moved on
        // from them within these 61 frames.
        Host.FrameLength = frameLength;
        Host.Step(61);

        Assert.True(UI.IsVisible(FPSCounter));
        var label = Find.First<FPSDisplay>()!.GetComponent<Label>()!;
        Assert.Equal(digits, label.Text);
        Assert.Equal(App.Scenes.SceneParts.Hex(colour), label.Color);
        Assert.True(label.IsActiveAndEnabled);
        Assert.Equal("Top bar", label.Transform.Parent!.Parent!.Object.Name);
    }

    [Fact]
    public void EveryCoinCountAndEveryFlyingCoinShowsTheOneCoinPicture()
    {
        var sample = Start();
        var icon = CurrencyIconHolder.Icon;
        // Without this check a missing picture would pass, since Assert.Same accepts null on both
        // sides.
        Assert.NotNull(icon);

        // The menu's count, the shop's, then the level's, each checked while its screen is up.
        var holders = new HashSet<string>();
        // Gathers the parent names over several calls. A screen without holders would pass the
        // loop unnoticed, so the superset check at the end proves that all three cards were met.
        void Look()
        {
            foreach (var holder in Find.All<CurrencyIconHolder>())
            {
                holders.Add(holder.Transform.Parent!.Object.Name);
                Assert.Same(icon, holder.GetComponent<Image>()!.Sprite);
            }
        }

        Look();
        sample.TapButton(TemplateShopUi.ShopButtonName);
        sample.Wait(0.8f);
        Look();
        new TemplateShopDriver(Host).TapClose();
        sample.Wait(1f);
        sample.TapButton(TemplateUi.PlayButtonName);
        sample.TapTarget();
        Look();
        Assert.Superset(new HashSet<string> { "Coins card", "Menu coins card", "Shop title card" }, holders);
        // Looked at with no wait after the hit, while its coins are still flying; an empty list
        // would let Assert.All pass without checking anything.
        Assert.NotEmpty(UI.activeSpawnedCoins);
        Assert.All(UI.activeSpawnedCoins, coin => Assert.Same(icon, coin.coinIcon!.Sprite));
    }

    // The unsafe height at the screen's top, in pixels.
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void ALevelShowsABottomBannerOnAStripThatAlsoFillsTheTopEdgesInsetAndTakesBothAwayAtItsEnd(int inset)
    {
        var sample = Start(540, 960, inset);
        Assert.False(AdNetwork.BannerVisible);
        var background = TalloTemplate.Ads!.bannerAdBackground!;
        Assert.False(background.canvas!.Object.ActiveSelf);

        sample.TapButton(TemplateUi.PlayButtonName);
        sample.Wait(0.2f);
        Assert.True(AdNetwork.BannerVisible);
        Assert.True(AdNetwork.BannerAtBottom);
        Assert.True(background.canvas.Object.ActiveSelf);
        var strip = background.background!;
        Assert.True(strip.IsActiveAndEnabled);
        var drawn = strip.Rect.WorldRectangle;
        Assert.Equal(0f, drawn.Min.Y, 0.5f);
        // The strip starts at the bottom edge but grows by the top inset: an inset of 60 makes it
        // 60 pixels taller than the banner.
        Assert.Equal(AdNetwork.BannerHeight + inset, drawn.Size.Y, 0.5f);
        Assert.Equal(540f, drawn.Size.X, 0.5f);

        // Together with the 0.2 s already played this outlasts the timer, so the level fails
        // without a hit.
        sample.Wait(TemplateHost.LevelSeconds);
        Assert.True(UI.IsVisible(LevelFailedMenu));
        Assert.False(AdNetwork.BannerVisible);
        Assert.False(strip.IsActiveAndEnabled);
        Assert.Empty(Log.Errors);
    }

    // Window sizes and the unsafe height at their top, in pixels.
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(540, 960, 60)]
    [InlineData(1024, 600, 40)]
    public void TheTopPanelsStandBelowTheUnsafeTopEdge(int width, int height, int inset)
    {
        var sample = Start(width, height, inset);
        var scale = Find.ObjectNamed("Menu coins card")!.GetComponentInParent<Canvas>()!.ScaleFactor;
        // The gap is 40 canvas units while rectangles are in pixels. At a scale of 0.5, a height
        // of 960 and an inset of 60, the tops belong at 960 - 60 - 20 = 880.
        var below = 40f * scale;
        sample.Wait(0.2f);
        Assert.Equal(height - inset - below, Top("Menu coins card"), 0.5f);
        Assert.Equal(height - inset - below, Top(TemplateUi.SettingsButtonName), 0.5f);

        sample.TapButton(TemplateUi.PlayButtonName);
        sample.Wait(0.2f);
        foreach (var card in new[] { "Level card", "Coins card", TemplateUi.TopRestartName, TemplateUi.TopSkipName })
        {
            Assert.Equal(height - inset - below, Top(card), 0.5f);
        }

        Assert.True(Top("Stage bar") < Top("Level card") - (100f * scale));
    }

    private static float Top(string name) => UiRect.Of(Find.ObjectNamed(name)!).WorldRectangle.Top;

    private TemplateSampleDriver Start(int width = 1080, int height = 1920, int inset = 0)
    {
        Screen.SetSize(width, height);
        // The area is given as x, y, width and height with y up, so a smaller height cuts the
        // inset off the top: 960 with an inset of 60 leaves 0 to 900.
        Screen.SetSafeArea(new Vector4(0f, 0f, width, height - inset));
        var sample = new TemplateSampleDriver(Host);
        sample.Start();
        return sample;
    }
}
