using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Tweens;

namespace Game.Workshop;

public partial class CarSelect
{
    public const float ReturnedWheelScale = 1.4f;
    public const float WheelRestY = 0.03f;
    public const float BodyLift = 0.06f;

    /// <summary>How squarely a wheel's side must face toward or away from the camera to count as seen or hidden.</summary>
    private const float SideOnFacing = 0.3f;

    /// <summary>The turns the car may take to show its returning wheels, the smaller first: on a tie the car turns the least.</summary>
    private static readonly float[] ShowingTurns = [0f, 90f, -90f, 180f];

    /// <summary>Colours every removed wheel and brings each back; the body tilts and lifts once per returned wheel.</summary>
    public void SelectWheelsColorButton(int colorNum)
    {
        isColorSelected = true;
        ShowReturningWheels();
        foreach (var wheel in selectedWheelsList)
        {
            // A removal still under way would move the wheel away again once its return has started.
            Tween.KillById(wheel);
            ChangeWheelsColor(wheel, colorNum);
            var t = wheel.Transform;
            t.ScaleTo(ReturnedWheelScale, 0.5f);
            t.LocalMoveZ(0f, 3f);
            t.LocalMoveY(WheelRestY, 0.1f);
            t.TurnBy(360f, Axis.X, 3f).SetEase(Ease.InOutSine).OnComplete(() =>
                t.TurnBy(360f, Axis.X, 3f).SetEase(Ease.InOutSine).OnStart(() =>
                    t.LocalMoveX(0f, 2f).OnStart(TiltAndLiftBody)));
            wheelColorScroll.Transform.MoveY(HiddenLowY, 1f);
            nextCarButton.Transform.ScaleTo(ShownButtonScale, 0.5f);
        }
    }

    /// <summary>
    /// Each removal turns the car half round, so a wheel taken off goes back on the side then
    /// turned away (and after the stencil the car stands end-on, both sides hardly seen): the car
    /// takes the quarter or half turn, if any, that brings the most of the returning wheels'
    /// sides toward the camera, so the player sees the new colour go on.
    /// </summary>
    private void ShowReturningWheels()
    {
        if (!Alive.Is(selectedCar) || selectedCar.GetComponent<Car>() is not { } car)
        {
            return;
        }

        // A half turn still under way ends first, so the sides are counted as the car will stand.
        Tween.KillById(car, complete: true);
        var toCamera = Vector3.Normalize(cam.Transform.Position - car.Transform.Position);
        var bestTurn = 0f;
        var bestSeen = -1;
        foreach (var turn in ShowingTurns)
        {
            var turned = car.Transform.Rotation * Rotations.FromEuler(0f, turn, 0f);
            var seen = 0;
            foreach (var wheel in selectedWheelsList.Distinct())
            {
                if (wheel.car != car || wheel.Transform.Parent is not { } hub)
                {
                    continue;
                }

                // A hub's -z points out of the car's side; a side seen nearly end-on does not count.
                var outward = Vector3.Transform(car.Transform.InverseTransformDirection(-hub.Forward), turned);
                seen += Vector3.Dot(Vector3.Normalize(outward), toCamera) > SideOnFacing ? 1 : 0;
            }

            if (seen > bestSeen)
            {
                bestSeen = seen;
                bestTurn = turn;
            }
        }

        if (bestTurn != 0f)
        {
            car.Transform.TurnBy(bestTurn, Axis.Y, 1f).SetId(car);
        }
    }

    /// <summary>Raises wheelchair part 1 or 2; any number shows the race button.</summary>
    public void SelectWheelchairPartButton(int partNumber)
    {
        ChangeWheelchairPart(partNumber);
        raceButton.Transform.ScaleTo(1f, 0.5f);
    }

    private void TiltAndLiftBody()
    {
        var body = selectedCarBody!.Transform;
        var tilt = selectedCarBody.GetComponent<CarBody>()!.rotationValue;
        body.LocalRotateTo(new Vector3(tilt, 0f, 0f), 2f).OnStart(() => body.MoveY(body.Position.Y + BodyLift, 0.5f));
    }

    /// <summary>Cars 2 and 3 have one-material wheels; the others recolour their second material.</summary>
    private void ChangeWheelsColor(Wheel wheel, int colorNumber)
    {
        if (!GaragePalette.TryGet(colorNumber, out var colour))
        {
            return;
        }

        var slot = selectedCarNumber is 2 or 3 ? 0 : 1;
        wheel._wheelMeshRenderer.GetMaterial(slot)!.Color = colour;
    }

    private void ChangeWheelchairPart(int partNumber)
    {
        switch (partNumber)
        {
            case 2:
                wheelchairGunPart.Transform.LocalMoveY(0.3f, 1.5f);
                break;
            case 1:
                wheelchairRocketPart.Transform.LocalMoveY(0.27f, 1.5f);
                break;
        }
    }
}
