namespace App.Tests;

/// <summary>
/// The template sample's shop drawn in a real window: the paint tab with locked and owned colours
/// and a try-on with the selection frame from the opening on, the rim tab at its opening and
/// mid-lottery, and the rank bar at a rank-up. The pictures are
/// screens/shop-SIZE-STEP.png.
/// </summary>
public sealed class TemplateShopScreensTests() : TemplateWindowTest("shop")
{
    [WindowFact]
    public void TheShopTabsLotteryAndRankUpLookLikeAGameInPortrait() => Play(540, 960);

    [WindowFact]
    public void TheShopTabsLotteryAndRankUpLookLikeAGameInLandscape() => Play(1024, 600);

    private void Play(int width, int height)
    {
        var sample = Open(width, height);
        var shop = new TemplateShopDriver(Frames);
        TemplateSampleDriver.Level.AddCoinsForTester(200);
        sample.Wait(0.5f);
        sample.TapButton(App.Scenes.Template.TemplateShopUi.ShopButtonName);
        sample.Wait(0.8f);
        Assert.True(TemplateShopDriver.WholeRowsShown() >= 2, "the grid shows fewer than two whole rows without scrolling");
        Shoot("0-opening");
        shop.TapCell("paint_blue");
        shop.TapBuy();
        sample.Wait(2f);
        shop.TapCell("paint_teal");
        sample.Wait(0.3f);
        Shoot("1-paint");
        shop.TapCell("paint_green");
        shop.TapBuy();
        sample.Wait(0.75f);
        Shoot("2-rank-up");
        sample.Wait(1.5f);
        shop.TapTab(1);
        sample.Wait(0.3f);
        Shoot("3-rim-tab");
        shop.TapBuy();
        sample.Wait(1.2f);
        Shoot("4-lottery");
    }
}
