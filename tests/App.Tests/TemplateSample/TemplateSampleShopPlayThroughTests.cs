/*
 * Plays one shopping trip from level to restart without a window, and checks that coins, ownership
 * and worn items survive. The two drivers share the test's Host: one plays the level and menus,
 * the other taps cells, tabs and the buy button. The test keeps its own running coin total and
 * compares it with the shop's count and the menu's display. It then shuts the runtime down, starts
 * the sample again and reads the same values back.
 */
using App.Scenes.Template;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Storage;
using Platform.Tests;
using TalloTemplateNamespace;
using static UIElementType;

namespace App.Tests;

/// <summary>The template sample's shop played headless: coins earned in a level are spent on the target's outfit, which a restart finds again.</summary>
public sealed class TemplateSampleShopPlayThroughTests : RuntimeTest
{
    private readonly TemplateSampleDriver sample;
    private readonly TemplateShopDriver shop;

    public TemplateSampleShopPlayThroughTests()
    {
        sample = new TemplateSampleDriver(Host);
        shop = new TemplateShopDriver(Host);
        sample.Start();
    }

    private static UIModule UI => TemplateSampleDriver.UI;

    private static ShopModule Shop => TemplateShopDriver.Shop;

    /// <summary>
    /// Looks the disc up on each read, so the same property also works on the scene built after the
    /// restart.
    /// </summary>
    private static Platform.Mathematics.Rgba TargetPaint =>
        Platform.Objects.Find.ObjectNamed("Target disc")!.GetComponent<MeshRenderer>()!.Material!.Color;

    /// <summary>
    /// Expected colours come from the shop's own list, so a changed shade needs no edit here; an
    /// unknown id throws in First.
    /// </summary>
    private static Platform.Mathematics.Rgba Paint(string id) => ((OutfitColour)Shop.GetAllCustomizations(TemplateShopCatalog.Paint).First(i => i.ID == id)).Colour;

    public override void Dispose()
    {
        TemplateRuntime.Reset();
        base.Dispose();
    }

    [Fact]
    public void EarnOpenTryOnBuyWinTheLotteryRankUpCloseAndFindItAllAfterARestart()
    {
        // Earn: one level passed, and the tester's coins on top.
        sample.TapButton(TemplateUi.PlayButtonName);
        for (var i = 0; i < TemplateHost.HitsToPass; i++)
        {
            sample.TapTarget();
        }

        sample.Wait(2.5f);

        sample.TapNext();
        sample.Wait(1f);
        var earned = (TemplateHost.HitsToPass * TemplateHost.HitReward) + TemplateHost.PassReward;
        Assert.Equal(earned, Shop.Coins);
        TemplateSampleDriver.Level.AddCoinsForTester(100);
        // From here on this is the expected balance: minus 10, 20 and 15 for the three purchases,
        // it ends at earned + 55.
        var coins = earned + 100L;

        sample.TapButton(TemplateShopUi.ShopButtonName);
        sample.Wait(0.8f);
        Assert.True(UI.IsVisible(ShopMenu));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Shop.coinsText!.Text);

        // Try on a locked colour: the target wears it at once.
        shop.TapCell("paint_purple");
        Assert.Equal(Paint("paint_purple"), TargetPaint);

        // Buy blue, then green: the second purchase completes the first rank.
        shop.TapCell("paint_blue");
        shop.TapBuy();
        coins -= 10;
        sample.Wait(1f);
        shop.TapCell("paint_green");
        shop.TapBuy();
        coins -= 20;
        Assert.Equal(coins, Shop.Coins);
        sample.Wait(0.8f);
        Assert.Equal("PRO", Shop.rankText!.Text);
        sample.Wait(1.2f);

        // The lottery of the rim tab.
        shop.TapTab(1);
        shop.TapBuy();
        coins -= 15;
        // The draw starts from the rim already worn, so a changed id is the sign that it has
        // ended; the wait allows up to 900 frames.
        Assert.Equal("rim_gold", Shop.GetActiveCustomization(TemplateShopCatalog.Rim)!.ID);
        Assert.True(Host.StepUntil(() => Shop.GetActiveCustomization(TemplateShopCatalog.Rim)!.ID != "rim_gold", 60 * 15));
        var rim = Shop.GetActiveCustomization(TemplateShopCatalog.Rim)!;
        Assert.NotEqual("rim_gold", rim.ID);
        Assert.True(Shop.IsCustomizationUnlocked(rim));
        sample.Wait(2f);

        shop.TapClose();
        sample.Wait(1f);
        Assert.False(UI.IsVisible(ShopMenu));
        Assert.True(UI.IsVisible(MainMenu));
        // Purple was only tried on, so the target must show green, the last paint bought.
        Assert.Equal(Paint("paint_green"), TargetPaint);
        Assert.Equal(coins, UI.DisplayedTotalCoins);
        // Checked before the shutdown, so the file must already have been written while the game
        // ran.
        Assert.True(File.Exists(DataFolder.FilePath("configuration.dat")));

        Runtime.Shutdown();
        Restart(services => services);
        sample.Start();

        Assert.Equal(coins, Shop.Coins);
        Assert.Equal("paint_green", Shop.GetActiveCustomization(TemplateShopCatalog.Paint)!.ID);
        Assert.Equal(rim.ID, Shop.GetActiveCustomization(TemplateShopCatalog.Rim)!.ID);
        // Blue is owned but not worn, which shows that ownership is restored apart from the worn
        // item.
        Assert.True(Shop.IsCustomizationUnlocked(Shop.GetCustomizationByID("paint_blue")!));
        Assert.Equal(Paint("paint_green"), TargetPaint);
        Assert.Equal(coins, UI.DisplayedTotalCoins);
        Assert.Empty(Log.Errors);
    }
}
