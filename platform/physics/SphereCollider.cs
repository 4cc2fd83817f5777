using System.Numerics;

namespace Platform.Physics;

/// <summary>A sphere in its object's frame; a non-uniform scale stretches its radius by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal override void ResolveShape(out Shape shape)
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        shape = Shape.Sphere(transform.TransformPoint(Center), transform.Rotation, radius);
    }
}
