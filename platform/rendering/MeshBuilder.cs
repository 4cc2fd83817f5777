using System.Numerics;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// Collects vertices and triangles, then makes a <see cref="Mesh"/>. Shapes added through the
/// <see cref="ShapeBuilding"/> methods are placed by <see cref="Placement"/>, so one builder can
/// assemble a model out of boxes, cylinders and the like. Each <see cref="NextSubMesh"/> starts
/// the triangles of the next material slot.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Rgba> colors = [];
    private readonly List<int> indices = [];
    private readonly List<int> subMeshStarts = [0];
    private bool anyColor;

    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalMatrix = Matrix4x4.Identity;

    /// <summary>Applied to every vertex added from now on (positions as points, normals as directions).</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    /// <summary>The colour given to vertices added from now on; white leaves the material colour as it is.</summary>
    public Rgba VertexColor { get; set; } = Rgba.White;

    public int VertexCount => vertices.Count;

    public int IndexCount => indices.Count;

    public int SubMeshCount => subMeshStarts.Count;

    /// <summary>Adds a vertex (in the current placement) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(Vector3.Transform(position, Placement));
        var n = Vector3.TransformNormal(normal, normalMatrix);
        var length = n.Length();
        normals.Add(length > 1e-12f ? n / length : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(VertexColor);
        anyColor |= VertexColor != Rgba.White;
        return vertices.Count - 1;
    }

    /// <summary>A triangle of existing vertices, clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var count = vertices.Count;
        if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(a), $"A triangle refers to a vertex beyond the {count} added.");
        }

        if (MirrorsWinding())
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d of a quad given clockwise seen from its front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat quad from four corners, clockwise seen from the front (bottom-left, top-left, top-right, bottom-right).</summary>
    public void AddFlatQuad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        var normal = Vector3.Normalize(Vector3.Cross(topLeft - bottomLeft, bottomRight - bottomLeft));
        var a = AddVertex(bottomLeft, normal, new Vector2(0f, 0f));
        var b = AddVertex(topLeft, normal, new Vector2(0f, 1f));
        var c = AddVertex(topRight, normal, new Vector2(1f, 1f));
        var d = AddVertex(bottomRight, normal, new Vector2(1f, 0f));
        AddQuad(a, b, c, d);
    }

    /// <summary>Copies a whole mesh in, in the current placement; all its triangles join the current sub-mesh.</summary>
    public void AddMesh(Mesh mesh)
    {
        var offset = vertices.Count;
        var meshNormals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : null;
        var meshUvs = mesh.Uvs.Length == mesh.VertexCount ? mesh.Uvs : null;
        var tint = VertexColor;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (mesh.Colors is { } source && source.Length == mesh.VertexCount)
            {
                var c = source[i];
                VertexColor = new Rgba(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
            }

            AddVertex(mesh.Vertices[i], meshNormals?[i] ?? Vector3.UnitY, meshUvs?[i] ?? Vector2.Zero);
        }

        VertexColor = tint;
        var triangles = mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            AddTriangle(offset + triangles[i], offset + triangles[i + 1], offset + triangles[i + 2]);
        }
    }

    /// <summary>Triangles added from now on belong to the next material slot.</summary>
    public void NextSubMesh()
    {
        if (subMeshStarts[^1] == indices.Count && subMeshStarts.Count > 1)
        {
            return;
        }

        subMeshStarts.Add(indices.Count);
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var ranges = new SubMesh[subMeshStarts.Count];
        for (var i = 0; i < ranges.Length; i++)
        {
            var end = i + 1 < subMeshStarts.Count ? subMeshStarts[i + 1] : indices.Count;
            ranges[i] = new SubMesh(subMeshStarts[i], end - subMeshStarts[i]);
        }

        var mesh = new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = anyColor ? [.. colors] : null,
        };
        mesh.SetTriangles([.. indices], ranges);
        return mesh;
    }

    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
        subMeshStarts.Clear();
        subMeshStarts.Add(0);
        anyColor = false;
        Placement = Matrix4x4.Identity;
        VertexColor = Rgba.White;
    }

    /// <summary>A placement with a negative determinant mirrors the shape, which would turn its faces inside out.</summary>
    private bool MirrorsWinding() => Placement.GetDeterminant() < 0f;

    /// <summary>
    /// A triangle of generated shapes, turned so that it faces the way its vertex normals point:
    /// the shape code then need not track winding through every placement.
    /// </summary>
    internal void AddFacingNormals(int a, int b, int c)
    {
        var pa = vertices[a];
        var face = Vector3.Cross(vertices[b] - pa, vertices[c] - pa);
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
