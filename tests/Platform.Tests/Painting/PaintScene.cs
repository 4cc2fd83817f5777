using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Tests.Painting;

/// <summary>
/// A camera at the origin looking along +z at a 2-unit paintable box centred at (0, 0, 5). Its
/// front face lies at z 4, where the box mesh maps world (x, y) to texture (x + 1, y + 1) / 2.
/// </summary>
internal sealed class PaintScene
{
    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f);

    public PaintScene(bool separateCharts = false)
    {
        var view = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        Camera = view.AddComponent<Camera>();

        Box = new SceneObject("Box");
        Box.Transform.Position = new Vector3(0f, 0f, 5f);
        Collider = Box.AddComponent<BoxCollider>();
        Collider.Size = new Vector3(2f);
        Renderer = Box.AddComponent<MeshRenderer>();
        BoxMesh = Meshes.Box(2f);
        Renderer.Mesh = BoxMesh;
        Shared = Material.Lit(Grey, "Body");
        Renderer.SharedMaterial = Shared;
        using (BuildScope.Begin())
        {
            Surface = Box.AddComponent<PaintableSurface>();
            Surface.SeparateCharts = separateCharts;
        }
    }

    public Camera Camera { get; }

    public SceneObject Box { get; }

    public BoxCollider Collider { get; }

    public MeshRenderer Renderer { get; }

    /// <summary>The mesh the renderer was given.</summary>
    public Mesh BoxMesh { get; }

    public Material Shared { get; }

    public PaintableSurface Surface { get; }

    public Texture Texture => Surface.Texture!;

    /// <summary>Texture coordinate of a point on the front face.</summary>
    public static Vector2 FaceCoordinate(float x, float y) => new((x + 1f) / 2f, (y + 1f) / 2f);

    /// <summary>Where a point of the front face is on the screen.</summary>
    public Vector2 OnScreen(float x, float y)
    {
        var p = Camera.WorldToScreenPoint(new Vector3(x, y, 4f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Pixels whose centre is within <paramref name="inside"/> of the segment but not the given colour, and pixels farther than <paramref name="outside"/> that are not grey.</summary>
    public List<string> Misplaced(Vector2 from, Vector2 to, float inside, float outside, Rgba colour)
    {
        var texture = Texture;
        var wrong = new List<string>();
        var paint = Bytes(colour);
        var grey = Bytes(Grey);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var p = new Vector2((x + 0.5f) / texture.Width, (y + 0.5f) / texture.Height);
                var distance = DistanceToSegment(p, from, to);
                var actual = Bytes(texture.GetPixel(x, y));
                if (distance < inside && actual != paint)
                {
                    wrong.Add($"({x}, {y}) on the stroke is {actual}");
                }
                else if (distance > outside && actual != grey)
                {
                    wrong.Add($"({x}, {y}) off the stroke is {actual}");
                }
            }
        }

        return wrong;
    }

    public static (byte, byte, byte, byte) Bytes(Rgba c) =>
        ((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f), (byte)MathF.Round(c.A * 255f));

    public (byte, byte, byte, byte) At(Vector2 coordinate) => Bytes(Texture.SamplePoint(coordinate));

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }
}
