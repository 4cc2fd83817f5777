using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweens;

namespace Game.Workshop;

/// <summary>
/// A wheel of a carousel car. Pressed once a car is taken, it joins the removed wheels and runs
/// its removal: it spins, slides out of the car's side, spins again, vanishes, and the car makes a
/// half turn to show its other side.
/// </summary>
public class Wheel : Component, ISelectable
{
    public Vector3 initialWheelPos;
    public Car car = null!;
    public CarSelectionController _carSelectionController = null!;
    public MeshRenderer _wheelMeshRenderer = null!;

    public MeshRenderer WheelMeshRenderer => _wheelMeshRenderer;

    protected override void OnCreate() => initialWheelPos = Transform.LocalPosition;

    protected override void OnFirstFrame() => _carSelectionController = CarSelectionController.Instance!;

    protected override void OnPointerPressed()
    {
        var controller = CarSelectionController.Instance!;
        if (controller.CurrentState != controller.CarSelectedState)
        {
            return;
        }

        _carSelectionController.CarSelect.selectedWheelsList.Add(this);
        RemoveWheelTween();
    }

    /// <summary>Every tween of the removal carries this wheel as its id, so the wheel's return can stop a removal still under way;
    /// the car's half turn carries the car, so the return can finish it before it looks which side the car shows.</summary>
    private void RemoveWheelTween()
    {
        var wheel = Transform;
        wheel.TurnBy(-300f, Axis.X, 3f).SetEase(Ease.OutCubic).SetId(this).OnStart(() =>
            wheel.MoveZ(wheel.Position.Z - 0.5f, 2f).SetId(this).OnComplete(() =>
                wheel.LocalMoveZ(-3f, 3f).SetId(this).OnStart(() =>
                    wheel.TurnBy(-720f, Axis.X, 1f).SetId(this).OnComplete(() =>
                        wheel.ScaleTo(0f, 0.1f).SetId(this).OnComplete(() =>
                            car.Transform.TurnBy(180f, Axis.Y, 1f).SetId(car))))));
    }
}
