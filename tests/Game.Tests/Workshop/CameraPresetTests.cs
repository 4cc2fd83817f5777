/*
 * Runs each camera call of CarSelect on a small garage and compares where the camera ends with the
 * preset for that car. The constructor builds the garage, sets a known field of view and steps one
 * frame; a test then picks the car number, makes the call and steps until the tweens are over. A
 * second test stops partway through the stencil call, at fractions of CameraMoveSeconds, because
 * the end state alone cannot show the order of its phases.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Testing;
using Platform.Tests;

namespace Game.Tests.Workshop;

/// <summary>Each camera call of the garage ends on its view, car 3 on its own where it has one, and the stencil view in its order: move, then turn, then widen.</summary>
public class CameraPresetTests : RuntimeTest
{
    /// <summary>
    /// A preset may leave its field of view null. The camera must then keep this value, so it is
    /// what the test expects in that case.
    /// </summary>
    private const float StartFieldOfView = 50f;

    /// <summary>
    /// Holds the call and its expected views by name, so the theory rows stay plain strings and
    /// numbers. The call takes the director as an argument because the table is static while each
    /// test has its own garage. Attach and paint list the same view twice: car 3 has no view of its
    /// own there.
    /// </summary>
    private static readonly Dictionary<string, (Action<CarSelect> Call, CameraPreset ForCar1, CameraPreset ForCar3)> Calls = new()
    {
        ["attach"] = (d => d.SetCameraForAttach(), CarSelect.AttachView, CarSelect.AttachView),
        ["paint"] = (d => d.SetCameraForPaint(), CarSelect.PaintView, CarSelect.PaintView),
        ["stencil"] = (d => d.SetCameraForStencil(), CarSelect.StencilView, CarSelect.StencilViewOfCar3),
        ["wheel attach"] = (d => d.SetCameraForWheelAttach(), CarSelect.WheelView, CarSelect.WheelViewOfCar3),
    };

    private readonly GarageFixture garage;

    public CameraPresetTests()
    {
        garage = new GarageFixture();
        garage.Camera.FieldOfView = StartFieldOfView;
        Host.Step();
    }

    [Theory]
    [InlineData("attach", 1)]
    [InlineData("paint", 2)]
    [InlineData("stencil", 1)]
    [InlineData("stencil", 3)]
    [InlineData("wheel attach", 1)]
    [InlineData("wheel attach", 3)]
    public void EachCameraCallEndsOnItsView(string call, int carNumber)
    {
        var (move, forCar1, forCar3) = Calls[call];
        // Only 3 picks the second view. Car 2 in the paint row is compared with the view listed
        // for car 1.
        var view = carNumber == 3 ? forCar3 : forCar1;
        // Set directly, without taking a car, so no other camera move is under way when the call
        // is made.
        garage.Director.selectedCarNumber = carNumber;

        move(garage.Director);
        // The turntables turn without end, so the wait goes by the tweens that do end. If they are
        // not done within 600 frames, 10 s, the test fails here instead of at a wrong position.
        Assert.True(Host.StepUntil(() => RuntimeCounters.EndingTweens == 0, 600));

        var camera = garage.Camera;
        Assert.True(Vector3.Distance(view.Position, camera.Transform.Position) < 1e-3f, $"{call} of car {carNumber}: camera at {camera.Transform.Position}, view at {view.Position}");
        // Compares rotations by the angle between them, since different Euler angles can describe
        // the same turn.
        Assert.True(Rotations.Angle(Rotations.FromEuler(view.EulerAngles), camera.Transform.Rotation) < 0.05f, $"{call} of car {carNumber}: camera turned {camera.Transform.EulerAngles}");
        Assert.Equal(view.FieldOfView ?? StartFieldOfView, camera.FieldOfView, 3);
    }

    [Fact]
    public void TheStencilViewTurnsOnlyAfterTheMoveAndWidensOnlyAfterTheTurn()
    {
        var camera = garage.Camera;
        var startRotation = camera.Transform.Rotation;
        garage.Director.selectedCarNumber = 1;

        garage.Director.SetCameraForStencil();
        // At 0.9 of the move the camera must still have its starting rotation.
        Host.StepSeconds(CarSelect.CameraMoveSeconds * 0.9f);
        Assert.True(Rotations.Angle(startRotation, camera.Transform.Rotation) < 0.01f, "the camera turned while it moved");

        // Brings the time to 1.1 moves, just past the end of the move, so the position is final.
        Host.StepSeconds(CarSelect.CameraMoveSeconds * 0.2f);
        Assert.True(Vector3.Distance(CarSelect.StencilView.Position, camera.Transform.Position) < 1e-3f);
        // At 1.8 moves the turn is well under way, more than 1 degree from the start, while the
        // field of view must not have begun to change.
        Host.StepSeconds(CarSelect.CameraMoveSeconds * 0.7f);
        Assert.True(Rotations.Angle(startRotation, camera.Transform.Rotation) > 1f, "the camera did not turn after the move");
        Assert.Equal(StartFieldOfView, camera.FieldOfView, 3);
    }
}
