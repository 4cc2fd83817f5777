/*
 * Checks what the shop counts as unlocked, what it writes and what its queries return, mostly by
 * calling the shop directly and not its buttons. ConfigureHats sets up a hat tab with a free hat
 * among priced ones, and a skin tab. Two things make an item unlocked, a place in the unlocked
 * list or a price of 0, and the tests tell the two apart.
 */
using TalloTemplateNamespace;
using SaveData = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.CustomisationShop;

public sealed class ShopUnlockTests : ShopTest
{
    /// <summary>
    /// Kept because default items are reachable only through the tab, not by ID.
    /// </summary>
    private ShopConfiguration configuration = null!;

    private void ConfigureHats(long defaultPrice = 0)
    {
        var hats = ShopRig.Tab("hat", 0, ("hat1", 100), ("free", 0), ("hat2", 200));
        // The price has to be set before the configuration is applied.
        hats.DefaultItem!.UpdatePrice(defaultPrice);
        configuration = ShopRig.Configuration(hats, ShopRig.Tab("skin", 0, ("skin1", 50)));
        Configure(configuration);
    }

    // The item unlocked, then the unlocked list and whether the file was written.
    [Theory]
    [InlineData("hat1", "hat0 skin0 hat1", true)]
    [InlineData("free", "hat0 skin0", false)]
    [InlineData("hat0", "hat0 skin0", false)]
    public void UnlockingListsAPricedItemOnceAndWritesOnlyWhenSomethingChanged(string id, string unlocked, bool written)
    {
        ConfigureHats();
        var item = id == "hat0" ? configuration.Tabs[0].DefaultItem! : Shop.GetCustomizationByID(id)!;

        Shop.UnlockCustomizationItem(item, true);
        // The second call must not list hat1 twice. The free hat and the default are unlocked
        // already, so neither call lists them or writes a file.
        Shop.UnlockCustomizationItem(item, false);

        Assert.Equal(unlocked, string.Join(" ", Shop.UnlockedItems));
        Assert.Equal(written, File.Exists(ShopModule.SavePath));
        Assert.True(Shop.IsCustomizationUnlocked(item));
    }

    [Fact]
    public void UnlockingEverythingListsTheTabItemsOnlySoAPricedDefaultItemCountsAsLocked()
    {
        ConfigureHats(defaultPrice: 5);
        Assert.True(Shop.IsCustomizationUnlocked(configuration.Tabs[0].DefaultItem!));

        // Replaces the list with the tabs' items. The default hat was unlocked only by being
        // listed, so at a price of 5 it now counts as locked; at 0 it would stay unlocked.
        Shop.UnlockAllCustomizationItems();

        Assert.Equal(["hat1", "free", "hat2", "skin1"], SaveData.Load(ShopModule.SavePath).unlockedItems);
        Assert.False(Shop.IsCustomizationUnlocked(configuration.Tabs[0].DefaultItem!));
        Assert.True(Shop.IsCustomizationUnlocked(Shop.GetCustomizationByID("hat2")!));
    }

    [Fact]
    public void QueriesFindTabItemsByIdAndListACategoryWithItsDefaultFirst()
    {
        ConfigureHats();

        Assert.Null(Shop.GetCustomizationByID("hat0"));
        Assert.Equal("hat2", Shop.GetCustomizationByID("hat2")!.ID);
        Assert.Equal(["hat0", "hat1", "free", "hat2"], Shop.GetAllCustomizations("hat").Select(i => i.ID));
        Assert.Equal("skin", Shop.GetCustomizationByID("skin1")!.Category);
        Assert.Equal("skin0", Shop.GetActiveCustomization("skin")!.ID);
        // Categories are matched case-sensitively.
        Assert.Null(Shop.GetActiveCustomization("Skin"));
    }

    [Fact]
    public void InARandomUnlockTabWithEverythingUnlockedTheBuyButtonsHideAndNoPriceShows()
    {
        var tab = ShopRig.Tab("skin", 100, ("skin1", 50), ("skin2", 60));
        // The 1000 coins rule out a lack of money as the reason for the hidden buttons.
        Configure(ShopRig.Configuration(tab), 1000);
        Shop.UnlockAllCustomizationItems();

        Rig.Open();

        Assert.False(Shop.buyButton!.Object.ActiveSelf);
        Assert.False(Shop.watchVideoAdButton!.Object.ActiveSelf);
        Assert.All(Rig.ActiveCells, c => Assert.Equal("", c.priceText!.Text));
    }
}
