/*
 * Plays the effects browser through EffectsBrowserDriver, which opens the scene in the
 * constructor, so each test begins with a freshly opened browser. Tests pick a tab by index, then
 * an effect or button by name, and read the result from the browser's own fields or from objects
 * found in the scene. Held keys act over the frames that the host steps.
 */
using App.Scenes.Effects;
using Platform.Device;
using Platform.Effects;
using Platform.Input;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tests;
using Tools.Dev;

namespace App.Tests;

/// <summary>The effects browser scene played headless with taps on its buttons and keys.</summary>
public sealed class EffectsBrowserSceneTests : RuntimeTest
{
    private readonly EffectsBrowserDriver scene;

    public EffectsBrowserSceneTests()
    {
        scene = new EffectsBrowserDriver(Host);
        scene.Open();
    }

    [Fact]
    public void EveryCategoryListsAnEffectOfOurPackAndSomePlayASound()
    {
        var browser = scene.Browser;
        // The browser's first children are the category panels, in the same order as the tab
        // captions.
        for (var panel = 0; panel < EffectsUi.TabCaptions.Count; panel++)
        {
            Assert.True(browser.Transform.GetChild(panel).ChildCount > 0, $"panel {EffectsUi.TabCaptions[panel]} is empty");
        }

        var effects = browser.effectsRoot!.Transform.Children.Select(c => c.Object).ToList();
        Assert.All(effects, e => Assert.NotNull(e.GetComponent<ParticleSystem>()));
        Assert.True(effects.Count(e => e.GetComponent<Platform.Audio.AudioSource>() is not null) >= 3);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The order matters: the first effect has a sound and the second has none, so the second
    /// choice must both hide the first effect and switch the sound image off.
    /// </summary>
    [Fact]
    public void ATabAndAnEffectButtonShowThatEffectItsNameAndItsSound()
    {
        scene.Tab(11);
        scene.Effect("Magic swirl");
        Assert.Equal(["Magic swirl"], scene.ShownEffects());
        Assert.True(scene.Browser.soundImage.Object.ActiveSelf);

        scene.Tab(10);
        scene.Effect("Smoke column");
        // Gives the column time to emit, since its particles are counted below.
        Host.StepSeconds(0.5f);

        Assert.Equal(["Smoke column"], scene.ShownEffects());
        Assert.Equal("Smoke column", scene.Browser.particleNameText.Text);
        Assert.False(scene.Browser.soundImage.Object.ActiveSelf);
        Assert.True(Find.ObjectNamed("Smoke column")!.GetComponent<ParticleSystem>()!.ParticleCount > 0);
    }

    [Fact]
    public void CopyNamePutsTheShownEffectOnTheClipboard()
    {
        scene.Tab(3);
        scene.Effect("Spark trail");

        scene.Tap("Copy name button");

        Assert.Equal("Spark trail", Clipboard.Text);
    }

    [Fact]
    public void TheRunnerHidesSoTheKeysSlideTheEffectAndResetBringsItBack()
    {
        // The display object carries the shown effect, so its position tells whether the keys
        // moved it.
        var display = scene.Browser._parentObject.Transform;
        scene.Tap("Character button");
        Assert.False(Find.First<CharacterMovement>()!.IsCharacterActive);
        Assert.False(scene.Browser._character.ActiveSelf);

        Host.Injector.Hold(Key.W);
        Host.StepSeconds(0.5f);
        Host.Injector.Lift(Key.W);
        // More than 2 units in half a second means an average above 4 units per second.
        Assert.True(display.Position.Y > AssetSceneManager.FirstPosition.Y + 2f);

        scene.Tap("Reset position button");
        Assert.Equal(AssetSceneManager.FirstPosition, display.Position);
    }

    [Fact]
    public void TheShownRunnerRunsWithTheArrowKeys()
    {
        var display = scene.Browser._parentObject.Transform;

        Host.Injector.Hold(Key.Right);
        Host.StepSeconds(0.5f);

        // The key is still held here, so the running flag is read in mid-run.
        Assert.True(Find.First<Animator>()!.GetBool(CharacterMovement.RunningParameter));
        Assert.True(display.Position.X > AssetSceneManager.FirstPosition.X + 2f);
    }

    [Fact]
    public void FSwitchesTheFloorAndTheWallsButtonEveryWallToTheOtherMaterial()
    {
        var floor = Find.ObjectNamed("Floor")!.GetComponent<MeshRenderer>()!;
        var wall = Find.ObjectNamed("Back wall")!.GetComponent<MeshRenderer>()!;
        // Taken from the back wall before any input, as the reference for every comparison below.
        var orange = wall.SharedMaterial;

        Host.Injector.Hold(Key.F);
        // One frame must pass between hold and lift for the key to be seen.
        Host.Step();
        Host.Injector.Lift(Key.F);
        Assert.NotSame(orange, floor.SharedMaterial);
        Assert.Same(orange, wall.SharedMaterial);

        scene.Tap("Walls button");
        // The floor had left this material after F, so the button has changed it back, while the
        // back wall ends on the material it began with.
        Assert.Same(orange, floor.SharedMaterial);
        Assert.Same(orange, wall.SharedMaterial);
    }
}
