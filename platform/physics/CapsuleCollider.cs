using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// A capsule in its object's frame: a cylinder with hemispherical ends, <see cref="Height"/> long from
/// end to end along <see cref="Axis"/>. The scale along the axis stretches the height; the larger of
/// the two other scales stretches the radius. A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public CapsuleAxis Axis { get; set; } = CapsuleAxis.Y;

    internal override void ResolveShape(out Shape shape)
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var (along, across) = Axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = MathF.Abs(Radius) * across;
        var halfSegment = MathF.Max(0f, MathF.Abs(Height) * along * 0.5f - radius);
        shape = Shape.Capsule(transform.TransformPoint(Center), transform.Rotation, Axis, radius, halfSegment);
    }
}
