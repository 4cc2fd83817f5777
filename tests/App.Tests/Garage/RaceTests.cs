/*
 * Plays the race from the garage: the drive to the start, the staggered start of the cars, speed
 * zones, checkpoint coins and the level counter. The tests press the director's buttons or call a
 * car's trigger hook directly, then let game time pass and read the state. Waits add up, since
 * each one begins where the last one ended, so changing one shifts every check after it. RaceTests
 * gets its booted garage from the base constructor, while LevelCounterTests takes the bare runtime
 * because it has to prepare the store, or leave the garage out, before anything boots.
 */
using System.Numerics;
using Game.Kit.UI;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Paths;
using Platform.Physics;
using Platform.Storage;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, so the base constructor gives each one a freshly
/// booted garage.
/// </summary>
public class RaceTests : GarageTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheRaceDrivesOffSetsTheCarOnTheStartAndStartsEveryFollowerInTurn(int removedWheels)
    {
        Garage.TakeCar(1);
        var wheels = Garage.WheelsOf(1);
        for (var i = 0; i < removedWheels; i++)
        {
            HookCalls.PointerPressed(wheels[i]);
        }

        Garage.Settle();
        var car = Garage.Director.selectedCar!;
        var start = Garage.Director.loopTrackStartPoint;
        // Read after the removals have settled, so that only the race's own spin is measured
        // below.
        var wheelTurns = wheels.Take(removedWheels).Select(w => w.Transform.LocalRotation).ToArray();

        Garage.Director.RaceButton();
        Garage.Wait(2.05f);

        // The removed wheels spin 1000 degrees about their own axle in those 2 s: 280 degrees round, 80 the short way.
        for (var i = 0; i < removedWheels; i++)
        {
            var turned = wheels[i].Transform.LocalRotation;
            Assert.Equal(80f, Rotations.Angle(wheelTurns[i], turned), 1);
            // The axle is the wheel's local X, which a pure spin leaves pointing the same way. The
            // angle check alone would also accept 80 degrees about some other axis.
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitX, wheelTurns[i]), Vector3.Transform(Vector3.UnitX, turned)) < 1e-3f, "a wheel turned off its axle");
        }

        Garage.Wait(1f);
        // 3.05 s after the press the car has reached the drive-off point; at 5.15 s it stands on
        // the start, and at 7.2 s the camera has arrived too.
        Assert.Equal(CarSelect.RaceDriveOffX, car.Transform.Position.X, 2);
        Garage.Wait(2.1f);
        Assert.True(Vector3.Distance(start.Position, car.Transform.Position) < 1e-2f, $"car at {car.Transform.Position}");
        Assert.True(Rotations.Angle(Rotations.FromEuler(start.LocalEulerAngles), car.Transform.Rotation) < 0.5f);
        Garage.Wait(2.05f);
        Assert.True(Vector3.Distance(start.Position - new Vector3(0f, 5f, 0f), Garage.Camera.Transform.Position) < 1e-2f);

        var followers = Garage.Director.followerCars.Select(f => f.GetComponent<PathFollower>()!).ToArray();
        var own = car.GetComponent<PathFollower>()!;
        // Standing on the start is not yet racing: the player's car is still held at 7.2 s and
        // runs by 9.3 s, the first follower by 10.3 s and the rest by 12.3 s.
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

    [Theory]
    [InlineData(CollisionController.FastTag, 10f, 3f)]
    [InlineData(CollisionController.SlowTag, 5f, 1f)]
    public void AZoneTweensTheFollowersSpeedToItsTargetOverItsTime(string zone, float target, float seconds)
    {
        Garage.TakeCar(1);
        var handler = Garage.Director.selectedCar!.GetComponent<CollisionController>()!;
        var follower = handler._trackFollower;
        var before = follower.Speed;
        // Were the speed already at the target, the halfway check would have no range between the
        // two values to test.
        Assert.NotEqual(target, before);

        handler.OnTriggerEntered(Find.WithTag(zone)!.GetComponent<Collider>()!);
        Garage.Wait(seconds * 0.5f);
        // Halfway through, the speed must have left its old value and not yet reached the target,
        // which rules out a jump at either end.
        Assert.InRange(follower.Speed, MathF.Min(before, target) + 0.01f, MathF.Max(before, target) - 0.01f);
        Garage.Wait(seconds * 0.5f + 0.05f);

        Assert.Equal(target, follower.Speed, 3);
    }

    /// <summary>
    /// The fast tween runs from 0 to 3 s and the slow one from 0.5 to 1.5 s. At 1.7 s the slow one
    /// has ended, yet the speed is not 5 because the fast one still writes it; at 3.2 s the fast
    /// one has ended last and leaves 10.
    /// </summary>
    [Fact]
    public void FastThenSlowOverlapAndTheTweenThatEndsLastWins()
    {
        Garage.TakeCar(1);
        var handler = Garage.Director.selectedCar!.GetComponent<CollisionController>()!;
        var fast = Find.WithTag(CollisionController.FastTag)!.GetComponent<Collider>()!;
        var slow = Find.WithTag(CollisionController.SlowTag)!.GetComponent<Collider>()!;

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
        // A collider without a tag shows that the hit line is logged for any trigger, while coins
        // and the position line come from checkpoints: three hits, two coins.
        var untagged = new SceneObject("plain trigger").AddComponent<BoxCollider>();
        var checkpoints = Find.AllWithTag(CollisionController.CheckpointTag);

        handler.OnTriggerEntered(untagged);
        handler.OnTriggerEntered(checkpoints[0].GetComponent<Collider>()!);
        handler.OnTriggerEntered(checkpoints[1].GetComponent<Collider>()!);
        Garage.Host.Step();

        Assert.Equal(3, Log.Lines.Count(l => l.Text == "çarptý"));
        Assert.Equal(2, CoinSpawnerr.Instance!.currentCoinAmount);
        Assert.Equal("2", Find.ObjectNamed("Coin label")!.GetComponent<Platform.Ui.Label>()!.Text);
        Assert.Equal(2, Log.Lines.Count(l => l.Text == "(0.00, 0.00, 0.00)"));
        Garage.Wait(0.6f);
        // Both coins are back in the pool 0.6 s later, so none is left counted as out.
        Assert.Equal(0, Find.First<CoinSpawnerr>()!.coinPool.CountOut);
    }

    [Fact]
    public void ASecondRacePressRepeatsTheDriveAndStartsASecondRoutineWithoutAnError()
    {
        Garage.TakeCar(1);
        var director = Garage.Director;
        director.RaceButton();
        Garage.Wait(0.5f);
        director.RaceButton();

        // Each drive ends on the start point and starts its own start routine; they overlap.
        var most = 0;
        Garage.WaitUntil(
            () =>
            {
                // Keeps the highest count seen, polled while the frames run, because the overlap
                // lasts only until the first routine ends.
                most = Math.Max(most, RuntimeCounters.RunningRoutines(director, CarSelect.StartRoutineName));
                return most == 2;
            },
            "a second start routine");
        // Must follow the wait above: the count is also zero before the first routine has started,
        // and this would then end at once.
        Garage.WaitUntil(() => RuntimeCounters.RunningRoutines(director, CarSelect.StartRoutineName) == 0, "the start routines to end");

        Assert.True(director.selectedCar!.GetComponent<PathFollower>()!.Enabled);
        Assert.All(director.followerCars, f => Assert.True(f.GetComponent<PathFollower>()!.Enabled));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ACheckpointCoinRisesFromTheCheckpointGrowsToTwoAndGoesBackToThePoolUnderItsParent()
    {
        Garage.TakeCar(1);
        var spawner = CoinSpawnerr.Instance!;
        var pool = spawner.coinPool;
        var poolParent = pool.ObjectParent!;
        // The pool's parent adds no offset or scale of its own, so a coin's local scale can be
        // read as its size under the spawner's parent.
        Assert.Same(spawner.parent, poolParent.Parent);
        Assert.Equal(Vector3.Zero, poolParent.LocalPosition);
        Assert.Equal(Vector3.One, poolParent.LocalScale);

        var checkpoint = Find.AllWithTag(CollisionController.CheckpointTag)[1];
        var at = checkpoint.Transform.Position;
        Garage.Director.selectedCar!.GetComponent<CollisionController>()!.OnTriggerEntered(checkpoint.GetComponent<Collider>()!);
        // Taken before any frame runs, while the coin is still at the checkpoint with zero scale.
        // Single also proves that one trigger brings out exactly one coin.
        var coin = poolParent.Children.Single(child => child.Object.ActiveSelf);
        Assert.Equal(at, coin.Position);
        Assert.Equal(Vector3.Zero, coin.LocalScale);

        var largest = 0f;
        Garage.WaitUntil(
            () =>
            {
                // The peak is sampled on the way, since the coin's scale after its return does not
                // tell how large it grew.
                largest = MathF.Max(largest, coin.LocalScale.X);
                return !coin.Object.ActiveSelf;
            },
            "the coin to go back to its pool");

        Assert.Equal(2f, largest, 3);
        Assert.Same(poolParent, coin.Parent);
        Assert.True(coin.Position.Y > at.Y, "the coin did not rise");
        Assert.Equal(at.X, coin.Position.X, 3);
        Assert.Equal(at.Z, coin.Position.Z, 3);
        Assert.Equal(0, pool.CountOut);
    }

    [Fact]
    public void TheLevelLabelReadsTheStoreAndTheNextLevelButtonMovesItOn()
    {
        Assert.Equal("LEVEL 1", Find.ObjectNamed("Level label")!.GetComponent<Platform.Ui.Label>()!.Text);

        Garage.Director.NextCarButton();
        // The store moves on within the press itself, but the label needs the few frames below, in
        // which the garage loads again.
        Assert.Equal(2, Preferences.GetInt(LevelUI.CurrentLevelKey));
        Garage.Host.Step(3);
        Assert.Equal("LEVEL 2", Find.ObjectNamed("Level label")!.GetComponent<Platform.Ui.Label>()!.Text);
        Assert.Equal(0, CoinSpawnerr.Instance!.currentCoinAmount);
    }
}

public class LevelCounterTests : Platform.Tests.RuntimeTest
{
    /// <summary>
    /// With no garage booted there is no label to take a level from, and the press stores 1 instead
    /// of 2.
    /// </summary>
    [Fact]
    public void WithoutALevelLabelTheNextLevelButtonStoresOne()
    {
        Game.GameStatics.Reset();
        var director = new SceneObject("Director").AddComponent<CarSelect>();

        director.NextCarButton();

        Assert.Equal(1, Preferences.GetInt(LevelUI.CurrentLevelKey));
    }

    /// <summary>
    /// Stored values below 1 count as level 1, so 0 shows 1 and the next press stores 2. The
    /// largest int stays as it is, where adding one would wrap round to a negative level.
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
        // Stored before the boot, because the label is checked directly after it.
        Preferences.SetInt(LevelUI.CurrentLevelKey, stored);
        var garage = new GarageDriver(Host);
        garage.Boot();

        Assert.Equal(shown, Find.ObjectNamed("Level label")!.GetComponent<Platform.Ui.Label>()!.Text);
        garage.Director.NextCarButton();
        Assert.Equal(storedAfterNext, Preferences.GetInt(LevelUI.CurrentLevelKey));
    }
}
