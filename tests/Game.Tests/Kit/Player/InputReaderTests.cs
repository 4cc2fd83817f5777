/*
 * Checks how the input reader turns the phases of the movement action into its own move and cancel
 * events. Reader wires a fresh reader to the action and writes what it raises into the shared list
 * heard, so it has to be called before any input is injected. Tests then inject stick or key
 * input, step the host and compare the list.
 */
using System.Numerics;
using Game.Kit.Input;
using Platform.Input;
using Platform.Objects;
using Platform.Tests;

namespace Game.Tests.Kit.Player;

public class InputReaderTests : RuntimeTest
{
    private readonly List<string> heard = [];

    private InputReader Reader()
    {
        var reader = DataAsset.Create<InputReader>();
        var movement = reader.GameInput.Movement;
        // The same handler gets all three phases, so it is OnMovement itself that has to tell them
        // apart and stay silent on the start.
        movement.Started += reader.OnMovement;
        movement.Performed += reader.OnMovement;
        movement.Canceled += reader.OnMovement;
        reader.OnMove += v => heard.Add($"move {v.X:0.##} {v.Y:0.##}");
        reader.OnMoveCanceled += () => heard.Add("cancelled");
        return reader;
    }

    [Fact]
    public void TheMapIsGameplayMovementOnTheLeftStickAndEnabledWhenTheReaderLoads()
    {
        var reader = Reader();

        Assert.Equal(("GameInput", "Gameplay/Movement", "f287ff50-216a-4822-a850-defe22ed305f", 1), (reader.GameInput.Asset.Name, reader.GameInput.Movement.FullName, reader.GameInput.Movement.Id, reader.GameInput.Movement.BindingCount));
        Assert.True(reader.GameInput.Movement.Enabled);
        // Each read must give the same object, or handlers added through one read would sit on a
        // different action from the next.
        Assert.Same(reader.GameInput, reader.GameInput);
    }

    [Fact]
    public void PerformedPassesTheStickOnCancelledSaysSoAndTheStartSaysNothing()
    {
        Reader();

        Host.Injector.SetLeftStick(new Vector2(0.5f, -0.5f));
        Host.Step();
        Assert.Equal(["move 0.5 -0.5"], heard);

        Host.Injector.SetLeftStick(Vector2.Zero);
        Host.Step();
        Assert.Equal(["move 0.5 -0.5", "cancelled"], heard);
    }

    [Fact]
    public void WithoutAGamepadTheKeysDoNotPerformTheAction()
    {
        Reader();

        Host.Injector.Hold(Key.W);
        Host.Injector.Hold(Key.D);
        Host.Step(3);

        Assert.Empty(heard);
    }
}
