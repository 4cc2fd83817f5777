/*
 * Specifies when lifecycle hooks run and in what order, through scene loads, destruction,
 * activation and exceptions. Tests build objects whose recorders write into one shared journal,
 * advance frames with Host.Step, and compare the journal with the expected sequence. Several clear
 * the journal after a set-up step so that only the hooks under test remain. Inside a build scope,
 * creation hooks wait until the scope closes, which lets a test finish setting fields first.
 */
using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests.Objects;

public class LifecycleTests : RuntimeTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void SceneLoadRunsOldSceneTeardownThenAllCreationHooksBeforeAnyFirstFrame()
    {
        SceneFlow.SetBuildList(
            new SceneDefinition("A", () => Recorder("a1")),
            new SceneDefinition("B", () =>
            {
                Recorder("b1");
                Recorder("b2");
            }));
        SceneFlow.ActiveSceneChanged += (old, now) => journal.Add($"changed:{old.Name}->{now.Name}");
        // Scene A is loaded and stepped once so that its create and first-frame hooks are over;
        // clearing the journal then leaves only the change of scene.
        SceneFlow.LoadNow(0);
        Host.Step();
        journal.Clear();

        SceneFlow.Load(1);
        Assert.Empty(journal); // a synchronous load waits for the end of the frame
        Host.Step();
        // The first step still runs A's frame before the swap, so a second is needed for B's
        // first-frame and every-frame hooks.
        Host.Step();

        Assert.Equal(
            [
                "a1:frame", // the frame of the request still runs the old scene
                "a1:disable", "a1:destroy",
                "b1:create", "b1:enable", "b2:create", "b2:enable",
                "changed:A->B",
                "b1:first", "b2:first", "b1:frame", "b2:frame",
            ],
            journal);
        Assert.Equal("B", SceneFlow.ActiveSceneName);
        Assert.Equal(1, SceneFlow.ActiveSceneBuildIndex);
    }

    [Fact]
    public void FieldsSetAfterAddComponentAreInPlaceForCreationInsideABuild()
    {
        string? seen = null;
        // Closing the scope is what runs the creation hook. Had it run inside AddComponent, the
        // action would not have been set yet and seen would stay null.
        using (BuildScope.Begin())
        {
            var recorder = new SceneObject("x").AddComponent<HookRecorder>();
            recorder.Journal = journal;
            recorder.OnCreateAction = r => seen = r.Object.Tag;
            recorder.Object.Tag = "Set";
        }

        Assert.Equal("Set", seen);
    }

    [Fact]
    public void ComponentDestroyedInItsCreationHookGetsNoFurtherHookWhileItsNeighbourRunsOn()
    {
        using (BuildScope.Begin())
        {
            var target = new SceneObject("obj");
            var doomed = target.AddComponent<HookRecorder>();
            doomed.Journal = journal;
            doomed.OnCreateAction = r => Component.Destroy(r);
            var other = target.AddComponent<HookRecorder>();
            other.Journal = journal;
        }

        Host.Step(2);

        // Both recorders share the name "obj", so the two create entries are one from each and
        // everything after belongs to the neighbour. The doomed one gets neither enable nor any
        // teardown entry.
        Assert.Equal(["obj:create", "obj:create", "obj:enable", "obj:first", "obj:frame", "obj:frame"], journal);
        Assert.Single(Find.All<HookRecorder>());
    }

    [Fact]
    public void DestroyedObjectStillCountsUntilTheFrameEndsThenGetsTeardownOnce()
    {
        var killer = Recorder("killer");
        var victim = Recorder("victim");
        victim.Object.Tag = "Enemy";
        var counts = new List<int>();
        var watcher = Recorder("watcher");
        Host.Step();
        journal.Clear();
        killer.OnEveryFrameAction = _ =>
        {
            SceneObject.Destroy(victim.Object);
            // The second call must change nothing: the journal below has one disable and one
            // destroy for the victim.
            SceneObject.Destroy(victim.Object);
            counts.Add(Find.AllWithTag("Enemy").Count);
        };
        // The watcher was created after the killer, so it runs later in the same frame and sees
        // the tag count after the destruction was requested.
        watcher.OnEveryFrameAction = _ => counts.Add(Find.AllWithTag("Enemy").Count);

        Host.Step();

        Assert.Equal([1, 1], counts);
        // The victim still counts for the tag, but gets no every-frame hook once its destruction is pending.
        Assert.Equal(["killer:frame", "watcher:frame", "victim:disable", "victim:destroy"], journal);
        Assert.False(victim.IsAlive);
        Assert.False(Alive.Is(victim.Object));
        Assert.Empty(Find.AllWithTag("Enemy"));
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyThatComponent()
    {
        var recorder = Recorder("obj");
        var other = recorder.Object.AddComponent<HookRecorder>();
        other.Journal = journal;
        Host.Step();

        Component.Destroy(recorder);
        Host.Step();

        // The object and its second recorder outlive the removed component, and a lookup by type
        // now finds the second one.
        Assert.True(recorder.Object.IsAlive);
        Assert.Same(other, recorder.Object.GetComponent<HookRecorder>());
        Assert.False(Alive.Is(recorder));
    }

    [Fact]
    public void KeptObjectsSurviveLoadsAndEverythingElseGoes()
    {
        SceneRecorders? first = null;
        // The builder runs at each load, but ??= creates the recorders only the first time. The
        // second load therefore adds nothing, and a recorder found afterwards must have survived
        // from the first.
        SceneFlow.SetBuildList(new SceneDefinition("Garage", () => first ??= new SceneRecorders(Recorder("kept"), Recorder("plain"))));
        SceneFlow.LoadNow(0);
        first!.Kept.Object.KeepAcrossLoads();

        SceneFlow.LoadNow(0);

        Assert.True(first.Kept.IsAlive);
        Assert.False(first.Plain.IsAlive);
        // Keeping an object moves it to a separate scene, which is why unloading its old scene
        // does not take it along.
        Assert.Same(SceneFlow.KeptScene, first.Kept.Object.Scene);
        Assert.Contains(first.Kept, Find.All<HookRecorder>());
    }

    [Fact]
    public void StoredInstanceOfADestroyedSceneReadsAsEmpty()
    {
        // The second load builds a new KeepFirst while the static field still refers to the one
        // from the first load. That reference must read as empty by then, or the newcomer would
        // destroy itself.
        SceneFlow.SetBuildList(new SceneDefinition("Garage", () => new SceneObject("keeper").AddComponent<KeepFirst>()));
        SceneFlow.LoadNow(0);
        var firstInstance = KeepFirst.Instance;

        SceneFlow.LoadNow(0);

        Assert.NotNull(firstInstance);
        Assert.False(firstInstance!.IsAlive);
        Assert.NotNull(KeepFirst.Instance);
        Assert.NotSame(firstInstance, KeepFirst.Instance);
        Assert.True(KeepFirst.Instance!.IsAlive);
    }

    [Fact]
    public void EveryFrameHooksRunInCreationOrderAndAThrowingHookIsLoggedWithItsOrigin()
    {
        using (BuildScope.Begin())
        {
            var late = new SceneObject("late");
            var early = new SceneObject("early");
            // The parent object is created first but gets its recorder last. The expected order
            // early, broken, late shows that hooks follow the creation of components, not of
            // objects or the hierarchy.
            early.Transform.SetParent(late.Transform);
            early.AddComponent<HookRecorder>().Journal = journal;
            var broken = new SceneObject("broken").AddComponent<HookRecorder>();
            broken.Journal = journal;
            broken.OnEveryFrameAction = _ => throw new InvalidOperationException("boom");
            late.AddComponent<HookRecorder>().Journal = journal;
        }

        Host.Step();

        Assert.Equal(["early:frame", "broken:frame", "late:frame"], journal.Where(j => j.EndsWith(":frame")));
        // The exception is caught and logged with component type, hook and object name, and the
        // recorder after the broken one still gets its frame.
        Assert.Contains(Log.Errors, e => e.Contains("boom") && e.Contains("HookRecorder.OnEveryFrame on 'broken'"));
    }

    [Fact]
    public void InactiveObjectsWaitForActivationAndDisablingSkipsEveryFrameHooks()
    {
        var recorder = Recorder("obj", active: false);
        Host.Step();
        // An object that starts inactive does not even get its creation hook until it is
        // activated.
        Assert.Empty(journal);

        recorder.Object.SetActive(true);
        Host.Step();
        recorder.Enabled = false;
        Host.Step();
        recorder.Enabled = true;
        Host.Step();

        // The step taken while disabled leaves no frame entry, and enabling again does not repeat
        // create or first.
        Assert.Equal(["obj:create", "obj:enable", "obj:first", "obj:frame", "obj:disable", "obj:enable", "obj:frame"], journal);
    }

    private HookRecorder Recorder(string name, bool active = true)
    {
        var target = new SceneObject(name);
        // Set before the component is added, so that an inactive recorder gets no hook before it
        // has its journal.
        target.SetActive(active);
        var recorder = target.AddComponent<HookRecorder>();
        recorder.Journal = journal;
        return recorder;
    }

    private sealed record SceneRecorders(HookRecorder Kept, HookRecorder Plain);

    private sealed class KeepFirst : Component
    {
        /// <summary>
        /// Static, so it outlasts a scene load; the LiveRef reads as empty once the component it
        /// holds has been destroyed.
        /// </summary>
        private static LiveRef<KeepFirst> instance;

        public static KeepFirst? Instance => instance.Value;

        protected internal override void OnCreate()
        {
            // Only a living holder turns a newcomer away.
            if (instance.HasValue)
            {
                Destroy(this);
                return;
            }

            instance.Value = this;
        }
    }
}
