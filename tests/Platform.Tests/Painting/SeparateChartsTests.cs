/*
 * Checks the option that gives a mesh's faces separate texture space, so paint on one does not
 * appear on another. It is tested through a PaintableSurface with SeparateCharts set, where the
 * renderer ends up with a changed copy of its mesh, and directly through TextureCharts.Separate,
 * where the scale of the new coordinates is measured. FaceBoxes reduces a box mesh to one texture
 * rectangle per face for the overlap test.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public class SeparateChartsTests : RuntimeTest
{
    [Fact]
    public void EachFaceOfABoxGetsTextureSpaceOfItsOwnOnACopyOfTheMesh()
    {
        var scene = new PaintScene(separateCharts: true);
        // A fresh box serves as the reference, because scene.BoxMesh is itself under test for
        // having been altered.
        var before = Meshes.Box(2f);

        var mesh = scene.Renderer.Mesh!;
        Assert.NotSame(scene.BoxMesh, mesh);
        Assert.Equal(before.Uvs, scene.BoxMesh.Uvs);
        // Positions keep their order and count, so the copy differs from the given box in texture
        // coordinates and not in shape.
        Assert.Equal(before.Vertices, mesh.Vertices);
        var boxes = FaceBoxes(mesh);
        Assert.Equal(6, boxes.Count);
        Assert.All(boxes.Values, b => Assert.True(b.Min.X >= 0f && b.Min.Y >= 0f && b.Max.X <= 1f && b.Max.Y <= 1f, $"{b} leaves the texture"));
        foreach (var (face, box) in boxes)
        {
            // Two rectangles overlap when their ranges cross on both axes. The comparisons are
            // strict, so faces that merely touch along an edge pass.
            Assert.All(boxes.Where(other => other.Key != face), other =>
                Assert.False(box.Min.X < other.Value.Max.X && other.Value.Min.X < box.Max.X && box.Min.Y < other.Value.Max.Y && other.Value.Min.Y < box.Max.Y, $"faces {face} and {other.Key} share texture space"));
        }
    }

    /// <summary>
    /// A stretched box, like a car body: every triangle keeps its shape in the texture, at one
    /// scale of texture per mesh unit on every face, so a round brush is round and one size everywhere.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f)]
    [InlineData(4f, 1f, 2f)]
    [InlineData(1.2f, 0.36f, 2.5f)]
    [InlineData(0.2f, 3f, 0.5f)]
    public void EveryFaceGetsTextureSpaceInProportionToItsSizeAndUndistorted(float x, float y, float z)
    {
        var mesh = TextureCharts.Separate(Meshes.Box(new Vector3(x, y, z)), out _);
        var scales = new List<float>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            // Three consecutive indices make a triangle.
            var i = mesh.Triangles.AsSpan(t * 3, 3).ToArray();
            for (var edge = 0; edge < 3; edge++)
            {
                // The remainder wraps the last edge back to the first corner: 0-1, 1-2, 2-0.
                var (a, b) = (i[edge], i[(edge + 1) % 3]);
                var length = Vector3.Distance(mesh.Vertices[a], mesh.Vertices[b]);
                // An edge of almost no length would make the division below meaningless.
                if (length > 1e-4f)
                {
                    // Texture distance per mesh unit: a 2-unit edge that spans 0.5 of the texture
                    // gives 0.25.
                    scales.Add(Vector2.Distance(mesh.Uvs[a], mesh.Uvs[b]) / length);
                }
            }
        }

        // The spread is taken over the edges of all faces together, diagonals included, so it
        // catches a face stretched along one axis as well as one scaled differently from its
        // neighbours.
        Assert.True(scales.Max() / scales.Min() < 1.02f, $"texture per mesh unit runs from {scales.Min()} to {scales.Max()} on the {x} x {y} x {z} box");
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"{uv} leaves the texture"));
    }

    [Fact]
    public void AnExistingTextureIsCarriedIntoEveryChartAndOtherSubMeshesKeepTheirCoordinates()
    {
        var checker = Texture.FromTopDownRgba(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255], "Checker");
        checker.Filter = TextureFilter.Point;

        // Two triangles sharing an edge, drawn with two materials: the shared corners must be split.
        var mesh = new Mesh("Pair")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        // Corners 0 and 2 belong to both triangles. Each SubMesh gives a first index and an index
        // count, so the first triangle draws with material 0 and the second with material 1.
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], [new SubMesh(0, 3), new SubMesh(3, 3)]);
        var target = new SceneObject("Pair");
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = [new Material("Paint") { MainTexture = checker }, Material.Lit(Rgba.Blue)];
        PaintableSurface surface;
        // Both options are set before the scope closes, so they are in place when the surface
        // builds its charts and texture.
        using (BuildScope.Begin())
        {
            surface = target.AddComponent<PaintableSurface>();
            surface.SeparateCharts = true;
            surface.TextureSize = 64;
        }

        var copy = renderer.Mesh!;
        var second = copy.GetTriangles(1).ToArray();
        // The second triangle used corners 0, 2 and 3, and must still read their old coordinates
        // in that order.
        Assert.Equal([new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0f)], second.Select(i => copy.Uvs[i]));
        // No vertex may serve both triangles, or moving a corner into the chart would drag the
        // second triangle's texture along.
        Assert.Empty(copy.GetTriangles(0).ToArray().Intersect(second));

        // The one chart sits in the middle of the texture, the checker scaled into it.
        var texture = surface.Texture!;
        // The first triangle covers the upper left half of the checker, so red, green and blue are
        // probed; the white quarter at bottom right lies outside it.
        Assert.Equal(Rgba.Red, texture.SamplePoint(new Vector2(0.2f, 0.8f)));
        Assert.Equal(Rgba.Green, texture.SamplePoint(new Vector2(0.8f, 0.8f)));
        Assert.Equal(Rgba.Blue, texture.SamplePoint(new Vector2(0.2f, 0.2f)));
    }

    /// <summary>The texture box of each face of a box mesh, by the face's outward axis.</summary>
    private static Dictionary<Vector3, (Vector2 Min, Vector2 Max)> FaceBoxes(Mesh mesh)
    {
        var boxes = new Dictionary<Vector3, (Vector2 Min, Vector2 Max)>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var i = mesh.Triangles.AsSpan(t * 3, 3).ToArray();
            // The cross product of two edges is perpendicular to the triangle, and normalizing
            // removes its area, so both triangles of a face give the same direction.
            var face = Vector3.Normalize(Vector3.Cross(mesh.Vertices[i[1]] - mesh.Vertices[i[0]], mesh.Vertices[i[2]] - mesh.Vertices[i[0]]));
            // Rounding clears float error so both triangles land on one key. This suits
            // axis-aligned faces; slanted ones could share a key with others.
            face = new Vector3(MathF.Round(face.X), MathF.Round(face.Y), MathF.Round(face.Z));
            // Starts inside out, so the first corner sets both ends.
            var box = boxes.TryGetValue(face, out var b) ? b : (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var v in i)
            {
                box = (Vector2.Min(box.Item1, mesh.Uvs[v]), Vector2.Max(box.Item2, mesh.Uvs[v]));
            }

            // The tuple is a value, so the grown copy has to be stored back.
            boxes[face] = box;
        }

        return boxes;
    }
}
