using System.Numerics;
using Platform.Objects;
using Platform.Tweens;

namespace Game.Workshop;

/// <summary>The root of a carousel car: remembers where its wheels sit and spins the car on its turntable.</summary>
public class Car : Component
{
    public const float TurntableTurnSeconds = 4f;

    public List<SceneObject> wheels = [];
    public List<Vector3> initialWheelsPosList = [];

    protected override void OnFirstFrame()
    {
        foreach (var wheel in wheels)
        {
            initialWheelsPosList.Add(wheel.Transform.LocalPosition);
        }

        Transform.TurnBy(360f, Axis.Y, TurntableTurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
    }
}
