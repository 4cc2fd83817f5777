using System.Numerics;

namespace Platform.Painting;

/// <summary>
/// A point on one triangle of a mesh: where it is in the world, how far along the ray (for ray
/// tests; the distance to the query point for nearest-point queries), the texture coordinate
/// blended from the triangle's corners, which triangle (index into the mesh's triangle list
/// divided by three) and which sub-mesh it belongs to.
/// </summary>
public readonly record struct MeshHit(Vector3 Point, float Distance, Vector2 TextureCoordinate, int Triangle, int SubMesh);
