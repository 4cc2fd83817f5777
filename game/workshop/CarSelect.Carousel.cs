using System.Numerics;
using Platform.Tweens;

namespace Game.Workshop;

public partial class CarSelect
{
    public const float CarSpacing = 3f;
    public const float SlideSeconds = 2f;

    /// <summary>Slides the row one place left, bringing the next car in front.</summary>
    public void NextCar()
    {
        if (carNumber == LastCarNumber)
        {
            return;
        }

        carNumber += 1;
        Slide(-CarSpacing);
    }

    /// <summary>Slides the row one place right, bringing the previous car in front.</summary>
    public void PreviousCar()
    {
        if (carNumber == FirstCarNumber)
        {
            return;
        }

        carNumber -= 1;
        Slide(CarSpacing);
    }

    /// <summary>Takes the car in front: the selected state turns the cars and moves the camera, and the choice UI shrinks away.</summary>
    public void CarSelectButton()
    {
        selectedCarNumber = carNumber;
        _carSelectionController.SetState(_carSelectionController.CarSelectedState);
        if (selectedCarNumber == 5)
        {
            // A fifth car would stand at the wheelchair; the carousel never offers one today.
            cam.Transform.MoveTo(new Vector3(-0.02f, 1.74f, -7.45f), 1f);
            wheelchairPartScroll.Transform.MoveY(0f, 1f);
        }

        carSelectButton.ScaleTo(0f, 1f);
        selectCarUI.Transform.ScaleTo(0f, 0.5f);
    }

    private void Slide(float deltaX)
    {
        _carSelectionController.SetState(_carSelectionController.CarSelectSwipeState);
        var row = carsParentObject.Transform;
        row.MoveX(row.Position.X + deltaX, SlideSeconds).SetEase(Ease.InOutSine).OnComplete(EndSlide);
    }

    /// <summary>A car taken mid-slide stays taken: only a slide that is still the current state falls back to idle.</summary>
    private void EndSlide()
    {
        if (_carSelectionController.CurrentState == _carSelectionController.CarSelectSwipeState)
        {
            _carSelectionController.SetState(_carSelectionController.CarSelectionIdleState);
        }
    }
}
