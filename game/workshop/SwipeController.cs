using System.Numerics;
using Platform.Objects;
using PointerInput = Platform.Input.Input;

namespace Game.Workshop;

/// <summary>
/// Reads horizontal swipes from the primary pointer: a release left of its press asks for the next
/// car, right of it for the previous one. Any distance counts, and so does a press that also hit a
/// button or a car part.
/// </summary>
public class SwipeController : Component
{
    public Vector2 startTouchInput;
    public Vector2 endTouchInput;
    public CarSelectionController _carSelectionController = null!;

    protected override void OnFirstFrame() => _carSelectionController = CarSelectionController.Instance!;

    protected override void OnEveryFrame()
    {
        if (PointerInput.PointerDown)
        {
            startTouchInput = PointerInput.PointerPosition;
        }

        if (!PointerInput.PointerUp)
        {
            return;
        }

        endTouchInput = PointerInput.PointerPosition;
        if (endTouchInput.X < startTouchInput.X)
        {
            AskForNextCar();
        }

        if (endTouchInput.X > startTouchInput.X)
        {
            AskForPreviousCar();
        }
    }

    /// <summary>Asks for the next car as a leftward swipe does: only while the row rests and no wheel colour is chosen.</summary>
    public void AskForNextCar()
    {
        if (_carSelectionController.IsIdleState() && !_carSelectionController.CarSelect.isColorSelected)
        {
            _carSelectionController.CarSelect.NextCar();
        }
    }

    /// <summary>Asks for the previous car as a rightward swipe does.</summary>
    public void AskForPreviousCar()
    {
        if (_carSelectionController.IsIdleState() && !_carSelectionController.CarSelect.isColorSelected)
        {
            _carSelectionController.CarSelect.PreviousCar();
        }
    }
}
