/*
 * Checks the garage's race sequence, the triggers a car drives through and the level counter.
 * RaceTests works on the garage its base class provides: it takes a car, calls the director's
 * buttons or the collision handler directly, and lets game time pass before looking at the scene.
 * The waits add up, so changing one moves every later check in the same test. LevelCounterTests
 * sets up its own scene, because what is stored or present before the garage starts matters there.
 */
using System.Numerics;
using Game.Kit.UI;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Paths;
using Platform.Physics;
using Platform.Storage;

namespace App.Tests;

public class RaceTests : GarageTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheRaceDrivesOffSetsTheCarOnTheStartAndStartsEveryFollowerInTurn(int removedWheels)
    {
        // Runs once with all wheels on and once with two pressed beforehand; the race must go the
        // same way in both cases.
        Garage.TakeCar(1);
        var wheels = Garage.WheelsOf(1);
        for (var i = 0; i < removedWheels; i++)
        {
            HookCalls.PointerPressed(wheels[i]);
        }

        // Only the run that pressed wheels needs time for that to play out before the race starts.
        Garage.Wait(removedWheels > 0 ? 4.2f : 0f);
        var car = Garage.Director.selectedCar!;
        var start = Garage.Director.loopTrackStartPoint;

        Garage.Director.RaceButton();
        // Counted from the button press, the checks fall at 3.05 s (car at x = -10), 5.15 s (car
        // on the start), 7.2 s (camera in place), 9.3 s (own follower on), 10.3 s (first follower
        // on) and 12.3 s (all on). The odd hundredths put each check just after a step ends.
        Garage.Wait(3.05f);
        Assert.Equal(-10f, car.Transform.Position.X, 2);
        Garage.Wait(2.1f);
        Assert.True(Vector3.Distance(start.Position, car.Transform.Position) < 1e-2f, $"car at {car.Transform.Position}");
        // Comparing the angle between two rotations accepts different Euler triples that describe
        // the same orientation.
        Assert.True(Rotations.Angle(Rotations.FromEuler(start.LocalEulerAngles), car.Transform.Rotation) < 0.5f);
        Garage.Wait(2.05f);
        Assert.True(Vector3.Distance(start.Position - new Vector3(0f, 5f, 0f), Garage.Camera.Transform.Position) < 1e-2f);

        var followers = Garage.Director.followerCars.Select(f => f.GetComponent<PathFollower>()!).ToArray();
        var own = car.GetComponent<PathFollower>()!;
        // The car is in place but must not drive yet; its follower switches on between 7.2 s and
        // 9.3 s.
        Assert.False(own.Enabled);
        Garage.Wait(2.1f);
        Assert.True(own.Enabled);
        Assert.False(followers[0].Enabled);
        Garage.Wait(1f);
        Assert.True(followers[0].Enabled);
        Assert.False(followers[1].Enabled);
        Garage.Wait(2f);
        Assert.All(followers, f => Assert.True(f.Enabled));
        Assert.Equal(Vector3.Zero, Garage.Director.decorationsUI.Transform.LocalScale);
    }

    [Fact]
    public void FastThenSlowOverlapAndTheTweenThatEndsLastWins()
    {
        Garage.TakeCar(1);
        var handler = Garage.Director.selectedCar!.GetComponent<CollisionController>()!;
        var fast = Find.WithTag(CollisionController.FastTag)!.GetComponent<Collider>()!;
        var slow = Find.WithTag(CollisionController.SlowTag)!.GetComponent<Collider>()!;

        // The handler is called directly, so the timing does not depend on the car reaching the
        // triggers. The slow trigger follows 0.5 s after the fast one, the speed must not be 5 at
        // 1.7 s, and it must have settled at 10 by 3.2 s.
        handler.OnTriggerEntered(fast);
        Garage.Wait(0.5f);
        handler.OnTriggerEntered(slow);
        Garage.Wait(1.2f);
        Assert.NotEqual(5f, handler._trackFollower.Speed);
        Garage.Wait(1.5f);

        Assert.Equal(10f, handler._trackFollower.Speed, 3);
    }

    [Fact]
    public void EveryTriggerLogsAndEachCheckpointCountsOneCoin()
    {
        Garage.TakeCar(1);
        var handler = Garage.Director.selectedCar!.GetComponent<CollisionController>()!;
        var untagged = new SceneObject("plain trigger").AddComponent<BoxCollider>();
        var checkpoints = Find.AllWithTag(CollisionController.CheckpointTag);

        // Three triggers give three log lines, the untagged one included, but only the two
        // checkpoints count coins, so the amount and its label read 2.
        handler.OnTriggerEntered(untagged);
        handler.OnTriggerEntered(checkpoints[0].GetComponent<Collider>()!);
        handler.OnTriggerEntered(checkpoints[1].GetComponent<Collider>()!);
        Garage.Host.Step();

        Assert.Equal(3, Log.Lines.Count(l => l.Text == "çarptý"));
        Assert.Equal(2, CoinSpawnerr.Instance!.currentCoinAmount);
        Assert.Equal("2", Find.ObjectNamed("Coin label")!.GetComponent<Platform.Ui.Label>()!.Text);
        Assert.Equal(2, Log.Lines.Count(l => l.Text == "(0.00, 0.00, 0.00)"));
        // By now the coins shown for the checkpoints must have gone back to the pool, leaving none
        // out.
        Garage.Wait(0.6f);
        Assert.Equal(0, Find.First<CoinSpawnerr>()!.coinPool.CountOut);
    }

    [Fact]
    public void ASecondRacePressRepeatsTheDriveWithoutAnError()
    {
        Garage.TakeCar(1);
        Garage.Director.RaceButton();
        Garage.Wait(0.5f);
        Garage.Director.RaceButton();
        // Counted from the second press, 14 s outlasts the whole sequence, whose last follower is
        // on by 12.3 s, so an error from the overlapping drives would have shown up in the log.
        Garage.Wait(14f);

        Assert.True(Garage.Director.selectedCar!.GetComponent<PathFollower>()!.Enabled);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheLevelLabelReadsTheStoreAndTheNextLevelButtonMovesItOn()
    {
        Assert.Equal("LEVEL 1", Find.ObjectNamed("Level label")!.GetComponent<Platform.Ui.Label>()!.Text);

        Garage.Director.NextCarButton();
        Assert.Equal(2, Preferences.GetInt(LevelUI.CurrentLevelKey));
        // The store changes at once, while the label is given a few frames to catch up.
        Garage.Host.Step(3);
        Assert.Equal("LEVEL 2", Find.ObjectNamed("Level label")!.GetComponent<Platform.Ui.Label>()!.Text);
        Assert.Equal(0, CoinSpawnerr.Instance!.currentCoinAmount);
    }
}

