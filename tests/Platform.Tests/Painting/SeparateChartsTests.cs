using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public class SeparateChartsTests : RuntimeTest
{
    [Fact]
    public void Each_face_of_a_box_gets_a_cell_of_its_own_on_a_copy_of_the_mesh()
    {
        var scene = new PaintScene(separateCharts: true);
        var before = Meshes.Box(2f);

        var mesh = scene.Renderer.Mesh!;
        Assert.NotSame(scene.BoxMesh, mesh);
        Assert.Equal(before.Uvs, scene.BoxMesh.Uvs);
        var cells = new HashSet<(int, int)>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var corners = mesh.Triangles.Skip(t * 3).Take(3).Select(i => mesh.Uvs[i]).ToArray();
            var cell = ((int)(corners.Average(c => c.X) * 3f), (int)(corners.Average(c => c.Y) * 2f));
            Assert.All(corners, c => Assert.Equal(cell, ((int)MathF.Min(c.X * 3f, 2.999f), (int)MathF.Min(c.Y * 2f, 1.999f))));
            cells.Add(cell);
        }

        Assert.Equal(6, cells.Count);
        Assert.Equal(before.Vertices, mesh.Vertices);
    }

    [Fact]
    public void Paint_near_a_face_edge_stays_in_that_face_cell_and_a_stroke_shows_on_that_face_only()
    {
        var scene = new PaintScene(separateCharts: true);
        var tool = new SceneObject("Painter");
        var decal = tool.AddComponent<PaintDecal>();
        decal.Color = Rgba.Red;
        decal.Radius = 0.1f;
        tool.AddComponent<PaintingTool>();

        Host.Injector.Press(scene.OnScreen(-0.97f, 0f));
        Host.Step();
        Host.Injector.MoveTo(scene.OnScreen(0f, 0.3f));
        Host.Step();
        Host.Injector.Release();
        Host.Step();

        var painted = new HashSet<(int, int)>();
        var texture = scene.Texture;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y) == Rgba.Red)
                {
                    painted.Add((x * 3 / texture.Width, y * 2 / texture.Height));
                }
            }
        }

        Assert.Single(painted);
        var front = new Ray(Vector3.Zero, Vector3.Normalize(new Vector3(-0.5f, 0.15f, 4f)));
        Assert.True(scene.Surface.Raycast(front, out var hit));
        Assert.Equal(Rgba.Red, texture.SamplePoint(hit.TextureCoordinate));
    }

    [Fact]
    public void An_existing_texture_is_carried_into_every_chart_and_other_sub_meshes_keep_their_coordinates()
    {
        var checker = Texture.FromTopDownRgba(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255], "Checker");
        checker.Filter = TextureFilter.Point;

        // Two triangles sharing an edge, drawn with two materials: the shared corners must be split.
        var mesh = new Mesh("Pair")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], [new SubMesh(0, 3), new SubMesh(3, 3)]);
        var target = new SceneObject("Pair");
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = [new Material("Paint") { MainTexture = checker }, Material.Lit(Rgba.Blue)];
        PaintableSurface surface;
        using (BuildScope.Begin())
        {
            surface = target.AddComponent<PaintableSurface>();
            surface.SeparateCharts = true;
            surface.TextureSize = 64;
        }

        var copy = renderer.Mesh!;
        var second = copy.GetTriangles(1).ToArray();
        Assert.Equal([new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0f)], second.Select(i => copy.Uvs[i]));
        Assert.Empty(copy.GetTriangles(0).ToArray().Intersect(second));

        // The one chart sits in the middle of the texture, the checker scaled into it.
        var texture = surface.Texture!;
        Assert.Equal(Rgba.Red, texture.SamplePoint(new Vector2(0.2f, 0.8f)));
        Assert.Equal(Rgba.Green, texture.SamplePoint(new Vector2(0.8f, 0.8f)));
        Assert.Equal(Rgba.Blue, texture.SamplePoint(new Vector2(0.2f, 0.2f)));
    }
}
