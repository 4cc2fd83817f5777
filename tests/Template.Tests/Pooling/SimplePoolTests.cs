/*
 * Checks how a pool hands out, takes back, creates and drops objects, and what it keeps when a
 * scene loads. Plain records serve where only the bookkeeping matters; scene objects and
 * components serve where an entry can be destroyed while the pool still holds it. The create
 * functions number their objects through one shared counter and the hooks write to one shared
 * list, so names and hook calls can be compared exactly. Push picks random slots, so tests that
 * depend on the order seed the shared random source first.
 */
using Platform.Mathematics;
using Platform.Objects;
using Platform.Scenes;
using TalloTemplateNamespace;

namespace Template.Tests.Pooling;

public class SimplePoolTests : TemplateTest
{
    private readonly List<string> hooks = [];
    /// <summary>
    /// The test framework makes a new instance for each test and each data row, so numbering starts
    /// at 1 every time.
    /// </summary>
    private int made;

    [Fact]
    public void PopOnAnEmptyPoolCreatesAndHandsTheNewObjectToThePopHook()
    {
        var pool = PlainPool(0);

        var popped = pool.Pop();

        Assert.Equal("plain 1", popped!.Name);
        Assert.Equal(["pop plain 1"], hooks);
    }

    /// <summary>
    /// The first pool is drained only to learn the pop order; the second, laid out the same way,
    /// then loses the entries that would have come out first. With 2 destroyed, Pop skips both and
    /// returns the third, leaving 0. With 3 destroyed nothing usable is left and it creates "made
    /// 1", a name still free because neither filling nor draining calls the create function.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void PopDropsTheDestroyedEntriesAtTheEndAndCreatesWhenNoneIsLeft(int destroyedFromTheEnd, int left)
    {
        // Pushes pick random slots: the same seed lays the same three entries out the same way twice.
        GameRandom.SeedShared(7);
        var popOrder = Drain(ThreeObjects(out _)).Select(o => o.Name).ToList();
        GameRandom.SeedShared(7);
        var pool = ThreeObjects(out var byName);
        foreach (var name in popOrder.Take(destroyedFromTheEnd))
        {
            SceneObject.DestroyImmediately(byName[name]);
        }

        var popped = pool.Pop()!;

        Assert.Equal(destroyedFromTheEnd < 3 ? popOrder[destroyedFromTheEnd] : "made 1", popped.Name);
        Assert.Equal(left, pool.Count);
    }

    /// <summary>
    /// Twenty seeds are tried because the slot is random and one seed could pass by luck. Plain is
    /// a record and equal by value, so the check compares references. Three entries plus one pushed
    /// minus one popped leaves 3.
    /// </summary>
    [Fact]
    public void AnObjectPushedIntoANonEmptyPoolIsNeverTheNextOnePopped()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.SeedShared(seed);
            var pool = PlainPool(3);

            var returned = new Plain("returned");
            pool.Push(returned);

