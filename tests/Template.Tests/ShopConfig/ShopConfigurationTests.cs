/*
 * Checks the shop's settings asset: how a stored count maps onto the free-unlock intervals, how
 * the shop scene's name is checked against the build list, and how a list of prices spreads over
 * the tabs. Each test creates its own asset, with fields set in the creation callback, and then
 * compares results and logged errors.
 */
using Platform.Objects;
using Platform.Scenes;
using TalloTemplateNamespace;

namespace Template.Tests.ShopConfig;

public sealed class ShopConfigurationTests : TemplateTest
{
    /// <summary>
    /// Null is passed on as it is, since a null array is one of the unusable cases.
    /// </summary>
    private static ShopConfiguration Configuration(params int[]? intervals) =>
        DataAsset.Create<ShopConfiguration>(c => c.freeUnlockIntervals = intervals!);

    private static (int Current, int Total) Progress(ShopConfiguration configuration, int count)
    {
        configuration.GetFreeUnlockProgress(count, out var current, out var total);
        return (current, total);
    }

    // The intervals (the asset's own when none), a stored count, then the steps made and the interval's length.
    [Theory]
    [InlineData(null, 0, 0, 4)]
    [InlineData(null, 3, 3, 4)]
    [InlineData(null, 4, 0, 8)]
    [InlineData(null, 11, 7, 8)]
    [InlineData(null, 12, 0, 12)]
    [InlineData(null, 23, 11, 12)]
    [InlineData(null, 24, 0, 12)]
    [InlineData(null, 35, 11, 12)]
    [InlineData(null, 40, 4, 12)]
    [InlineData(new[] { 5 }, 12, 2, 5)]
    [InlineData(new[] { 2, 3 }, 4, 2, 3)]
    [InlineData(new[] { 2, 3 }, 5, 0, 3)]
    // Huge stored counts come out as the step-by-step walk would give them.
    [InlineData(null, int.MaxValue, 7, 12)]
    [InlineData(new[] { 1 }, int.MaxValue, 0, 1)]
    [InlineData(new[] { 3, 1000000007 }, int.MaxValue, 147483630, 1000000007)]
    public void AStoredCountMapsOntoTheStepsWithinTheCurrentInterval(int[]? intervals, int count, int current, int total)
    {
        // Null means an asset whose field is left untouched; Configuration(null) would overwrite
        // the field and test the refusal instead.
        var configuration = intervals is null ? DataAsset.Create<ShopConfiguration>() : Configuration(intervals);

        // Intervals are used up in order and the last one repeats. The asset's own are 4, 8 and
        // 12: a count of 40 less 4 and 8 leaves 28, which is two rounds of 12 and 4 steps. With 3
        // and 1000000007, int.MaxValue less 3 leaves two long rounds and 147483630.
        Assert.Equal((current, total), Progress(configuration, count));
    }

    /// <summary>
    /// The last case shows that one bad entry spoils the whole array: the good 4 and 12 around it
    /// are not kept on their own.
    /// </summary>
    public static TheoryData<int[]?> Unusable => new() { null, Array.Empty<int>(), new[] { 0 }, new[] { 4, -1, 12 } };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void UnusableIntervalsAreRefusedWithOneErrorAndTheDefaultsServe(int[]? intervals)
    {
        var configuration = Configuration(intervals);

        // With the defaults 4, 8, 12, a count of 5 is 1 step into the 8, and 13 is 1 step into the
        // first 12. Two queries may log only one error between them.
        var first = Progress(configuration, 5);
        var second = Progress(configuration, 13);

        Assert.Equal(((1, 8), (1, 12)), (first, second));
        Assert.Single(Log.Errors, e => e.Contains("free-unlock intervals", StringComparison.Ordinal));
    }

    // The configured shop scene, then what the check gives back and whether it reported the name.
    [Theory]
    [InlineData("", "", false)]
    [InlineData("Shop", "Shop", false)]
    [InlineData("Level", "Level", false)]
    [InlineData("shop", "", true)]
    [InlineData("Shop.scene", "", true)]
    [InlineData("Storefront", "", true)]
    public void TheShopSceneMustBeInTheBuildByItsExactNameAndIsCheckedOnce(string configured, string expected, bool reported)
    {
        // The names are compared with case and without an extension, so "shop" and "Shop.scene"
        // both fail against "Shop". An empty name is returned without an error.
        SceneFlow.SetBuildList(new SceneDefinition("Level", () => { }), new SceneDefinition("Shop", () => { }));
        var configuration = DataAsset.Create<ShopConfiguration>(c => c.m_shopScene = configured);

        var first = configuration.ShopScene;
        var again = configuration.ShopScene;

        Assert.Equal((expected, expected), (first, again));
        var errors = Log.Errors.ToList();
        Assert.Equal(reported ? ["Orvex.UI has the following 'Shop Scene' but it is not added to the Build Settings: " + configured] : [], errors);
    }

    // Prices handed in, then each tab's item prices after the update (every item started at 7).
    [Theory]
    [InlineData(new long[0], "7 7 7|7 7")]
    [InlineData(new long[] { 10 }, "10 7 7|10 7")]
    [InlineData(new long[] { 10, 20, 30, 40 }, "10 20 30|10 20")]
    [InlineData(new long[] { -1, 0 }, "-1 0 7|-1 0")]
    public void PricesApplyByPositionToEveryTabAndLeaveDefaultItemsAlone(long[] prices, string expected)
    {
        var defaultItem = Item("default", 7);
        var configuration = DataAsset.Create<ShopConfiguration>(c => c.m_tabs =
        [
            new ShopConfiguration.TabHolder { Category = "hat", DefaultItem = defaultItem, Items = [Item("a", 7), Item("b", 7), Item("c", 7)] },
            new ShopConfiguration.TabHolder { Category = "paint", Items = [Item("d", 7), Item("e", 7)] },
        ]);

        // Each tab starts again at the first price: 10, 20, 30, 40 gives the second tab 10 and 20,
        // and 40 is left over. Items beyond the list keep 7, while 0 and -1 are written as they
        // are.
        configuration.UpdatePrices(prices);

        Assert.Equal(expected, string.Join('|', configuration.Tabs.Select(t => string.Join(' ', t.Items.Select(i => i!.Price)))));
        Assert.Equal(7, defaultItem.Price);
    }

    /// <summary>
    /// Shared with the shop cell tests; the fields are set directly in the creation callback.
    /// </summary>
    internal static TestItem Item(string id, long price) => DataAsset.Create<TestItem>(i =>
    {
        i.m_ID = id;
        i.m_Price = price;
    });

    internal sealed class TestItem : CustomizationItem
    {
    }
}
