/*
 * Checks how MeshBuilder turns added vertices, quads, boxes and whole meshes into a Mesh.
 * Placement and VertexColor are builder state that acts on what is added after they are set, and
 * NextSubMesh starts a new triangle range, so the order of calls decides the result. The last two
 * tests turn to checks on indices and to normals computed by Mesh itself.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    [Fact]
    public void VerticesAndTrianglesComeOutInTheOrderTheyWereAdded()
    {
        var builder = new MeshBuilder();
        var a = builder.AddVertex(new Vector3(0, 0, 0), -Vector3.UnitZ, new Vector2(0, 0));
        var b = builder.AddVertex(new Vector3(0, 1, 0), -Vector3.UnitZ, new Vector2(0, 1));
        var c = builder.AddVertex(new Vector3(1, 1, 0), -Vector3.UnitZ, new Vector2(1, 1));
        var d = builder.AddVertex(new Vector3(1, 0, 0), -Vector3.UnitZ, new Vector2(1, 0));
        // The quad is split along a-c into (a, b, c) and (a, c, d), hence 0, 1, 2, 0, 2, 3 below.
        builder.AddQuad(a, b, c, d);

        var mesh = builder.ToMesh("Quad");

        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Triangles);
        Assert.Equal(new Vector2(1, 1), mesh.Uvs[2]);
        Assert.Equal(new BoundingBox(Vector3.Zero, new Vector3(1, 1, 0)), mesh.Bounds);
        Assert.Null(mesh.Colors);
        Assert.Single(mesh.SubMeshes);
    }

    [Fact]
    public void EachNextSubMeshTakesTheTrianglesAddedAfterIt()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.One);
        builder.NextSubMesh();
        // The second call in a row finds no triangles since the first and must not leave an empty
        // range: two submeshes come out, not three.
        builder.NextSubMesh();
        builder.AddQuad(1f, 1f);

        var mesh = builder.ToMesh();

        // A box has 6 faces of 4 vertices and 2 triangles: 24 vertices and 36 indices. The quad's
        // 6 indices therefore start at 36 and point at vertices 24 to 27.
        Assert.Equal([new SubMesh(0, 36), new SubMesh(36, 6)], mesh.SubMeshes);
        Assert.Equal(6, mesh.GetTriangles(1).Length);
        Assert.All(mesh.GetTriangles(1).ToArray(), i => Assert.InRange(i, 24, 27));
    }

    [Fact]
    public void PlacementMovesPointsTurnsNormalsAndKeepsFacesOutwardWhenMirrored()
    {
        // System.Numerics applies the leftmost matrix first: mirror and stretch x, turn a quarter
        // about y, then move.
        var builder = new MeshBuilder
        {
            Placement = Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f),
        };
        builder.AddBox(Vector3.One);

        var mesh = builder.ToMesh();

        Assert.Equal(new Vector3(5f, 0f, 0f), mesh.Bounds.Center, Tolerance.Vector);
        // The x side, stretched to 2, lies along z after the quarter turn.
        Assert.Equal(new Vector3(1f, 1f, 2f), mesh.Bounds.Size, Tolerance.Vector);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
        // Mirroring reverses the winding, so without a matching flip of the triangles this would
        // be -2.
        Assert.Equal(2f, MeshMeasures.SignedVolume(mesh), 1e-3f);
    }

    [Fact]
    public void VertexColoursAreKeptOnlyWhenSomeVertexIsNotWhite()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(1f, 1f);
        builder.VertexColor = Platform.Mathematics.Rgba.Red;
        builder.AddQuad(1f, 1f);

        var mesh = builder.ToMesh();

        Assert.NotNull(mesh.Colors);
        // Vertices 0 to 3 were added before the colour changed and 4 to 7 after it.
        Assert.Equal(Platform.Mathematics.Rgba.White, mesh.Colors![0]);
        Assert.Equal(Platform.Mathematics.Rgba.Red, mesh.Colors[7]);
    }

    [Fact]
    public void CopyingAMeshInOffsetsItsIndicesAndAppliesThePlacement()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(1f, 1f);
        builder.Placement = Matrix4x4.CreateTranslation(0f, 0f, 3f);
        builder.AddMesh(Meshes.Quad());

        var mesh = builder.ToMesh();

        // The copied quad's 0, 1, 2, 0, 2, 3 are shifted by the 4 vertices already there.
        Assert.Equal([4, 5, 6, 4, 6, 7], mesh.Triangles[6..]);
        Assert.Equal(3f, mesh.Vertices[4].Z);
    }

    [Fact]
    public void BadIndicesAreRefused()
    {
        var builder = new MeshBuilder();
        builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);

        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddTriangle(0, 0, 1));
        // Vertices come first because the triangles are checked against them on assignment: with
        // three vertices index 3 is out of range, and two indices make no whole triangle.
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
    }

    [Fact]
    public void RecalculatedNormalsFollowTheWinding()
    {
        var mesh = new Mesh { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)] };
        mesh.Triangles = [0, 1, 2];

        mesh.RecalculateNormals();

        // cross((0, 1, 0), (1, 1, 0)) is (0, 0, -1), so this winding faces -z.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n, Tolerance.Vector));
    }
}
