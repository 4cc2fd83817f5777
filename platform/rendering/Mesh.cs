using System.Numerics;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals and texture coordinates, split into sub-meshes
/// (one per material slot of a renderer). Front faces wind clockwise as seen from outside: for a
/// triangle (a, b, c), cross(b - a, c - a) points out of the surface. Changing the data bumps
/// <see cref="Version"/>, which tells a back end to upload the mesh again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Rgba[]? colors;
    private int[] triangles = [];
    private SubMesh[] subMeshes = [];
    private List<BlendShape>? blendShapes;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Increases on every change of the data.</summary>
    public int Version { get; private set; }

    /// <summary>Set by a back end: its uploaded copy of this mesh.</summary>
    public object? DeviceData { get; set; }

    public BoundingBox Bounds { get; private set; }

    public int VertexCount => vertices.Length;

    public int TriangleCount => triangles.Length / 3;

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            RecalculateBounds();
        }
    }

    /// <summary>One per vertex; an empty or mismatched array is replaced by <see cref="RecalculateNormals"/> at upload.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value;
            Changed();
        }
    }

    public Vector2[] Uvs
    {
        get => uvs;
        set
        {
            uvs = value;
            Changed();
        }
    }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Rgba[]? Colors
    {
        get => colors;
        set
        {
            colors = value;
            Changed();
        }
    }

    /// <summary>Vertex indices, three per triangle, for all sub-meshes together.</summary>
    public int[] Triangles
    {
        get => triangles;
        set => SetTriangles(value, [new SubMesh(0, value.Length)]);
    }

    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;

    public int SubMeshCount => subMeshes.Length;

    /// <summary>Sets every index at once, with the ranges of the sub-meshes inside it.</summary>
    public void SetTriangles(int[] indices, SubMesh[] ranges)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Triangles need three indices each.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(indices));
            }
        }

        foreach (var range in ranges)
        {
            if (range.Start < 0 || range.Count < 0 || range.Start + range.Count > indices.Length || range.Start % 3 != 0 || range.Count % 3 != 0)
            {
                throw new ArgumentException($"Sub-mesh {range} does not fit the {indices.Length} indices.", nameof(ranges));
            }
        }

        triangles = indices;
        subMeshes = ranges;
        Changed();
    }

    /// <summary>Shapes that a <see cref="SkinnedMeshRenderer"/> blends the mesh towards.</summary>
    public int BlendShapeCount => blendShapes?.Count ?? 0;

    /// <summary>Adds a shape, one move per vertex; the mesh itself keeps its shape. Returns the shape's index.</summary>
    public int AddBlendShape(string name, Vector3[] vertexDeltas)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(vertexDeltas);
        if (vertexDeltas.Length != vertices.Length)
        {
            throw new ArgumentException($"Blend shape '{name}' moves {vertexDeltas.Length} vertices; mesh '{Name}' has {vertices.Length}.", nameof(vertexDeltas));
        }

        if (GetBlendShapeIndex(name) >= 0)
        {
            throw new ArgumentException($"Mesh '{Name}' already has a blend shape '{name}'.", nameof(name));
        }

        blendShapes ??= [];
        blendShapes.Add(new BlendShape(name, (Vector3[])vertexDeltas.Clone()));
        return blendShapes.Count - 1;
    }

    public BlendShape GetBlendShape(int index) =>
        (uint)index < (uint)BlendShapeCount ? blendShapes![index] : throw new ArgumentOutOfRangeException(nameof(index), $"Mesh '{Name}' has {BlendShapeCount} blend shapes.");

    /// <summary>The index of the shape of that name, or -1.</summary>
    public int GetBlendShapeIndex(string name) => blendShapes?.FindIndex(b => b.Name == name) ?? -1;

    /// <summary>The indices of one sub-mesh.</summary>
    public ReadOnlySpan<int> GetTriangles(int subMesh) => triangles.AsSpan(subMeshes[subMesh].Start, subMeshes[subMesh].Count);

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var face = Vector3.Cross(vertices[triangles[i + 1]] - a, vertices[triangles[i + 2]] - a);
            result[triangles[i]] += face;
            result[triangles[i + 1]] += face;
            result[triangles[i + 2]] += face;
        }

        for (var i = 0; i < result.Length; i++)
        {
            var length = result[i].Length();
            result[i] = length > 1e-12f ? result[i] / length : Vector3.UnitY;
        }

        Normals = result;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            var box = new BoundingBox(vertices[0], vertices[0]);
            foreach (var v in vertices)
            {
                box = box.Encapsulate(v);
            }

            Bounds = box;
        }

        Changed();
    }

    private void Changed() => Version++;
}

/// <summary>A run of indices of a mesh drawn with one material slot.</summary>
public readonly record struct SubMesh(int Start, int Count);
