/*
 * Plays the kit sample headless through its scene, driving it with taps and keys and reading the
 * results from the driver's static properties. The constructor starts a fresh sample for each
 * test, as xUnit builds a new instance per test, and Dispose clears the game's statics again. One
 * test follows a single session from first coin to restart, so each step depends on the money and
 * level left by the one before. The other shuts the runtime down and checks which files the
 * progress went to.
 */
using App.Scenes.Kit;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Platform.Device;
using Platform.Rendering;
using Platform.Hosting;
using Platform.Input;
using Platform.Storage;
using Platform.Tests;

namespace App.Tests;

/// <summary>The kit sample played headless through its real scene, with taps and keys.</summary>
public sealed class KitSamplePlayThroughTests : RuntimeTest
{
    private readonly KitSampleDriver kit;

    public KitSamplePlayThroughTests()
    {
        // Statics outlive a test instance, so they are cleared before the sample starts and again
        // in Dispose; otherwise money or state from another test would leak in.
        Game.GameStatics.Reset();
        kit = new KitSampleDriver(Host);
        kit.Start();
    }

    public override void Dispose()
    {
        Game.GameStatics.Reset();
        base.Dispose();
    }

    [Fact]
    public void PassFailRetryEarnAndSpendThenQuitAndStartAgainKeepsTheMoneyAndTheLevel()
    {
        Assert.Equal("Arena 1", KitSampleDriver.Arena);
        Assert.Equal("Level 1", KitSampleDriver.LevelLabel);
        Assert.Equal(KitSampleScene.StartingMoney, KitSampleDriver.Money);
        Assert.Equal("5", KitSampleDriver.MoneyLabel);

        // Each pickup adds one coin: 5 + 1 + 1 = 7.
        kit.TapFirst<MoneyPickup>();
        kit.TapFirst<MoneyPickup>();
        Assert.Equal(7, KitSampleDriver.Money);
        var landing = Camera.Main!.WorldToScreenPoint(CoinSpawner.Instance!.targetPosition);
        // The coins must land in the last 40% of the width and beyond three quarters of the
        // height. Z must be positive because a point behind the camera can also project into that
        // area.
        Assert.True(landing.Z > 0f && landing.X > Screen.Width * 0.6f && landing.Y > Screen.Height * 0.75f, $"the coins land at {landing}, not by the money label");
        Assert.Equal("7", KitSampleDriver.MoneyLabel);

        kit.TapFirst<GoalZone>();
        kit.Wait(1f);
        Assert.True(KitSampleDriver.PassShown);
        Assert.False(KitSampleDriver.FailShown);
        kit.TapButton(KitSampleUi.NextButtonName);
        kit.Wait(1f);
        Assert.Equal("Arena 2", KitSampleDriver.Arena);
        Assert.Equal("Level 2", KitSampleDriver.LevelLabel);
        Assert.Equal(GameState.ACTIVE, KitSampleDriver.State);
        Assert.False(KitSampleDriver.PassShown);

        // The hazard comes first, so the goal tapped right after it must not turn the failed level
        // into a pass.
        kit.TapFirst<HazardZone>();
        kit.TapFirst<GoalZone>();
        kit.Wait(1f);
        Assert.True(KitSampleDriver.FailShown);
        Assert.False(KitSampleDriver.PassShown);
        kit.Key(Key.Enter);
        kit.Wait(1f);
        Assert.Equal("Arena 2", KitSampleDriver.Arena);
        Assert.Equal(GameState.ACTIVE, KitSampleDriver.State);

        // Spending costs 3, by button or by key: 7 to 4, then 4 to 1. The third attempt finds only
        // 1 and must leave it alone rather than go to -2.
        kit.TapButton(KitSampleUi.SpendButtonName);
        Assert.Equal(4, KitSampleDriver.Money);
        kit.Key(Key.S);
        Assert.Equal(1, KitSampleDriver.Money);
        kit.TapButton(KitSampleUi.SpendButtonName);
        Assert.Equal(1, KitSampleDriver.Money);
        Assert.Equal("1", KitSampleDriver.MoneyLabel);
        kit.Key(Key.C);
        Assert.Equal(2, KitSampleDriver.Money);

        Runtime.Shutdown();
        Restart(services => services);
        // With the statics cleared, the money and level checked below have to come from what the
        // first session stored.
        Game.GameStatics.Reset();
        kit.Start();

        Assert.Equal(2, KitSampleDriver.Money);
        Assert.Equal("2", KitSampleDriver.MoneyLabel);
        Assert.Equal("Arena 2", KitSampleDriver.Arena);
        Assert.Equal("Level 2", KitSampleDriver.LevelLabel);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheSampleKeepsItsProgressInItsOwnSubFolderAndLeavesTheGaragesAlone()
    {
        kit.TapFirst<GoalZone>();
        Runtime.Shutdown();

        var own = Path.Combine(DataDirectory, KitSample.SubFolder);
        Assert.True(File.Exists(Path.Combine(own, KitSampleScene.SaveFileName)));
        // The stored level counts from zero: one pass stores 1, which the label shows as level 2.
        // Reaching the goal is enough; the Next button is not pressed here.
        Assert.Contains("\"currentLevel\": 1", File.ReadAllText(Path.Combine(own, Preferences.FileName)), StringComparison.Ordinal);
        // The garage's own preferences file may exist in the root folder, but it must not hold the
        // sample's key.
        Assert.False(File.Exists(Path.Combine(DataDirectory, Preferences.FileName)) && File.ReadAllText(Path.Combine(DataDirectory, Preferences.FileName)).Contains("currentLevel", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(DataDirectory, KitSampleScene.SaveFileName)));
    }
}
