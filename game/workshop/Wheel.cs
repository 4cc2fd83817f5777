using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Workshop;

/// <summary>A wheel of a carousel car.</summary>
public class Wheel : Component, ISelectable
{
    public Vector3 initialWheelPos;
    public Car car = null!;
    public CarSelectionController _carSelectionController = null!;
    public MeshRenderer _wheelMeshRenderer = null!;

    public MeshRenderer WheelMeshRenderer => _wheelMeshRenderer;

    protected override void OnCreate() => initialWheelPos = Transform.LocalPosition;

    protected override void OnFirstFrame() => _carSelectionController = CarSelectionController.Instance!;
}
