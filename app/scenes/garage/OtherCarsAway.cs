using Game.Workshop;
using Platform.Frame;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace App.Scenes.Garage;

/// <summary>
/// Once a car is taken, the carousel's other cars go down into the floor with their turntables
/// and are no longer drawn: a wide screen's views reach the neighbouring places, and a car
/// standing there could be tapped and worked on in place of the taken one. Their colliders go at
/// once, so not even a tap while they sink reaches them. They stay active, their components
/// as they were. The sink is driven here, frame by frame, so the taking of a car (which stops
/// every tween on every car) cannot leave one half way down.
/// </summary>
public sealed class OtherCarsAway : Component
{
    public const float SinkDepth = 2f;
    public const float SinkSeconds = 0.8f;

    private readonly List<(SceneObject Car, SceneObject Turntable)> places = [];
    private readonly List<(Transform Part, float FromY)> sinking = [];
    private float elapsed = -1f;

    public CarSelect Director { get; set; } = null!;

    /// <summary>A carousel car and the turntable it stands on.</summary>
    public void Add(SceneObject car, SceneObject turntable)
    {
        places.Add((car, turntable));
    }

    protected override void OnEveryFrame()
    {
        if (elapsed < 0f)
        {
            StartOnceTaken();
            return;
        }

        if (sinking.Count == 0)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        var p = MathF.Min(1f, elapsed / SinkSeconds);
        foreach (var (part, fromY) in sinking)
        {
            part.Position = part.Position with { Y = fromY - (SinkDepth * p * p) };
            if (p >= 1f)
            {
                foreach (var renderer in part.Object.GetComponentsInChildren<MeshRenderer>())
                {
                    renderer.Enabled = false;
                }
            }
        }

        if (p >= 1f)
        {
            sinking.Clear();
        }
    }

    private void StartOnceTaken()
    {
        var controller = CarSelectionController.Instance;
        var taken = Director.selectedCar;
        if (controller is null || controller.CurrentState != controller.CarSelectedState || !Alive.Is(taken))
        {
            return;
        }

        elapsed = 0f;
        foreach (var (car, turntable) in places)
        {
            if (car == taken)
            {
                continue;
            }

            foreach (var collider in car.GetComponentsInChildren<Collider>())
            {
                collider.Enabled = false;
            }

            sinking.Add((car.Transform, car.Transform.Position.Y));
            sinking.Add((turntable.Transform, turntable.Transform.Position.Y));
        }
    }
}
