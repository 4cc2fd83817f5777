/*
 * Drives the customisation shop through its buttons and checks the balance, the unlocked and worn
 * items, the save file, prices, the random-unlock lottery, ranks, free unlocks and the ad poll.
 * The usual path is a configuration from Hats or Lottery, the inherited Configure with a balance,
 * then opening, selecting and buying through Rig. That order matters: a cell can be selected only
 * once the shop is open, and a tab without a random-unlock price sells the selected cell. Frames
 * advance when a test steps Host, so a result seen without a step came about inside the click
 * itself.
 */
using Platform.Effects;
using TalloTemplateNamespace;
using SaveData = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.CustomisationShop;

public sealed class ShopPurchaseTests : ShopTest
{
    /// <summary>
    /// The random-unlock price of 0 makes this a tab that sells the selected hat at its own price.
    /// Without arguments the rank list is empty, so no rank-up gets in the way of a purchase test.
    /// </summary>
    private static ShopConfiguration Hats(params ShopConfiguration.RankData[] ranks)
    {
        var configuration = ShopRig.Configuration(ShopRig.Tab("hat", 0, ("hat1", 100), ("hat2", 200), ("hat3", 300)));
        configuration.m_ranks = ranks;
        return configuration;
    }

    /// <summary>
    /// A random-unlock price above 0 turns the tab into a lottery: the buy button then takes that
    /// price, not the cells' own 50. The cells still need a price, because a free item counts as
    /// unlocked from the start and could not be won.
    /// </summary>
    private static ShopConfiguration Lottery(int locked, double multiplier = 1.5, long price = 100)
    {
        var tab = ShopRig.Tab("skin", price, [.. Enumerable.Range(1, locked).Select(i => ($"skin{i}", 50L))]);
        tab.RandomUnlockPriceMultiplier = multiplier;
        return ShopRig.Configuration(tab);
    }

