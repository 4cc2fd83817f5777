/*
 * Checks the rules of single-instance components: the first one stays, a later copy loses its
 * component but not its object, and a destroyed one makes room for the next. The same test runs
 * for a plain singleton, the game manager and the hub, with Add and InstanceOf choosing the type
 * by name. RegistryView shows whether an instance is also listed for level broadcasts.
 */
using Platform.Objects;
using Platform.Scenes;
using TalloTemplateNamespace;

namespace Template.Tests.Core;

public class SingletonTests : TemplateTest
{
    /// <summary>
    /// Each name needs an arm in both Add and InstanceOf, because an unknown name falls through to
    /// the hub.
    /// </summary>
    public static TheoryData<string> Kinds => ["plain", "game manager", "hub"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheFirstInstanceIsKeptAndALaterCopyLosesOnlyItsComponent(string kind)
    {
        var firstObject = new SceneObject("first");
        var first = Add(kind, firstObject);
        var secondObject = new SceneObject("second");
        var second = Add(kind, secondObject);
        // The checks wait for a frame, so that the copy's removal has taken effect.
        Host.Step();

        Assert.Same(first, InstanceOf(kind));
        Assert.False(second.IsAlive);
        Assert.True(secondObject.IsAlive);
        Assert.Contains(first, RegistryView.Entries);
        // A rejected copy must leave the registry too, or level broadcasts would still reach it.
        Assert.DoesNotContain(second, RegistryView.Entries);
    }

    [Fact]
    public void AfterItsSceneUnloadsTheInstanceIsEmptyAndTheNextOneTakesItsPlace()
    {
        Plain? made = null;
        SceneFlow.SetBuildList(new SceneDefinition("Level", () => made = new SceneObject("holder").AddComponent<Plain>()));
        SceneFlow.LoadNow(0);
        // The next load assigns a new component to the captured variable, so the first one is kept
        // aside for comparison.
        var firstRun = made!;
        Assert.Same(firstRun, Plain.Instance);

        SceneFlow.LoadNow(0);

        Assert.False(firstRun.IsAlive);
        Assert.NotSame(firstRun, made);
        Assert.Same(made, Plain.Instance);
        // Exactly one entry proves that the unloaded instance was taken out and the new one added
        // once.
        Assert.Equal([made], RegistryView.Entries.OfType<Plain>());
    }

    [Fact]
    public void ADestroyedInstanceReadsAsEmpty()
    {
        var holder = new SceneObject("holder");
        holder.AddComponent<Plain>();
        SceneObject.Destroy(holder);
        Host.Step();

        Assert.Null(Plain.Instance);
        Assert.Empty(RegistryView.Entries.OfType<Plain>());
    }

    [Fact]
    public void AFreshGameManagerIsNotPlaying() =>
        Assert.False(new SceneObject("manager").AddComponent<GameManager>().IsGamePlaying);

    private static Component Add(string kind, SceneObject target) => kind switch
    {
        "plain" => target.AddComponent<Plain>(),
        "game manager" => target.AddComponent<GameManager>(),
        _ => target.AddComponent<TalloTemplate>(),
    };

    private static Component? InstanceOf(string kind) => kind switch
    {
        "plain" => Plain.Instance,
        "game manager" => GameManager.Instance,
        _ => TalloTemplate.Instance,
    };

    private sealed class Plain : SingletonBehaviour<Plain>
    {
    }

    /// <summary>Reads the level-lifecycle registry.</summary>
    private sealed class RegistryView : TalloBehaviour
    {
        /// <summary>
        /// Deriving from TalloBehaviour gives access to its shared list. The tests use only this
        /// static property and create no RegistryView, so it adds no entry of its own.
        /// </summary>
        public static IReadOnlyList<TalloBehaviour> Entries => behaviours;
    }
}
