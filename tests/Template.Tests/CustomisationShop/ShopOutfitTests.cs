/*
 * Checks which items are worn, tried on, owned and stored. Store puts a record in the save file
 * and makes the shop read it, and Configure or SetConfiguration then matches the stored IDs to
 * items. Selecting a cell in the open shop puts the item on at once, but closing the shop goes
 * back to the last owned outfit and saves it. Worn and owned are separate lists, so the tests
 * check them apart.
 */
using TalloTemplateNamespace;
using SaveData = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.CustomisationShop;

public sealed class ShopOutfitTests : ShopTest
{
    /// <summary>
    /// Each tab also has a default item, hat0 or skin0, which is owned from the start and is worn
    /// when nothing else fits.
    /// </summary>
    private static ShopConfiguration TwoTabs() => ShopRig.Configuration(
        ShopRig.Tab("hat", 0, ("hat1", 100), ("hat2", 200), ("hat3", 300)),
        ShopRig.Tab("skin", 0, ("skin1", 100)));

    /// <summary>
    /// The file is written first because LoadSettings reads it back. Stored IDs may arrive before
    /// there is a configuration to look them up in.
    /// </summary>
    private void Store(SaveData record)
    {
        SaveData.Save(ShopModule.SavePath, record);
        Shop.LoadSettings();
    }

    // Stored worn IDs, then the worn list the configuration builds: one item per tab, in tab order.
    [Theory]
    [InlineData("", "hat0 skin0")]
    [InlineData("hat2", "hat2 skin0")]
    [InlineData("hat3 hat1 skin1", "hat1 skin1")]
    [InlineData("gone", "hat0 skin0")]
    public void TheWornListTakesEachTabsFirstStoredItemElseItsDefault(string stored, string worn)
    {
        Store(new SaveData { equippedItems = [.. stored.Split(' ', StringSplitOptions.RemoveEmptyEntries)] });
        Configure(TwoTabs());

        // For "hat3 hat1 skin1" the result is hat1: the order of items in the tab decides, not the
        // stored order. An ID that matches no item, such as "gone", leaves the default in place.
        Assert.Equal(worn, Rig.Worn);
        // Being stored as worn does not make an item owned, so only the defaults are unlocked.
        Assert.Equal(["hat0", "skin0"], Shop.UnlockedItems);
    }

    // Owned items, the cell tried on, whether the open shop is shown again after the try-on, then
    // what is worn while open and after the closing, and what is stored.
    [Theory]
    [InlineData("", "hat2", false, "hat2 skin0", "hat0 skin0")]
    [InlineData("hat2", "hat2", false, "hat2 skin0", "hat2 skin0")]
    [InlineData("hat1", "hat3", false, "hat3 skin0", "hat1 skin0")]
    [InlineData("", "hat2", true, "hat2 skin0", "hat0 skin0")]
    [InlineData("hat1", "hat3", true, "hat3 skin0", "hat1 skin0")]
    public void ATryOnIsWornAtOnceAndALockedOneIsTakenOffAtTheClosing(string owned, string tried, bool shownAgain, string open, string closed)
    {
        var configuration = TwoTabs();
        Configure(configuration);
        foreach (var id in owned.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var item = Shop.GetCustomizationByID(id)!;
            Shop.UnlockCustomizationItem(item, false);
            // The owned item is also worn, so it is what the closing must return to in place of
            // hat0.
            Shop.EquipCustomizationItem(item, false);
        }

        Rig.Open();
        Rig.Select(tried);
        if (shownAgain)
        {
            // Showing the open shop again must not take the locked try-on for the outfit to go
            // back to. With hat1 owned and hat3 tried on, closing still gives hat1.
            Rig.Open();
        }

        Assert.Equal(open, string.Join(" ", Shop.GetActiveCustomizations().OrderBy(i => i.Category).Select(i => i.ID)));

        Rig.Close();

        Assert.Equal(closed, string.Join(" ", Shop.GetActiveCustomizations().OrderBy(i => i.Category).Select(i => i.ID)));
        Assert.Equal(closed, string.Join(" ", SaveData.Load(ShopModule.SavePath).equippedItems.Order()));
    }

    [Fact]
    public void ALockedTryOnShowsItsPriceOnABuyButtonThatCannotBePressedWhenTheBalanceIsShort()
    {
        Configure(TwoTabs(), coins: 150);
        Rig.Open();

        Rig.Select("hat2");

        Assert.True(Shop.buyButton!.Object.ActiveSelf);
        Assert.Equal("200", Shop.buyButtonPriceText!.Text);
        Assert.False(Shop.buyButton.Interactable);
        // hat2 costs 200 against a balance of 150, so the button is dimmed as well as disabled;
        // hat1 at 100 restores both.
        Assert.Equal(0.75f, Shop.buyButton.GetComponent<Platform.Ui.CanvasGroup>()!.Alpha);
        Rig.Select("hat1");
        Assert.True(Shop.buyButton.Interactable);
        Assert.Equal(1f, Shop.buyButton.GetComponent<Platform.Ui.CanvasGroup>()!.Alpha);
        Shop.IncrementCoins(50, false);
        Rig.Select("hat2");
        Assert.True(Shop.buyButton.Interactable, "a balance of exactly the price buys");
        // The default is already owned, so there is nothing to buy and the button is hidden.
        Rig.Select("hat0");
        Assert.False(Shop.buyButton.Object.ActiveSelf);
    }

    [Fact]
    public void OpeningBeforeAnyConfigurationLogsOnceLeavesTheShopAndKeepsTheStoredOutfit()
    {
        Store(new SaveData { coins = 40, unlockedItems = ["hat2"], equippedItems = ["hat2", "skin0"] });
        // Compared byte for byte after the failed opening, which has no items to match the stored
        // outfit against and must not overwrite it.
        var before = File.ReadAllBytes(ShopModule.SavePath);
        Host.Step();

        Rig.Open();
        Host.StepSeconds(1f);

        Assert.Single(Log.Errors, e => e.Contains(ShopModule.ConfigurationMissing, StringComparison.Ordinal));
        Assert.False(Rig.Module.IsVisible(UIElementType.ShopMenu));
        Assert.Equal(before, File.ReadAllBytes(ShopModule.SavePath));

        Shop.SetConfiguration(TwoTabs());
        Rig.Open();
        Rig.Close();
        // The stored outfit was only waiting for a configuration. hat2 is unlocked in the record,
        // so closing keeps it.
        Assert.Equal(["hat2", "skin0"], SaveData.Load(ShopModule.SavePath).equippedItems.Order());
    }

    [Fact]
    public void EquippingWithSavingWritesTheWornListAndTheClosingKeepsAnEquippedItem()
    {
        Configure(TwoTabs());
        var skin = Shop.GetCustomizationByID("skin1")!;
        Shop.UnlockCustomizationItem(skin, false);
        Rig.Open();

        Shop.EquipCustomizationItem(skin, true);

        // Compared without sorting, because the list is written in tab order, and before the
        // closing, because saving was asked for in the call itself.
        Assert.Equal(["hat0", "skin1"], SaveData.Load(ShopModule.SavePath).equippedItems);
        Rig.Close();
        // skin1 is owned, so the closing does not treat it as a try-on to take off.
        Assert.Equal("hat0 skin1", Rig.Worn);
    }
}
