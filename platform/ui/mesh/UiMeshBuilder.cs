using System.Numerics;
using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>
/// The mesh a <see cref="MeshGraphic"/> fills when it is asked for its geometry: corners, then
/// triangles of three corner indices each. It keeps its buffers between rebuilds, so a graphic
/// that rebuilds allocates nothing once the buffers have grown to its size.
/// </summary>
public sealed class UiMeshBuilder
{
    private readonly List<UiVertex> vertices = new(16);
    private readonly List<int> indices = new(24);

    public int VertexCount => vertices.Count;

    /// <summary>Three entries per triangle.</summary>
    public int IndexCount => indices.Count;

    public int TriangleCount => indices.Count / 3;

    public IReadOnlyList<UiVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(UiVertex vertex) => vertices.Add(vertex);

    public void AddVertex(Vector3 position, Rgba32 colour, Vector2 uv) => vertices.Add(new UiVertex(position, colour, uv));

    public UiVertex GetVertex(int index) => vertices[index];

    /// <summary>Changes a corner already added (for effects that adjust a finished mesh).</summary>
    public void SetVertex(int index, UiVertex vertex) => vertices[index] = vertex;

    /// <summary>A triangle of three corners already added; an index that names no corner is refused.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Check(a);
        Check(b);
        Check(c);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    internal ReadOnlySpan<int> IndexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices);

    internal ReadOnlySpan<UiVertex> VertexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);

    private void Check(int index)
    {
        if ((uint)index >= (uint)vertices.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Corner {index} has not been added; the mesh has {vertices.Count} corners.");
        }
    }
}
