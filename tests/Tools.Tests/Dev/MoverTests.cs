/*
 * Tests three scene tools: ParticleMovement slides an object with the keys, CharacterMovement runs
 * and turns a character, and ChangeMaterial swaps the materials of a floor and two walls. Each
 * test builds its objects, steps once so the components start, holds keys through the injector and
 * steps on, 60 frames making one second. Held keys stay down until lifted. Results are read from
 * transforms, the animator's flag or the renderers.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Frame;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Ui;
using Tools.Dev;

namespace Tools.Tests.Dev;

public class MoverTests : ToolsTest
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Positions after one second at the default speed of 5. D goes towards negative x and A
    /// towards positive, and opposite keys cancel. Diagonals aren't normalised: "WD" covers the
    /// full 5 on both axes.
    /// </summary>
    public static TheoryData<string, float, float> Slides => new()
    {
        { "W", 0f, 5f },
        { "D", -5f, 0f },
        { "S", 0f, -5f },
        { "A", 5f, 0f },
        { "DA", 0f, 0f },
        { "WD", -5f, 5f },
        { "WASD", 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void HeldKeysSlideTheObjectInItsOwnAxesForASecond(string keys, float x, float y)
    {
        var mover = new SceneObject("effect").AddComponent<ParticleMovement>();
        // The start-up frame runs before any key is down, so the movement covers exactly the 60
        // frames stepped below.
        Host.Step();
        Hold(keys);

        Host.Step(60);

        AssertNear(new Vector3(x, y, 0f), mover.Transform.Position);
    }

    [Fact]
    public void TheSlideFollowsTheObjectsTurnAndItsSpeed()
    {
        var target = new SceneObject("effect");
        target.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var mover = target.AddComponent<ParticleMovement>();
        // Replaces the default speed, so one second now covers 2 units.
        mover.movementSpeed = 2f;
        Host.Step();
        Hold("W");

        Host.Step(60);

        // Local up of an object turned 90 degrees about z points along world -x.
        AssertNear(new Vector3(-2f, 0f, 0f), target.Transform.Position);
    }

    /// <summary>
    /// Yaw 0 faces positive z and 90 positive x, so D runs towards positive x here, opposite to the
    /// slide. The diagonal covers 5 / sqrt(2) = 3.5355 on each axis.
    /// </summary>
    public static TheoryData<string, float, Vector3> Runs => new()
    {
        { "W", 0f, new Vector3(0f, 0f, 5f) },
        { "D", 90f, new Vector3(5f, 0f, 0f) },
        { "S", 180f, new Vector3(0f, 0f, -5f) },

        // Normalised before the dead-zone test: a diagonal runs at the same speed as a straight line.
        { "WD", 45f, new Vector3(3.5355f, 0f, 3.5355f) },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheShownCharacterRunsAndFacesWhereTheAxesPoint(string keys, float yaw, Vector3 travelled)
    {
        var (movement, animator) = Character();
        Hold(keys);

        Host.Step(60);

        Assert.True(animator.GetBool(CharacterMovement.RunningParameter));
        // DeltaAngle takes the shortest way round the circle, so a yaw of 359.999 still counts as
        // 0.
        Assert.Equal(0f, Platform.Mathematics.GameMath.DeltaAngle(yaw, movement.Transform.EulerAngles.Y), 2);
        // The wider tolerance lets the run fall slightly short of the full distance.
        AssertNear(travelled, movement.Transform.Position, 0.05f);
    }

    [Fact]
    public void WithoutInputTheCharacterStopsRunning()
    {
        var (_, animator) = Character();
        Hold("W");
        Host.Step(3);
        Host.Injector.Lift(Key.W);

        // Leaves a second for the character to come to rest; the test doesn't fix the frame on
        // which the flag drops.
        Host.Step(60);

        Assert.False(animator.GetBool(CharacterMovement.RunningParameter));
    }

    [Fact]
    public void AFrozenClockNeitherTurnsNorMovesButRunningFollowsTheInput()
    {
        var (movement, animator) = Character();
        // Set after Character has run its start-up frame. With time running, D would turn the
        // character to 90 degrees and move it along x, so both zeros below depend on the frozen
        // clock.
        Time.TimeScale = 0f;
        Hold("D");

        Host.Step(30);

        Assert.True(animator.GetBool(CharacterMovement.RunningParameter));
        Assert.Equal(Vector3.Zero, movement.Transform.Position);
        Assert.Equal(0f, movement.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void TheButtonHidesTheModelAndTheKeysThenSlideTheObject()
    {
        var (movement, _) = Character();
        movement._characterButton.OnClick.Invoke();
        Hold("W");

        Host.Step(60);

        Assert.False(movement._characterModel.ActiveSelf);
        // The helper adds no ParticleMovement, so CharacterMovement does the sliding itself. W now
        // gives 5 along y, where a shown model would run 5 along z.
        AssertNear(new Vector3(0f, 5f, 0f), movement.Transform.Position);
    }

    [Fact]
    public void TheKeySwitchesOnlyItsOwnMaterialAndTheButtonAllThreeToTheOther()
    {
        var dark = Material.Lit(Platform.Mathematics.Rgba.Black, "dark");
        var orange = Material.Lit(new Platform.Mathematics.Rgba(1f, 0.5f, 0f), "orange");
        var plain = Material.Lit(Platform.Mathematics.Rgba.White, "plain");
        // The component sits on the floor, which makes the floor's renderer its own material; the
        // walls are only referenced. All three start plain, so each change is visible.
        var change = Solid("floor", plain).Object.AddComponent<ChangeMaterial>();
        change.wall1 = Solid("wall 1", plain).Object;
        change.wall2 = Solid("wall 2", plain).Object;
        (change.darkMaterial, change.orangeMaterial) = (dark, orange);
        Host.Step();

        Host.Injector.Hold(Key.F);
        Host.Step();
        // The order is floor, wall 1, wall 2: the key darkens the floor alone.
        Assert.Equal([dark, plain, plain], Materials(change));

        // The floor is dark at this point, so the other material is orange, and the walls get it
        // too although the key never touched them.
        change.ChangeMaterialColorWithButton();
        Assert.Equal([orange, orange, orange], Materials(change));
        Assert.False(change.IsDark);
    }

    private static MeshRenderer Solid(string name, Material material)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box();
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Material?[] Materials(ChangeMaterial change) =>
        [change.GetComponent<MeshRenderer>()!.SharedMaterial, change.wall1.GetComponent<MeshRenderer>()!.SharedMaterial, change.wall2.GetComponent<MeshRenderer>()!.SharedMaterial];

    /// <summary>
    /// The model is a child of the object that carries the components, so hiding it leaves
    /// CharacterMovement running. The fields are filled before the step in which the component
    /// starts.
    /// </summary>
    private (CharacterMovement Movement, Animator Animator) Character()
    {
        var root = new SceneObject("display");
        var model = new SceneObject("model", root);
        var animator = root.AddComponent<Animator>();
        animator.AddBool(CharacterMovement.RunningParameter);
        var controller = root.AddComponent<CharacterController>();
        var button = UiRect.Create("character button", null, new Vector2(100f, 100f)).Object.AddComponent<Button>();
        var movement = root.AddComponent<CharacterMovement>();
        (movement._characterModel, movement._characterButton, movement.controller) = (model, button, controller);
        Host.Step();
        return (movement, animator);
    }

    private void Hold(string keys)
    {
        foreach (var key in keys)
        {
            // Each letter must be spelt like a member of Key, since Enum.Parse is case-sensitive
            // here and throws on an unknown name.
            Host.Injector.Hold(Enum.Parse<Key>(key.ToString()));
        }
    }

    /// <summary>
    /// Compares the straight-line distance, not each axis. A position with NaN fails too, because
    /// NaN is never less than the tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");
}
