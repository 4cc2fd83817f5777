/*
 * Exercises a pool of scene objects through its life: building, handing out, taking back, growing,
 * rebuilding and losing its objects with their scene. MakePool supplies a pool whose template
 * counts each object it makes, so tests can tell reuse from rebuilding. Destruction and queued
 * scene loads are followed by a Host.Step before their effects are checked. Refusals and limits
 * are read from the log as well as from return values.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;
using Platform.Scenes;

namespace Platform.Tests.Pooling;

public class ObjectPoolTests : RuntimeTest
{
    /// <summary>
    /// Counts template calls over every pool that MakePool made in the test, growth and rebuilds
    /// included. The test framework creates a new instance for each test, so it starts at 0.
    /// </summary>
    private int built;

    [Fact]
    public void InitialisingBuildsTheCapacityInactiveUnderTheParentInTheActiveScene()
    {
        var pool = MakePool(capacity: 4);

        pool.Initialize();

        var parent = pool.ObjectParent!;
        Assert.Equal(4, built);
        Assert.Equal(4, parent.ChildCount);
        Assert.All(parent.Children, child => Assert.False(child.Object.ActiveSelf));
        Assert.Equal(SceneFlow.ActiveScene, parent.Object.Scene);
        Assert.Equal(4, pool.CountWaiting);
    }

    [Fact]
    public void AnObjectComesOutActiveAndGoesBackInactiveUnderTheParentToBeHandedOutAgain()
    {
        var pool = MakePool(capacity: 2);
        pool.Initialize();
        var elsewhere = new SceneObject("elsewhere");

        var coin = pool.Get()!;
        Assert.True(coin.ActiveInHierarchy);
        Assert.Equal(1, pool.CountOut);

        // Moving the coin under another parent shows that Release brings it back itself, rather
        // than relying on it never having left.
        coin.Transform.SetParent(elsewhere.Transform);
        coin.Transform.Position = new Vector3(4f, 5f, 6f);
        Assert.True(pool.Release(coin));

        Assert.False(coin.ActiveSelf);
        Assert.Equal(pool.ObjectParent, coin.Transform.Parent);
        // The position survives the release, so whoever takes an object out next has to place it.
        Assert.Equal(new Vector3(4f, 5f, 6f), coin.Transform.Position);
        Assert.Equal(0, pool.CountOut);
        // One other object is waiting too, so getting this coin back shows that the last one
        // returned goes out first.
        Assert.Same(coin, pool.Get());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ASecondReleaseIsRefusedWithAnErrorAndChangesNothing()
    {
        var pool = MakePool(capacity: 2);
        pool.Initialize();
        var coin = pool.Get()!;
        pool.Release(coin);

        Assert.False(pool.Release(coin));

        Assert.Single(Log.Errors, e => e.Contains($"'{coin.Name}'", StringComparison.Ordinal) && e.Contains("already back", StringComparison.Ordinal));
        // Two rather than three: the refused release must not count the coin again.
        Assert.Equal(2, pool.CountWaiting);

        // Had it been stacked twice, two gets would hand out the same object.
        Assert.NotSame(pool.Get(), pool.Get());
    }

    /// <summary>
    /// Each name picks a branch in the test below, with the destroyed object as the default one.
    /// </summary>
    public static TheoryData<string> Foreigners() => ["plain object", "other pool's object", "destroyed object"];

    [Theory]
    [MemberData(nameof(Foreigners))]
    public void AnObjectThePoolDoesNotHoldIsRefusedWithAnErrorAndLeftAlone(string which)
    {
        var pool = MakePool(capacity: 2);
        pool.Initialize();
        var other = MakePool(capacity: 1, name: "Gems");
        SceneObject foreigner;
        switch (which)
        {
            case "plain object":
                foreigner = new SceneObject("stray");
                break;
            case "other pool's object":
                // This pool was never initialised by the test, so Get has to build it before it
                // can hand anything out.
                foreigner = other.Get()!;
                break;
            default:
                foreigner = pool.Get()!;
                SceneObject.Destroy(foreigner);
                // Lets the destruction go through, so that the release meets an object that is no
                // longer alive.
                Host.Step();
                break;
        }

        var parentBefore = foreigner.Transform.Parent;
        Assert.False(pool.Release(foreigner));

        // The refusal has to name 'Coins', the pool that was asked, and not 'Gems', which the
        // object may come from.
        Assert.Single(Log.Errors, e => e.Contains("The pool 'Coins' refused", StringComparison.Ordinal));
        Assert.Equal(parentBefore, foreigner.Transform.Parent);
        Assert.True(!foreigner.IsAlive || foreigner.ActiveSelf, "a live foreigner stays active");
        // A destroyed object leaves the pool's total, 2 - 1 = 1. The other two cases never touched
        // this pool's objects.
        Assert.Equal(which == "destroyed object" ? 1 : 2, pool.CountAll);
    }

    [Fact]
    public void WithEveryObjectOutThePoolGrowsAndSaysSoOnce()
    {
        var pool = MakePool(capacity: 2);
        pool.Initialize();

        // ToList runs the five gets once, here. Left lazy, each later use of the sequence would
        // take more coins from the pool.
        var taken = Enumerable.Range(0, 5).Select(_ => pool.Get()).ToList();

        Assert.All(taken, coin => Assert.True(coin!.ActiveInHierarchy));
        Assert.Equal(5, taken.Distinct().Count());
        Assert.Equal(5, pool.CountAll);
        // Three of the five gets went past the capacity, yet only one warning is allowed.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("beyond its capacity of 2", StringComparison.Ordinal));

        foreach (var coin in taken)
        {
            pool.Release(coin);
        }

        // The three extra objects are kept on return instead of being destroyed.
        Assert.Equal(5, pool.CountWaiting);
    }

    [Fact]
    public void APoolThatMayNotGrowHandsOutNothingWhenEmptyAndSaysSoOnce()
    {
        var pool = MakePool(capacity: 1);
        pool.GrowWhenEmpty = false;
        pool.Initialize();
        var only = pool.Get();

        Assert.Null(pool.Get());
        // The second empty get is there to show that the warning is not repeated.
        Assert.Null(pool.Get());

        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("may not grow", StringComparison.Ordinal));
        pool.Release(only);
        Assert.Same(only, pool.Get());
    }

    [Fact]
    public void InitialisingAgainWithoutForceKeepsTheSameObjectsEvenWhenSomeAreOut()
    {
        var pool = MakePool(capacity: 3);
        pool.Initialize();
        var parent = pool.ObjectParent;
        var coin = pool.Get()!;

        pool.Initialize();
        pool.Initialize(force: false);

        // Still 3 after three calls to Initialize, so the later two built nothing.
        Assert.Equal(3, built);
        Assert.Same(parent, pool.ObjectParent);
        Assert.True(coin.ActiveSelf);
        Assert.True(pool.Release(coin));
    }

    [Fact]
    public void ForcingRebuildsFromScratchAndTheOldObjectsAreGone()
    {
        var pool = MakePool(capacity: 3);
        pool.Initialize();
        var oldParent = pool.ObjectParent!;
        var waitingCoin = pool.Get()!;
        pool.Release(waitingCoin);
        var outCoin = pool.Get()!;
        // Without a parent this coin would outlive the destruction of the old pool parent, so the
        // pool must find and destroy it separately.
        outCoin.Transform.SetParent(null);

        pool.Initialize(force: true);
        Host.Step();

        // Three objects from the first build and three from the forced one.
        Assert.Equal(6, built);
        Assert.NotSame(oldParent, pool.ObjectParent);
        Assert.False(oldParent.Object.IsAlive);
        Assert.False(outCoin.IsAlive);
        Assert.Equal(3, pool.CountWaiting);
        // The rebuilt pool must not take back an object from its former set.
        Assert.False(pool.Release(outCoin));
    }

    [Fact]
    public void ObjectsLostWithTheirSceneAreDroppedAndTheNextInitialisationBuildsAfresh()
    {
        var pool = MakePool(capacity: 2);
        SceneFlow.SetBuildList(new SceneDefinition("Track", () => new SceneObject("track")));
        SceneFlow.LoadNow(0);
        pool.Initialize();
        var holder = new SceneObject("coin holder");
        // Hangs the pool's objects under something that belongs to the loaded scene, so that they
        // disappear with it.
        pool.ObjectParent!.SetParent(holder.Transform);
        var oldCoin = pool.Get()!;

        SceneFlow.Load(0);
        // Load only takes effect in a step, unlike the LoadNow used above.
        Host.Step();

        Assert.False(oldCoin.IsAlive);
        // Nobody told the pool about the load; it has to notice that its objects are gone.
        Assert.False(pool.IsInitialized);
        Assert.Null(pool.ObjectParent);
        Assert.Equal(0, pool.CountAll);

        pool.Initialize();

        // Two objects from before the load and two built afresh, without needing force.
        Assert.Equal(4, built);
        Assert.Equal(SceneFlow.ActiveScene, pool.ObjectParent!.Object.Scene);
        Assert.Equal(2, pool.CountWaiting);
        Assert.False(pool.Release(oldCoin));
        var fresh = pool.Get()!;
        Assert.True(fresh.IsAlive && fresh.ActiveInHierarchy);
    }

    [Fact]
    public void APoolParentedUnderAnObjectKeptAcrossLoadsKeepsItsObjects()
    {
        var pool = MakePool(capacity: 2);
        SceneFlow.SetBuildList(new SceneDefinition("Track", () => { }));
        SceneFlow.LoadNow(0);
        var keeper = new SceneObject("keeper");
        keeper.KeepAcrossLoads();
        pool.Initialize();
        // The counterpart of the test above: here the holder outlives the load and so do the
        // objects below it.
        pool.ObjectParent!.SetParent(keeper.Transform);
        var coin = pool.Get()!;

        SceneFlow.LoadNow(0);
        pool.Initialize();

        // The plain Initialize after the load found its objects alive and built no more.
        Assert.Equal(2, built);
        Assert.True(coin.IsAlive);
        Assert.True(pool.Release(coin));
    }

    [Fact]
    public void ATemplateThatFailsIsReportedAndThePoolHandsOutWhatItCould()
    {
        var calls = 0;
        var pool = DataAsset.Create<ObjectPool>(p =>
        {
            p.Name = "Coins";
            p.Capacity = 3;
            // Throws on the second call only, so the first object is built and the second fails.
            p.Template = () => ++calls == 2 ? throw new InvalidOperationException("no mesh") : new SceneObject($"coin {calls}");
        });

        pool.Initialize();

        Assert.Contains(Log.Errors, e => e.Contains("no mesh", StringComparison.Ordinal) && e.Contains("pool 'Coins'", StringComparison.Ordinal));
        // One object, not two: building stops at the failure instead of going on to a third call,
        // which would have succeeded.
        Assert.Equal(1, pool.CountWaiting);
        Assert.NotNull(pool.Get());
    }

    /// <summary>
    /// The running number gives each object its own name, which the check on the double release
    /// error looks for.
    /// </summary>
    private ObjectPool MakePool(int capacity, string name = "Coins") => DataAsset.Create<ObjectPool>(pool =>
    {
        pool.Name = name;
        pool.Capacity = capacity;
        pool.Template = () => new SceneObject($"coin {++built}");
    });
}
