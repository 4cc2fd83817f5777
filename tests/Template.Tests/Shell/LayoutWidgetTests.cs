/*
 * Tests the small layout widgets of the shell: the notch compensator, the strip behind a banner,
 * the currency icon holder and the particles holder. The constructor fixes the screen and safe
 * area and puts a configured ads module on the hub before a test builds its widget. The helpers at
 * the end build each widget with known starting values, and the tests then show or hide a banner,
 * or call the widget, and compare positions and sizes with worked numbers. Those numbers rest on
 * the screen set here, so changing it means working them out again.
 */
using System.Numerics;
using Platform.Device;
using Platform.Effects;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

/// <summary>On a 1080 x 2400 screen whose safe area leaves 50 pixels at the bottom and 100 at the top; the stand-in's banner is 150 pixels high there.</summary>
public sealed class LayoutWidgetTests : ShellTest
{
    public LayoutWidgetTests()
        : base(static hub => hub.adsModule = new SceneObject("ads").AddComponent<AdsModule>())
    {
        Screen.SetSize(1080, 2400);
        // The area starts at 50 and is 2250 high, so it ends at 2300 and leaves 100 of the 2400
        // pixels at the top.
        Screen.SetSafeArea(new Vector4(0, 50, 1080, 2250));
        TalloTemplate.Ads!.SetConfiguration(DataAsset.Create<AdsConfiguration>());
        Host.Step();
    }

    public static TheoryData<string, float, float> Notches => new()
    {
        // banner, a panel's anchored y before, after
        { "none", 0f, -45f },
        { "none", -60f, -60f },
        { "top", 0f, -112.5f },
        { "bottom", 0f, -45f },
    };

    [Theory]
    [MemberData(nameof(Notches))]
    public void TopPanelsMoveBelowTheNotchAndATopBanner(string banner, float before, float after)
    {
        var panel = Panel(before);
        Compensator([panel], []);
        Banner(banner);

        Assert.Equal(new Vector2(7f, after), panel.AnchoredPosition);
    }

    [Theory]
    [InlineData("none", 0f, 22.5f)]
    [InlineData("bottom", 0f, 90f)]
    [InlineData("bottom", 120f, 120f)]
    [InlineData("top", 0f, 22.5f)]
    public void BottomPanelsMoveAboveTheUnsafeEdgeAndABottomBanner(string banner, float before, float after)
    {
        var panel = Panel(before);
        Compensator([], [panel]);
        Banner(banner);

        Assert.Equal(new Vector2(7f, after), panel.AnchoredPosition);
    }

    [Fact]
    public void PanelsStayWhereABannerPushedThemAfterItHidesAndMissingPanelsAreDropped()
    {
        var panel = Panel(0f);
        var gone = Panel(0f);
        Component.Destroy(gone);
        // The frame runs after Destroy and before the compensator is built, so it is handed a
        // destroyed panel as well as a null one.
        Host.Step();
        var compensator = Compensator([null, gone, panel], []);
        Banner("top");

        TalloTemplate.Ads!.HideBannerAd();
        // Without the banner -45 would do, but a panel is only ever pushed further in here, so it
        // keeps -112.5.
        compensator.Refresh();

        Assert.Equal(-112.5f, panel.AnchoredPosition.Y);
        Assert.Equal([panel], compensator.topPanels);
    }

    [Theory]
    [InlineData(true, 0f, 250f)]
    [InlineData(false, 1f, 200f)]
    public void TheBannerStripSitsOnTheBannersEdgeAsTallAsTheBannerAndAnInset(bool bottom, float edge, float height)
    {
        var strip = Strip();

        TalloTemplate.Ads!.ShowBannerAd(bottom);

        var rect = strip.background!.Rect;
        Assert.True(strip.background.Enabled);
        // Both vertical anchors and the pivot go to the banner's edge, 0 for the bottom and 1 for
        // the top. The horizontal anchors 0.2 and 0.8 and the width of 30 stay as Strip set them.
        Assert.Equal((new Vector2(0.2f, edge), new Vector2(0.8f, edge), new Vector2(0.5f, edge), new Vector2(30f, height)), (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta));

        TalloTemplate.Ads.HideBannerAd();
        Assert.False(strip.background.Enabled);
    }