    // Balance, the cell bought, then whether the purchase went through, the balance after, and the
    // balance and unlocked list on disk before the shop closes.
    [Theory]
    [InlineData(150L, "hat1", true, 50L, "50 [hat0 hat1]")]
    [InlineData(100L, "hat1", true, 0L, "0 [hat0 hat1]")]
    [InlineData(50L, "hat1", false, 50L, "0 []")]
    [InlineData(500L, "hat0", true, 500L, "0 []")]
    public void BuyingTakesThePriceUnlocksWearsAndSavesOrRefusesAndChangesNothing(long balance, string cell, bool bought, long after, string savedAtOnce)
    {
        Configure(Hats(), balance);
        Rig.Open();
        Rig.Select(cell);

        Rig.Buy();

        Assert.Equal(after, Shop.Coins);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), Shop.coinsText!.Text);
        // A default item is not found by its ID, so hat0 is fetched as the hat worn at the start.
        var item = cell == "hat0" ? Shop.GetActiveCustomization("hat")! : Shop.GetCustomizationByID(cell)!;
        Assert.Equal(bought, Shop.IsCustomizationUnlocked(item));
        // Read before closing, because closing writes the file too. A refused purchase and a click
        // on the default hat save nothing at once, so the load gives 0 coins and no items even
        // with 50 or 500 in the balance.
        var atOnce = SaveData.Load(ShopModule.SavePath);
        Assert.Equal(savedAtOnce, $"{atOnce.coins} [{string.Join(" ", atOnce.unlockedItems)}]");
        Rig.Close();
        var stored = SaveData.Load(ShopModule.SavePath);
        Assert.Equal(after, stored.coins);
        // Closing stores the worn hat whether or not anything was bought, so a refusal still
        // leaves hat0 on disk.
        Assert.Equal(bought ? cell : "hat0", string.Join(" ", stored.equippedItems));
    }

    // The video button asked for: the item video in an ordinary tab, the coin video; then the locked hat and the balance after the video.
    [Theory]
    [InlineData(true, true, 0L)]
    [InlineData(false, false, 500L)]
    public void AVideoButtonPlaysARewardedVideoThroughTheAdsModuleAndPaysWhenItEnds(bool itemVideo, bool unlocked, long coins)
    {
        TalloTemplate.Ads!.SetConfiguration(Platform.Objects.DataAsset.Create<AdsConfiguration>());
        Configure(Hats());
        // Steps just past the load time so that a rewarded video is ready when the shop opens and
        // the video button shows.
        Host.StepSeconds(Platform.Ads.AdNetwork.LoadSeconds + 0.1f);
        Rig.Open();
        Rig.Select("hat3");
        Assert.True(Shop.watchVideoAdButton!.Object.ActiveSelf);

        Rig.Click(itemVideo ? Shop.watchVideoAdButton : Shop.watchVideoAdForCoinsButton);

        Assert.Equal(itemVideo ? ShopModule.ItemVideoPlacement : ShopModule.CoinsVideoPlacement, Platform.Ads.AdNetwork.Showing?.Placement);
        // The reward is due only when the video ends, hence the wait of its full length and half a
        // second more. The item video unlocks hat3 and leaves 0 coins; the coin video pays 500 and
        // leaves the hat locked.
        Host.StepSeconds(Platform.Ads.AdNetwork.RewardedSeconds + 0.5f);
        Assert.Equal(unlocked, Shop.IsCustomizationUnlocked(Shop.GetCustomizationByID("hat3")!));
        Assert.Equal(coins, Shop.Coins);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Shop.coinsText!.Text);
    }

    [Fact]
    public void APurchaseThroughAVideoNeedsNoCoins()
    {
        Configure(Hats());
        Rig.Open();
        Rig.Select("hat3");

        // Calls the reward handler directly, without the ads module. It unlocks the selected item,
        // so hat3 has to be selected first.
        Shop.OnItemVideoAdRewarded(default!);

        Assert.True(Rig.Cell("hat3").IsUnlocked);
        Assert.Equal(0, Shop.Coins);
    }

    // Priced items of the tab already unlocked, then the random-unlock price: 100 × 1.5^m, truncated.
    [Theory]
    [InlineData(0, 1.5, 100L, "100")]
    [InlineData(1, 1.5, 100L, "150")]
    [InlineData(2, 1.5, 100L, "225")]
    [InlineData(3, 1.5, 100L, "337")]
    [InlineData(2, 1e10, 1_000_000_000L, "9223372036854775807")]
    public void TheRandomUnlockPriceRisesWithEveryUnlockedPricedItem(int unlocked, double multiplier, long price, string shown)
    {
        // Five priced cells leave at least two locked after three unlocks, so the tab still has
        // something to sell. With three unlocked the price is 100 × 3.375 = 337.5, shown as 337;
        // in the last case 1e9 × 1e20 exceeds a long, and the price stops at the largest long.
        var configuration = Lottery(5, multiplier, price);
        Configure(configuration);
        foreach (var item in configuration.Tabs[0].Items.Take(unlocked))
        {
            Shop.UnlockCustomizationItem(item!, false);
        }

        Rig.Open();

        Assert.Equal(RandomUnlockLabel, Shop.buyButtonLabelText!.Text);
        Assert.Equal(shown, Shop.buyButtonPriceText!.Text);
    }

    private const string RandomUnlockLabel = ShopModule.RandomUnlockLabel;

    // Candidates, the target's place among them, hops.
    [Theory]
    [InlineData(4, 3, 19)]
    [InlineData(2, 1, 17)]
    [InlineData(20, 7, 27)]
    [InlineData(15, 15, 30)]
    public void TheLotteryHopsAMultipleOfTheCandidatesPast15AndLandsOnTheTarget(int candidates, int target, int hops) =>
        Assert.Equal(hops, ShopLottery.LotteryHopCount(candidates, target));

    // The curve's level, then seconds of scaled time that 19 hops (4 locked cells, the target third or wherever it falls) take at least.
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(2f, 0.5f)]
    public void TheLotteryWaitsEachHopOnScaledTimeAndTheShopIsBusyUntilItLands(float curve, float perHop)
    {
        var configuration = Lottery(4);
        Configure(configuration, 1000);
        // A flat curve makes all hops last equally long, whatever the lottery's progress: level 0
        // gives 0.1 s a hop and level 2 gives 0.5 s.
        Shop.randomUnlockSwapCurve = AnimationCurve.Linear(0f, curve, 1f, curve);
        Rig.Open();

        Rig.Buy();

        // Payment and unlock happen inside the click, before the first hop, so the winner can
        // already be read as the one unlocked entry in Items. The default skin is not among Items
        // and does not disturb the search.
        var won = Shop.GetActiveCustomizations().Count == 1 ? configuration.Tabs[0].Items.Single(i => Shop.IsCustomizationUnlocked(i!))! : null;
        Assert.NotNull(won);
        Assert.True(Shop.IsBusy);
        Assert.Equal(900, Shop.Coins);
        var hops = 15 + 1; // at least: the target's place is 1 or more
        // Stops short of the earliest landing. Four candidates need at least 16 + 1 = 17 hops,
        // while this waits 16 hops less 0.05 s: 1.55 s at 0.1 s a hop, 7.95 s at 0.5 s.
        Host.StepSeconds(hops * perHop - 0.05f);
        Assert.True(Shop.IsBusy);

        // Clicks while busy change nothing.
        Rig.Buy();
        Rig.Select("skin0");
        Assert.Equal(900, Shop.Coins);
        Assert.Single(configuration.Tabs[0].Items, i => Shop.IsCustomizationUnlocked(i!));

        // The longest run is 16 + 4 = 20 hops, so about four are left. The limit is in frames:
        // five hops at 60 frames a second, and 60 frames to spare.
        Assert.True(Host.StepUntil(() => !Shop.IsBusy, (int)(5 * perHop * 60) + 60));
        Assert.Same(won, Shop.GetActiveCustomization("skin"));
        Assert.Same(won, Shop.SelectedItem!.CustomizationItem);
        Assert.True(Rig.Cell(won.ID).IsUnlocked);
    }

    [Fact]
    public void ALotteryWithOneLockedCellLeftLandsInsideThePurchase()
    {
        var configuration = Lottery(1);
        Configure(configuration, 1000);
        Rig.Open();

        Rig.Buy();

        // With one candidate there is nothing to hop between, so the item is worn without a single
        // frame being stepped. The tab then has nothing left to sell, which hides the buy button.
        Assert.False(Shop.IsBusy);
        Assert.Equal("skin1", Shop.GetActiveCustomization("skin")!.ID);
        Assert.False(Shop.buyButton!.Object.ActiveSelf);
    }

    [Fact]
    public void AClosingMidLotteryLeavesTheItemPaidAndUnlockedButNotWorn()
    {
        var configuration = Lottery(4);
        Configure(configuration, 1000);
        Rig.Open();
        Rig.Buy();
        // The rig's curve gives 0.1 s a hop, so at least 17 hops take 1.7 s and half a second
        // falls in the middle of the run.
        Host.StepSeconds(0.5f);

        Rig.Close();

        Assert.False(Shop.IsBusy);
        Assert.Equal("skin0", Shop.GetActiveCustomization("skin")!.ID);
        var stored = SaveData.Load(ShopModule.SavePath);
        Assert.Equal(900, stored.coins);
        // The two are the default skin and the one won. Only the wearing waits for the landing, so
        // closing early loses neither the coins' worth nor the unlock.
        Assert.Equal(2, stored.unlockedItems.Count);
    }

    // Rank lengths, purchase count, then (rank, progress).
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 1, 0)]
    [InlineData(7, 1, 4)]
    [InlineData(8, 2, 0)]
    [InlineData(16, 3, 0)]
    public void RankProgressWalksTheRanks358(int purchases, int rank, int progress)
    {
        // Purchases are used up rank by rank: 7 is 3 + 4, so rank 1 with 4 made, and 8 is 3 + 5,
        // so rank 2 with none. 16 uses up all three ranks and gives index 3, one past the last,
        // which a caller must not use as an index unchecked.
        ShopRanks.RankProgress(ShopRig.Ranks(3, 5, 8), purchases, out var r, out var p);
        Assert.Equal((rank, progress), (r, p));
    }

    [Fact]
    public void TheRankBarStandsAtTheFractionOfTheRankMade()
    {
        Configure(Hats(ShopRig.Ranks(5)));
        Shop.UnlockCustomizationItem(Shop.GetCustomizationByID("hat1")!, false);
        Shop.UnlockCustomizationItem(Shop.GetCustomizationByID("hat2")!, false);
        // Applies a second configuration with new item objects under the same IDs, so the progress
        // has to come from the unlocks the shop already holds. Two of five purchases give 2 / 5 =
        // 0.4.
        Shop.SetConfiguration(Hats(ShopRig.Ranks(5)));

        Rig.Open();

        Assert.Equal(0.4f, Shop.nextRankProgress!.fillAmount, 5);
        Assert.Equal("Rank 1", Shop.rankText!.Text);
    }

    [Fact]
    public void APurchaseThatCompletesARankFillsTheBarShowsTheNextRankAndGivesInputBack()
    {
        // A first rank of length 1 is completed by a single purchase.
        Configure(Hats(ShopRig.Ranks(1, 2)), 1000);
        Rig.Open();
        Rig.Select("hat1");

        Rig.Buy();

        Assert.False(Shop.shopCanvasGroup!.Interactable);
        // At 0.6 s the bar is almost full; by 0.7 s it is full, and the new rank name is set while
        // its text is hidden behind the animation. A further 1.05 s ends the animation, empties
        // the bar for the new rank and returns input.
        Host.StepSeconds(0.6f);
        Assert.True(Shop.nextRankProgress!.fillAmount is > 0.85f and < 1f);
        Host.StepSeconds(0.1f);
        Assert.Equal(1f, Shop.nextRankProgress.fillAmount);
        Assert.Equal("Rank 2", Shop.rankText!.Text);
        Assert.Equal((true, false), (Shop.rankUpAnim!.Object.ActiveSelf, Shop.rankText.Object.ActiveSelf));
        Host.StepSeconds(1.05f);
        Assert.Equal((false, true), (Shop.rankUpAnim.Object.ActiveSelf, Shop.rankText.Object.ActiveSelf));
        Assert.Equal(0f, Shop.nextRankProgress.fillAmount);
        Assert.True(Shop.shopCanvasGroup.Interactable);
        Assert.True(Shop.shopCanvasGroup.BlocksPointer);
    }

    [Fact]
    public void ARankUpCutShortByTheShopGoingInactiveGivesInputBack()
    {
        Configure(Hats(ShopRig.Ranks(1, 2)), 1000);
        Rig.Open();
        Rig.Select("hat1");
        Rig.Buy();
        Host.StepSeconds(0.2f);

        // Switches the shop off while the bar is still filling. The 2 s that follow outlast the
        // whole rank-up, so input must be returned even though its normal last step was cut off.
        Shop.Object.SetActive(false);
        Host.StepSeconds(2f);
        Shop.Object.SetActive(true);

        Assert.True(Shop.shopCanvasGroup!.Interactable);
        Assert.True(Shop.shopCanvasGroup.BlocksPointer);
    }

    [Fact]
    public void ARankNeedingNoPurchasesIsReportedAndCountsAsOne()
    {
        Configure(Hats(ShopRig.Ranks(0, 2)), 1000);
        // The zero length is reported when the configuration is applied, before the shop opens.
        // The rank then counts as length 1, so one hat is enough to reach Rank 2.
        Assert.Single(Log.Errors, e => e.Contains("Rank 1", StringComparison.Ordinal));
        Rig.Open();
        Rig.Select("hat1");

        Rig.Buy();
        Host.StepSeconds(3f);

        Assert.Equal("Rank 2", Shop.rankText!.Text);
        Assert.True(Shop.shopCanvasGroup!.Interactable);
    }

    [Fact]
    public void FreeUnlocksWith4812UnlockOnTheFourthStepThenStartAnIntervalOf8()
    {
        Configure(Hats());
        var current = 0;
        var total = 0;
        var first = Shop.GetNextFreeCustomizationItem(true, ref current, ref total)!;
        Assert.Equal((0, 4), (current, total));
        for (var step = 2; step <= 3; step++)
        {
            // Both values are cleared before the call so that the later asserts see what the call
            // wrote, not leftovers.
            current = 0;
            total = 0;
            Assert.Same(first, Shop.GetNextFreeCustomizationItem(true, ref current, ref total));
            Assert.False(Shop.IsCustomizationUnlocked(first));
        }

        current = 0;
        total = 0;
        Assert.Same(first, Shop.GetNextFreeCustomizationItem(true, ref current, ref total));
        // The progress reported is the number of steps before this one, so the unlocking fourth
        // step shows 3 of 4.
        Assert.Equal((3, 4), (current, total));
        Assert.True(Shop.IsCustomizationUnlocked(first));
        Assert.Equal("hat1", first.ID);

        current = 0;
        total = 0;
        var second = Shop.GetNextFreeCustomizationItem(true, ref current, ref total)!;
        Assert.Equal((0, 8), (current, total));
        Assert.Equal("hat2", second.ID);
        var stored = SaveData.Load(ShopModule.SavePath);
        // The stored progress counts all five calls and does not restart with the new interval.
        Assert.Equal(5, stored.nextFreeUnlockProgress);
        Assert.Equal("hat2", stored.nextFreeUnlock);
    }

    [Fact]
    public void TheAdPollOfAReopenedShopRunsOnceAndStopsAtTheClosing()
    {
        TalloTemplate.Ads!.SetConfiguration(Platform.Objects.DataAsset.Create<AdsConfiguration>());
        Configure(Hats());
        Host.StepSeconds(Platform.Ads.AdNetwork.LoadSeconds + 0.1f);
        Assert.True(TalloTemplate.Ads.IsRewardedAdAvailable());
        Rig.Open();
        // Opens again without closing, so a poll that the second opening failed to replace would
        // outlive the single close.
        Rig.Open();
        Rig.Close();
        // Sets the button to the opposite of the ad's availability. A poll still running would set
        // it back, so an unchanged value after the wait shows that none is left.
        Shop.watchVideoAdButton!.Interactable = !TalloTemplate.Ads.IsRewardedAdAvailable();
        var left = Shop.watchVideoAdButton.Interactable;

        Host.StepSeconds(1.5f);

        Assert.Equal(left, Shop.watchVideoAdButton.Interactable);
    }
}
