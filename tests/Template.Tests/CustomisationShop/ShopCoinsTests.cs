/*
 * Checks the shop's coin balance: its limits, its event, its save file, the video reward and the
 * reset. Each test first calls Configure with a configuration and usually a starting balance, then
 * changes coins through the shop and compares memory, label and file. The file matters separately,
 * because the balance must stay usable in memory even when saving fails.
 */
using TalloTemplateNamespace;
using SaveData = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.CustomisationShop;

public sealed class ShopCoinsTests : ShopTest
{
    // Balance, amount, the balance after, whether the event was raised and the file written (saving asked).
    [Theory]
    [InlineData(300L, -500L, 0L, true)]
    [InlineData(300L, 0L, 300L, false)]
    [InlineData(300L, 200L, 500L, true)]
    [InlineData(long.MaxValue - 1, 5L, long.MaxValue, true)]
    [InlineData(10L, long.MinValue, 0L, true)]
    public void TheBalanceMovesByTheAmountNeverBelowZeroNorPastTheLargest(long balance, long amount, long after, bool told)
    {
        Configure(ShopRig.Configuration(ShopRig.Tab("hat", 0)), balance);
        var events = 0;
        Shop.IncrementCoinEvent += () => events++;

        Shop.IncrementCoins(amount, true);

        // 300 minus 500 stops at 0, and the largest value less 1, plus 5, stops at the largest
        // value. The smallest long has no positive counterpart, so a check that negates the amount
        // would overflow.
        Assert.Equal(after, Shop.Coins);
        Assert.Equal(told ? 1 : 0, events);
        // A change of zero neither raises the event nor writes a file, although saving was asked.
        // This relies on Configure leaving no save file behind.
        Assert.Equal(told, File.Exists(ShopModule.SavePath));
        if (told)
        {
            Assert.Equal(after, SaveData.Load(ShopModule.SavePath).coins);
        }
    }

    [Fact]
    public void ASaveWhileTheDataFolderIsGoneIsLoggedAndTheCoinsStayInMemory()
    {
        Configure(ShopRig.Configuration(ShopRig.Tab("hat", 0)), 300);
        TakeDataFolderAway();

        Shop.IncrementCoins(200, true);
        Shop.SaveSettings();
        Shop.ResetSettings();
        Shop.IncrementCoins(50, true);

        // The balance goes from 300 to 500, to 0 by the reset and then to 50, with no step undone
        // by a failed save.
        Assert.Equal(50, Shop.Coins);
        Assert.Contains(Log.Errors, e => e.Contains($"{SaveData.FileName} cannot be reached", StringComparison.Ordinal));
        Assert.Equal("a file where the data folder was", File.ReadAllText(DataDirectory));
    }

    [Fact]
    public void ANegativeCoinVideoRewardGrantsNothing()
    {
        var configuration = ShopRig.Configuration(ShopRig.Tab("hat", 0));
        configuration.m_videoAdForCoinsDefaultAmount = -300;
        Configure(configuration, 100);
        Rig.Open();

        Shop.OnCoinsVideoAdRewarded(default!);

        // The reward of -300 is raised to zero for both the label and the payout.
        Assert.Equal("+0", Shop.watchVideoAdForCoinsButtonText!.Text);
        Assert.Equal(100, Shop.Coins);
    }

    [Fact]
    public void ResetForgetsCoinsAndUnlocksButLeavesTheLabelUntilTheNextOpening()
    {
        var configuration = ShopRig.Configuration(ShopRig.Tab("hat", 0, ("hat1", 100)));
        Configure(configuration, 500);
        // Saved at once, so there is a file for the reset to delete.
        Shop.UnlockCustomizationItem(Shop.GetCustomizationByID("hat1")!, true);
        Rig.Open();
        Rig.Close();

        Shop.ResetSettings();

        Assert.Equal(0, Shop.Coins);
        Assert.False(Shop.IsCustomizationUnlocked(Shop.GetCustomizationByID("hat1")!));
        // The label was filled when the shop opened, and a reset of the closed shop does not
        // refresh it.
        Assert.Equal("500", Shop.coinsText!.Text);
        Assert.False(File.Exists(ShopModule.SavePath));
    }
}
