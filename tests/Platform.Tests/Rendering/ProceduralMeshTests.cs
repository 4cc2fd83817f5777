/*
 * Measures the generated shapes against geometry worked out by hand. Closed shapes are looked up
 * by name in Shapes and compared with the volumes and sizes from ClosedShapes, using MeshMeasures
 * to expose triangles that face the wrong way. Flat shapes enclose nothing, so they are checked by
 * normal direction and by the surface Area sums up.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class ProceduralMeshTests
{
    /// <summary>
    /// The keys must match the names in ClosedShapes, since the theory passes the name and builds
    /// the mesh from it.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> Shapes = new()
    {
        ["box"] = () => Meshes.Box(new Vector3(1f, 2f, 3f)),
        ["rounded box"] = () => Meshes.RoundedBox(new Vector3(1f, 0.6f, 2f), 0.2f, 6),
        ["cylinder"] = () => Meshes.Cylinder(0.5f, 2f, 64),
        ["sphere"] = () => Meshes.Sphere(1f, 48, 32),
        ["torus"] = () => Meshes.Torus(1f, 0.25f, 64, 24),
    };

    public static TheoryData<string, float, float, Vector3> ClosedShapes()
    {
        // Name, enclosed volume, relative tolerance (faceted shapes enclose a little less), bounds size.
        const float r = 0.2f;
        // The box left after taking the radius off every side: 0.6 by 0.2 by 1.6.
        var inner = new Vector3(1f, 0.6f, 2f) - new Vector3(2f * r);
        // Core, plus a slab of thickness r on each face, plus twelve quarter cylinders that make
        // one full cylinder per axis, plus eight corners that make one sphere: 0.192 + 0.56 +
        // 0.302 + 0.034, about 1.087.
        var rounded = inner.X * inner.Y * inner.Z + 2f * r * (inner.X * inner.Y + inner.Y * inner.Z + inner.Z * inner.X)
            + MathF.PI * r * r * (inner.X + inner.Y + inner.Z) + 4f / 3f * MathF.PI * r * r * r;
        return new TheoryData<string, float, float, Vector3>
        {
            { "box", 6f, 1e-4f, new Vector3(1f, 2f, 3f) },
            { "rounded box", rounded, 0.01f, new Vector3(1f, 0.6f, 2f) },
            { "cylinder", MathF.PI * 0.25f * 2f, 0.01f, new Vector3(1f, 2f, 1f) },
            { "sphere", 4f / 3f * MathF.PI, 0.02f, new Vector3(2f) },
            { "torus", 2f * MathF.PI * MathF.PI * 0.25f * 0.25f, 0.02f, new Vector3(2.5f, 0.5f, 2.5f) },
        };
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesEncloseTheirVolumeWithFacesPointingOut(string name, float volume, float tolerance, Vector3 size)
    {
        var mesh = Shapes[name]();
        // Faces turned inwards would make the volume negative. The upper limit leaves room for
        // rounding only, as the facets lie inside the true surface.
        Assert.InRange(MeshMeasures.SignedVolume(mesh), volume * (1f - tolerance), volume * (1f + 1e-4f));
        // A cosine above 0.5 keeps each face within 60 degrees of its averaged vertex normals.
        Assert.True(MeshMeasures.WorstFaceAgreement(mesh) > 0.5f, $"a {name} triangle faces against its normals");
        Assert.Equal(size, mesh.Bounds.Size, Tolerance.Vector);
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center, Tolerance.Vector);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
    }

    [Fact]
    public void ARoundedBoxHasSmoothNormalsPointingAwayFromItsCore()
    {
        var mesh = Meshes.RoundedBox(new Vector3(2f, 1f, 1f), 0.3f, 4);
        // Half the size less the radius on each axis: 1 - 0.3 = 0.7 and 0.5 - 0.3 = 0.2.
        var core = new Vector3(0.7f, 0.2f, 0.2f);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // Clamping gives the core point nearest to p; the direction from there is the smooth
            // normal, and the distance must be the radius.
            var expected = Vector3.Normalize(p - Vector3.Clamp(p, -core, core));
            Assert.Equal(expected, mesh.Normals[i], Tolerance.Vector);
            Assert.Equal(0.3f, Vector3.Distance(p, Vector3.Clamp(p, -core, core)), 1e-4f);
        }
    }

    [Theory]
    [InlineData("plane", 0f, 1f, 0f)]
    [InlineData("quad", 0f, 0f, -1f)]
    public void FlatShapesFaceTheirDocumentedWay(string name, float x, float y, float z)
    {
        var mesh = name == "plane" ? Meshes.Plane(4f, 2f, 3) : Meshes.Quad(4f, 2f);
        var facing = new Vector3(x, y, z);

        Assert.All(mesh.Normals, n => Assert.Equal(facing, n, Tolerance.Vector));
        Assert.True(MeshMeasures.WorstFaceAgreement(mesh) > 0.999f);
        // 4 by 2 gives 8 however finely the shape is divided.
        Assert.Equal(8f, Area(mesh), 1e-4f);
    }

    [Fact]
    public void ARoundedBoxWithNoRadiusIsAPlainBox()
    {
        var mesh = Meshes.RoundedBox(Vector3.One, 0f);

        // Six faces with four corners each, not shared between faces, so that edges stay sharp.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(1f, MeshMeasures.SignedVolume(mesh), 1e-4f);
    }

    private static float Area(Mesh mesh)
    {
        var area = 0f;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            area += Vector3.Cross(mesh.Vertices[t[i + 1]] - mesh.Vertices[t[i]], mesh.Vertices[t[i + 2]] - mesh.Vertices[t[i]]).Length() * 0.5f;
        }

        return area;
    }
}