    [Fact]
    public void ABannerStripOrACompensatorWithoutAnAdsModuleDoesNothingAndThrowsNothing()
    {
        // Starts again with no ads module on the hub. The screen is then set once more, because
        // the expected -45 depends on it.
        Restart(static services => services);
        TemplateRuntime.Reset();
        Screen.SetSize(1080, 2400);
        Screen.SetSafeArea(new Vector4(0, 50, 1080, 2250));
        var strip = Strip();
        var panel = Panel(0f);
        Compensator([panel], []);
        Host.Step();

        Assert.Empty(Log.Errors);
        // The strip keeps the size it was built with, while the panel still moves for the notch,
        // which needs no banner.
        Assert.Equal(new Vector2(30f, 40f), strip.background!.Rect.SizeDelta);
        Assert.Equal(-45f, panel.AnchoredPosition.Y);
    }

    [Fact]
    public void TheCurrencyIconReachesEveryHolderNowAndLaterAndAHolderWithoutAnImageIsLeftAlone()
    {
        var first = IconHolder(withImage: true);
        var bare = IconHolder(withImage: false);
        var coin = new Sprite(Texture.Filled(4, 4, Rgba.Yellow), "coin");

        // The icon is static: the first holder exists before it is set and the later one is made
        // afterwards, and both must show it. Setting the same sprite twice must change nothing.
        CurrencyIconHolder.Icon = coin;
        CurrencyIconHolder.Icon = coin;
        var later = IconHolder(withImage: true);

        Assert.Same(coin, first.GetComponent<Image>()!.Sprite);
        Assert.Same(coin, later.GetComponent<Image>()!.Sprite);
        Assert.Null(bare.GetComponent<Image>());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void StoppingTheHeldParticlesLetsThemRunOutOrClearsThem()
    {
        var holder = new SceneObject("celebration").AddComponent<ParticlesHolder>();
        holder.particles = [Particles("a"), Particles("b")];
        holder.Play();
        holder.Emit(5);
        Host.Step();

        // Particles live for one second, so the holder still counts as playing a frame after a
        // soft stop and is done after 1.1 s. With true they are cleared and it stops at once.
        holder.Stop(false);
        Host.Step();
        Assert.True(holder.IsPlaying);
        Wait(1.1f);
        Assert.False(holder.IsPlaying);

        holder.Play();
        holder.Emit(5);
        Host.Step();
        holder.Stop(true);
        Assert.False(holder.IsPlaying);
    }

    private void Banner(string banner)
    {
        if (banner != "none")
        {
            TalloTemplate.Ads!.ShowBannerAd(banner == "bottom");
        }

        // A frame runs for "none" as well, so each row is compared after the same number of steps.
        Host.Step();
    }

    private static UiRect Panel(float y)
    {
        var rect = UiRect.Create("panel", null, new Vector2(100, 50));
        // The x of 7 is there to show that the widgets change only the height.
        rect.AnchoredPosition = new Vector2(7f, y);
        return rect;
    }

    private NotchCompensator Compensator(UiRect?[] top, UiRect?[] bottom)
    {
        NotchCompensator compensator;
        // The panels are assigned while the build scope is open, and the frame that lets the
        // compensator act comes only after it has closed.
        using (BuildScope.Begin())
        {
            compensator = new SceneObject("notch").AddComponent<NotchCompensator>();
            compensator.topPanels = top;
            compensator.bottomPanels = bottom;
        }

        Host.Step();
        return compensator;
    }

    private static BannerBackground Strip()
    {
        using var scope = BuildScope.Begin();
        var canvas = Canvas.Create("banner canvas");
        var image = new SceneObject("strip", canvas.Object).AddComponent<Image>();
        image.Rect.AnchorMin = new Vector2(0.2f, 0.5f);
        image.Rect.AnchorMax = new Vector2(0.8f, 0.5f);
        image.Rect.SizeDelta = new Vector2(30f, 40f);
        var strip = canvas.Object.AddComponent<BannerBackground>();
        strip.background = image;
        strip.canvas = canvas;
        return strip;
    }

    private static SceneObject IconHolder(bool withImage)
    {
        using var scope = BuildScope.Begin();
        var target = new SceneObject("icon");
        if (withImage)
        {
            // The image goes on before the holder, so it is already there when the holder is
            // added.
            target.AddComponent<Image>();
        }

        target.AddComponent<CurrencyIconHolder>();
        return target;
    }

    private static ParticleSystem Particles(string name)
    {
        var system = new SceneObject(name).AddComponent<ParticleSystem>();
        system.PlayOnActivation = false;
        // With no emission of their own, the systems hold only the particles a test emits, which
        // keeps the timing of the stop test exact.
        system.RateOverTime = 0f;
        system.StartLifetime = 1f;
        return system;
    }
}