/// <summary>
/// Builds on the plain runtime test instead of the garage one, so that a test can fill the store
/// before the garage boots or leave the garage out.
/// </summary>
public class LevelCounterTests : Platform.Tests.RuntimeTest
{
    [Fact]
    public void WithoutALevelLabelTheNextLevelButtonStoresOne()
    {
        Game.GameStatics.Reset();
        // No garage is booted, so nothing has put a starting level in the store and the button
        // goes from nothing to 1. With the label present the same press goes from 1 to 2.
        var director = new SceneObject("Director").AddComponent<CarSelect>();

        director.NextCarButton();

        Assert.Equal(1, Preferences.GetInt(LevelUI.CurrentLevelKey));
    }

    /// <summary>
    /// Anything below 1 is shown as level 1 and moves on to 2. The largest int stays where it is,
    /// since adding one would wrap it round to a negative level.
    /// </summary>
    [Theory]
    [InlineData(7, "LEVEL 7", 8)]
    [InlineData(int.MaxValue, "LEVEL 2147483647", int.MaxValue)]
    [InlineData(0, "LEVEL 1", 2)]
    [InlineData(-5, "LEVEL 1", 2)]
    [InlineData(int.MinValue, "LEVEL 1", 2)]
    public void TheStoredLevelStaysInRange(int stored, string shown, int storedAfterNext)
    {
        Game.GameStatics.Reset();
        // Stored before Boot, because the label is checked straight after it without another step.
        Preferences.SetInt(LevelUI.CurrentLevelKey, stored);
        var garage = new GarageDriver(Host);
        garage.Boot();

        Assert.Equal(shown, Find.ObjectNamed("Level label")!.GetComponent<Platform.Ui.Label>()!.Text);
        garage.Director.NextCarButton();
        Assert.Equal(storedAfterNext, Preferences.GetInt(LevelUI.CurrentLevelKey));
    }
}
