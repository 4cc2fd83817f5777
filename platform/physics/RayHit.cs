using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// Where a ray met a collider. <see cref="TextureCoordinate"/> follows the shape, 0 to 1 on each axis:
/// a box maps each face whole (see <see cref="BoxCollider"/>), a sphere by longitude and latitude, a
/// capsule by the angle round its axis and the height along it.
/// </summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, Vector2 TextureCoordinate)
{
    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;
}
