using System.Numerics;
using Game.Workshop;
using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Paths;
using Platform.Tweens;

namespace App.Scenes.Garage;

/// <summary>
/// Films the race: the start stands above the camera's race pose and the loop runs out of any one
/// view, so once the camera has arrived there and held a moment it glides up to the taken car on
/// the start and then follows it round the loop from behind and above, on the garage's side,
/// always looking at it. Whenever a tween moves the camera (a second race press sends it to the
/// race pose again), the tween has it and the following waits.
/// </summary>
public sealed class RaceCamera : Component
{
    /// <summary>Where the camera stands from the car, in world axes, so it never swings round with the car's turns.</summary>
    public static readonly Vector3 Offset = new(0f, 4.2f, -6.8f);

    /// <summary>The point of the car the camera looks at: the middle of its body.</summary>
    public static readonly Vector3 Aim = new(0f, 0.3f, 0f);

    public const float HoldSeconds = 0.4f;
    public const float GlideSeconds = 1.6f;

    /// <summary>How far behind the car's movement the camera's position trails, in seconds.</summary>
    public const float Lag = 0.25f;

    private float stillFor;
    private float glide = -1f;
    private Vector3 glideFrom;
    private Quaternion glideFromRotation;

    public CarSelect Director { get; set; } = null!;

    /// <summary>Whether the camera is following the taken car now.</summary>
    public bool Following { get; private set; }

    protected override void OnEveryFrame()
    {
        var cam = Director.cam.Transform;
        if (!Racing() || Tween.IsTweening(cam))
        {
            stillFor = 0f;
            glide = -1f;
            Following = false;
            return;
        }

        stillFor += Time.DeltaTime;
        if (stillFor < HoldSeconds)
        {
            return;
        }

        var car = Director.selectedCar!.Transform;
        var target = car.Position + Offset;
        if (!Following)
        {
            Following = true;
            glide = 0f;
            glideFrom = cam.Position;
            glideFromRotation = cam.Rotation;
        }

        if (glide >= 0f && glide < GlideSeconds)
        {
            glide += Time.DeltaTime;
            var p = MathF.Min(1f, glide / GlideSeconds);
            p = p * p * (3f - (2f * p));
            cam.Position = Vector3.Lerp(glideFrom, target, p);
            cam.Rotation = Quaternion.Slerp(glideFromRotation, LookAtCar(cam.Position, car), p);
            return;
        }

        var k = 1f - MathF.Exp(-Time.DeltaTime / Lag);
        cam.Position = Vector3.Lerp(cam.Position, target, k);
        cam.Rotation = LookAtCar(cam.Position, car);
    }

    private static Quaternion LookAtCar(Vector3 from, Transform car) => Rotations.LookRotation(car.Position + Aim - from, Vector3.UnitY);

    /// <summary>The taken car is on the loop: set on its start, or already driving it.</summary>
    private bool Racing()
    {
        if (!Alive.Is(Director.selectedCar) || Director.selectedCar.GetComponent<PathFollower>() is not { } follower)
        {
            return false;
        }

        return follower.Enabled || Vector3.Distance(Director.selectedCar.Transform.Position, Director.loopTrackStartPoint.Position) < 0.01f;
    }
}
