/*
 * Runs one ShapeBuilding method on a fresh MeshBuilder through Build, so each call allocates a new
 * single-sub-mesh Mesh that can be edited without changing earlier results.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>Ready-made procedural meshes (see <see cref="ShapeBuilding"/> for how each is laid out).</summary>
public static class Meshes
{
    public static Mesh Box(Vector3 size) => Build("Box", b => b.AddBox(size));

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>
    /// The radius is capped at the smallest half size; at 1e-5 or less the shape is a plain box,
    /// still named "RoundedBox".
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4) => Build("RoundedBox", b => b.AddRoundedBox(size, radius, segments));

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24) => Build("Cylinder", b => b.AddCylinder(radius, height, segments));

    /// <summary>
    /// The seam column and pole rows repeat vertices for their own texture coordinates: the
    /// defaults give 25 * 17 = 425.
    /// </summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16) => Build("Sphere", b => b.AddSphere(radius, segments, rings));

    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1) => Build("Plane", b => b.AddPlane(width, depth, subdivisions));

    public static Mesh Quad(float width = 1f, float height = 1f) => Build("Quad", b => b.AddQuad(width, height));

    /// <summary>
    /// The outer radius is the sum of both radii, 0.7 by default.
    /// </summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.2f, int segments = 32, int sides = 12) =>
        Build("Torus", b => b.AddTorus(majorRadius, minorRadius, segments, sides));

    private static Mesh Build(string name, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        return builder.ToMesh(name);
    }
}
