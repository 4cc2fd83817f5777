using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// A box in its object's frame. Ray hits report a texture coordinate per face, each face mapped
/// whole from 0 to 1: v runs up the face (on the top and bottom faces, towards the object's +z),
/// u to the right as seen from outside the face with v up.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    /// <summary>Edge lengths before the transform's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void ResolveShape(out Shape shape)
    {
        var transform = Transform;
        var half = Vector3.Abs(Size * transform.LossyScale) * 0.5f;
        shape = Shape.Box(transform.TransformPoint(Center), transform.Rotation, half);
    }
}
