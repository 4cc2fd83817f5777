using System.Numerics;
using Platform.Tweens;

namespace Game.Workshop;

/// <summary>A car has been taken: every turntable stops, all cars turn side-on and the camera moves to the attach view.</summary>
public class CarSelectedState : CarSelectionState
{
    public static readonly Vector3 SideOnRotation = new(0f, -90f, 0f);

    public override void OnStateEnter(CarSelectionController controller)
    {
        var carSelect = controller.CarSelect;
        carSelect.selectedCar = carSelect.carList[carSelect.selectedCarNumber - 1];
        foreach (var car in carSelect.carList)
        {
            car.Transform.KillTweens();
            car.Transform.RotateTo(SideOnRotation, 1f);
        }

        carSelect.SetCameraForAttach();
    }
}
