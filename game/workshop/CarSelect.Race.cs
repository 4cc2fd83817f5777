using System.Collections;
using System.Numerics;
using Platform.Frame;
using Platform.Objects;
using Platform.Paths;
using Platform.Tweens;

namespace Game.Workshop;

public partial class CarSelect
{
    public const float RaceDriveOffX = -10f;
    public const string StartRoutineName = nameof(SendCarToStartPoint);

    private static readonly WaitSeconds HeadStart = new(4f);
    private static readonly WaitSeconds BetweenStarts = new(1f);

    /// <summary>Sends the taken car off the turntable and onto the loop track's start, then starts the race.</summary>
    public void RaceButton()
    {
        if (!Alive.Is(selectedCar))
        {
            return;
        }

        decorationsUI.Transform.ScaleTo(0f, 1f);
        raceButton.Transform.ScaleTo(0f, 1f);
        foreach (var wheel in selectedWheelsList)
        {
            wheel.Transform.TurnBy(1000f, Axis.X, 2f);
        }

        var car = selectedCar.Transform;
        car.MoveX(RaceDriveOffX, 2f).SetDelay(1f).OnComplete(() =>
            car.RotateTo(loopTrackStartPoint.LocalEulerAngles, 0.1f).OnStart(() =>
                car.MoveTo(loopTrackStartPoint.Position, 0.1f).SetDelay(2f).OnComplete(() =>
                {
                    cam.Transform.MoveTo(loopTrackStartPoint.Position - new Vector3(0f, 5f, 0f), 2f);
                    StartRoutine(StartRoutineName);
                })));
    }

    /// <summary>Four seconds after the car is set on the start it goes; the computer's cars follow a second apart.</summary>
    private IEnumerator SendCarToStartPoint()
    {
        yield return HeadStart;
        selectedCar!.GetComponent<PathFollower>()!.Enabled = true;
        foreach (var follower in followerCars)
        {
            yield return BetweenStarts;
            follower.GetComponent<PathFollower>()!.Enabled = true;
        }
    }
}
