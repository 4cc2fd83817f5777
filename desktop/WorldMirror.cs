using System.Numerics;

namespace Desktop;

/// <summary>
/// The world is left-handed (x right, y up, z forward) and the drawing layer is right-handed, so
/// everything is drawn mirrored in x: then a camera looking along +z sees +x on its right, as in
/// the world. Mirroring flips the winding of triangles, which the mesh upload reverses back.
/// </summary>
internal static class WorldMirror
{
    public static readonly Matrix4x4 Matrix = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Apply(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>An object's world matrix as the drawing layer takes it: mirrored, then in its column-major layout.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world) => Matrix4x4.Transpose(world * Matrix);
}
