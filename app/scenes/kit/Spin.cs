using System.Numerics;
using Platform.Frame;
using Platform.Objects;

namespace App.Scenes.Kit;

/// <summary>Turns a pick-up slowly about one of its own axes, so it reads as something to take.</summary>
public sealed class Spin : Component
{
    public Vector3 Axis = Vector3.UnitZ;

    public float DegreesPerSecond = 120f;

    protected override void OnEveryFrame() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime);
}