            Assert.NotSame(returned, pool.Pop());
            Assert.Equal(3, pool.Count);
        }
    }

    [Fact]
    public void EmptyAndDestroyedObjectsAreNotPushedAndReachNoHook()
    {
        var pool = new SimplePool<SceneObject>(0, onPush: o => hooks.Add($"push {o.Name}"));
        var dead = new SceneObject("dead");
        SceneObject.DestroyImmediately(dead);

        pool.Push(null);
        pool.Push(dead);

        Assert.Equal(0, pool.Count);
        Assert.Empty(hooks);
    }

    [Fact]
    public void AFailedCreationReachesNoPopHookAndGivesNothing()
    {
        var pool = new SimplePool<Plain>(0, () => null, onPop: p => hooks.Add($"pop {p.Name}"));

        Assert.Null(pool.Pop());
        Assert.Empty(hooks);
    }

    /// <summary>
    /// Pop must return null rather than the dead object, and Populate must add nothing, so neither
    /// way in lets a destroyed object reach the pool or a hook.
    /// </summary>
    [Fact]
    public void ACreatedObjectThatIsAlreadyDestroyedCountsAsEmpty()
    {
        var pool = new SimplePool<SceneObject>(0, () =>
        {
            var gone = new SceneObject("gone");
            SceneObject.DestroyImmediately(gone);
            return gone;
        }, onPop: o => hooks.Add($"pop {o.Name}"));

        Assert.Null(pool.Pop());
        pool.Populate(2);

        Assert.Equal(0, pool.Count);
        Assert.Empty(hooks);
    }

    /// <summary>
    /// A pool already above the capacity is not cut down: 5 stays 5 for a capacity of 3. The
    /// counter shows that only the missing entries are created, so going from 2 to 4 makes two more
    /// and four in all.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(2, 4, 4)]
    [InlineData(0, 0, 0)]
    public void PopulateTopsThePoolUpToTheCapacity(int initial, int capacity, int expected)
    {
        var pool = PlainPool(initial);
        pool.Populate(capacity);
        Assert.Equal(expected, pool.Count);
        Assert.Equal(expected, made);
    }

    [Fact]
    public void PopulateStopsWhenTheFirstCreationGivesNothing()
    {
        var calls = 0;
        // Only the first call gives null and later ones would succeed, so a pool that tried again
        // would show up in both numbers of the pair.
        var pool = new SimplePool<Plain>(0, () => ++calls == 1 ? null : new Plain("later"));

        pool.Populate(3);

        Assert.Equal((0, 1), (pool.Count, calls));
    }

    [Fact]
    public void APoolWithoutACreateFunctionSaysSoInsteadOfFailing()
    {
        var pool = new SimplePool<Plain>(2);

        Assert.Null(pool.Pop());
        Assert.Contains(Log.Errors, e => e.Contains("no create function", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plain records live in no scene, so there is nothing to carry over and a missing hub is no
    /// error here, unlike for components.
    /// </summary>
    [Fact]
    public void APoolOfPlainObjectsIsLeftAloneWithoutAHub()
    {
        var pool = PlainPool(3);

        pool.KeepAcrossSceneLoads();

        Assert.Equal(3, pool.Count);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void PooledComponentsOutsideTheHubsSceneOutliveTheNextLoadAndDeadOnesAreDropped()
    {
        SceneFlow.SetBuildList(new SceneDefinition("Level", () => { }));
        SceneFlow.LoadNow(0);
        new SceneObject("hub").AddComponent<TalloTemplate>();
        var parent = new SceneObject("parent");
        var pool = new SimplePool<Marker>(0, () => new SceneObject($"coin {++made}", parent).AddComponent<Marker>());
        pool.Populate(3);
        // The pool is emptied to get hold of its entries, one is destroyed, and all three are
        // handed back. Only the two living ones may be counted after the load.
        var entries = Drain(pool);
        SceneObject.DestroyImmediately(entries[1].Object);
        entries.ForEach(pool.Push);

        pool.KeepAcrossSceneLoads();
        SceneFlow.LoadNow(0);

        Assert.Equal(2, pool.Count);
        var kept = Drain(pool);
        Assert.All(kept, k => Assert.True(k.IsAlive));
        // The parent goes away with the old scene, so the survivors must have been detached from
        // it.
        Assert.All(kept, k => Assert.Null(k.Transform.Parent));
        Assert.False(parent.IsAlive);
    }

    [Fact]
    public void KeepingComponentsWithoutAHubLogsAnError()
    {
        var pool = new SimplePool<Marker>(0, () => new SceneObject("coin").AddComponent<Marker>());
        pool.Populate(1);

        pool.KeepAcrossSceneLoads();

        Assert.Contains(Log.Errors, e => e.Contains("no template hub", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stops on the count instead of on a null, because Pop on an empty pool would create new
    /// objects without end. The entries should be alive: if only destroyed ones were left, Pop
    /// would drop them and create one.
    /// </summary>
    private static List<T> Drain<T>(SimplePool<T> pool)
        where T : class
    {
        var taken = new List<T>();
        while (pool.Count > 0)
        {
            taken.Add(pool.Pop()!);
        }

        return taken;
    }

    private SimplePool<SceneObject> ThreeObjects(out Dictionary<string, SceneObject> byName)
    {
        var pool = new SimplePool<SceneObject>(0, () => new SceneObject($"made {++made}"));
        byName = [];
        foreach (var name in new[] { "A", "B", "C" })
        {
            byName[name] = new SceneObject(name);
            pool.Push(byName[name]);
        }

        return pool;
    }

    private SimplePool<Plain> PlainPool(int initial) =>
        new(initial, () => new Plain($"plain {++made}"), p => hooks.Add($"push {p.Name}"), p => hooks.Add($"pop {p.Name}"));

    private sealed record Plain(string Name);

    private sealed class Marker : Component
    {
    }
}
