/*
 * Checks that the static level broadcasts of TalloBehaviour reach each live instance in creation
 * order, including one made while the broadcast is under way. Broadcasts supplies the trigger to
 * call and the text expected from it. Recorder overrides the hooks and writes its object's name
 * and the broadcast into a list shared by the test's recorders, so the list shows who was reached
 * and in what order.
 */
using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Core;

public class LevelBroadcastTests : TemplateTest
{
    /// <summary>
    /// Each row holds a label, the trigger and the words a Recorder writes for it. A bool is
    /// formatted with a capital, hence "finished True".
    /// </summary>
    public static TheoryData<string, Action, string> Broadcasts => new()
    {
        { "initialized", TalloBehaviour.TriggerLevelInitialized, "initialized" },
        { "started", TalloBehaviour.TriggerLevelStarted, "started" },
        { "finished true", () => TalloBehaviour.TriggerLevelFinished(true), "finished True" },
        { "finished false", () => TalloBehaviour.TriggerLevelFinished(false), "finished False" },
        { "closed", TalloBehaviour.TriggerLevelClosed, "closed" },
    };

    [Theory]
    [MemberData(nameof(Broadcasts))]
    public void EachBroadcastReachesEveryLiveInstanceInCreationOrder(string name, Action broadcast, string expected)
    {
        var heard = new List<string>();
        var first = Recorder.On(new SceneObject("first"), heard);
        var second = Recorder.On(new SceneObject("second"), heard);
        var gone = Recorder.On(new SceneObject("gone"), heard);
        Component.Destroy(gone);
        // Lets the destruction take effect, so the third recorder is out of reach before the
        // broadcast.
        Host.Step();

        broadcast();

        Assert.Equal([$"first {expected}", $"second {expected}"], heard);
        Assert.True(Alive.Is(first) && Alive.Is(second), name);
    }

    [Fact]
    public void ABroadcastWithNoInstancesDoesNothing()
    {
        TalloBehaviour.TriggerLevelStarted();
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Broadcasts))]
    public void AnInstanceMadeByAHookDuringABroadcastIsReachedAfterTheOthers(string name, Action broadcast, string expected)
    {
        var heard = new List<string>();
        var spawner = Recorder.On(new SceneObject("spawner"), heard);
        // The new instance joins while the broadcast is walking the instances. It must be reached
        // in the same round, after "later", so the walk has to tolerate growth and must not stop
        // at the count it started with.
        spawner.OnHeard = () => Recorder.On(new SceneObject("spawned"), heard);
        Recorder.On(new SceneObject("later"), heard);

        broadcast();

        Assert.True(heard.SequenceEqual([$"spawner {expected}", $"later {expected}", $"spawned {expected}"]), $"{name}: {string.Join(", ", heard)}");
    }

    private sealed class Recorder : TalloBehaviour
    {
        public List<string> Heard { get; private set; } = [];

        /// <summary>Runs once, at the first broadcast this instance hears.</summary>
        public Action? OnHeard { get; set; }

        public static Recorder On(SceneObject target, List<string> heard)
        {
            var recorder = target.AddComponent<Recorder>();
            // Replaces the recorder's own list with the shared one, as the order between instances
            // can only be read from a single list.
            recorder.Heard = heard;
            return recorder;
        }

        protected override void OnLevelInitialized() => Hear("initialized");

        protected override void OnLevelStarted() => Hear("started");

        protected override void OnLevelFinished(bool success) => Hear($"finished {success}");

        protected override void OnLevelClosed() => Hear("closed");

        private void Hear(string broadcast)
        {
            Heard.Add($"{Name} {broadcast}");
            var spawn = OnHeard;
            // Cleared before the call, so the hook runs once even if it were to set off another
            // broadcast itself.
            OnHeard = null;
            spawn?.Invoke();
        }
    }
}
