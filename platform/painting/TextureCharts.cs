using System.Numerics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Gives the painted part of a mesh texture space of its own. Many meshes reuse the texture
/// square on every face (a box maps each face whole), so paint laid on one face shows on all.
/// <see cref="Separate"/> copies the mesh and lays its charts (runs of sub-mesh-0 triangles joined
/// by shared vertices) side by side in a grid of equal cells, each chart scaled evenly into its
/// cell with a margin; vertices sub-mesh 0 shares with other sub-meshes are duplicated first, so
/// the others keep their coordinates.
/// </summary>
internal sealed class TextureCharts
{
    private const float Margin = 0.04f;

    private readonly Placement[] placements;
    private readonly int[] chartOfCell;

    private TextureCharts(int columns, int rows, Placement[] placements, int[] chartOfCell)
    {
        Columns = columns;
        Rows = rows;
        this.placements = placements;
        this.chartOfCell = chartOfCell;
    }

    public int Columns { get; }

    public int Rows { get; }

    public static Mesh Separate(Mesh mesh, out TextureCharts charts)
    {
        var vertexCount = mesh.VertexCount;
        var uvs = mesh.Uvs.Length == vertexCount ? mesh.Uvs : new Vector2[vertexCount];
        var indices = (int[])mesh.Triangles.Clone();
        var ranges = mesh.SubMeshCount > 0 ? mesh.SubMeshes.ToArray() : [new SubMesh(0, indices.Length)];
        var painted = ranges[0];

        // Vertices other sub-meshes use get a copy for sub-mesh 0.
        var usedElsewhere = new bool[vertexCount];
        for (var s = 1; s < ranges.Length; s++)
        {
            for (var i = ranges[s].Start; i < ranges[s].Start + ranges[s].Count; i++)
            {
                usedElsewhere[indices[i]] = true;
            }
        }

        var sources = new List<int>(vertexCount);
        for (var v = 0; v < vertexCount; v++)
        {
            sources.Add(v);
        }

        var copies = new Dictionary<int, int>();
        for (var i = painted.Start; i < painted.Start + painted.Count; i++)
        {
            var v = indices[i];
            if (usedElsewhere[v])
            {
                if (!copies.TryGetValue(v, out var copy))
                {
                    copy = sources.Count;
                    sources.Add(v);
                    copies[v] = copy;
                }

                indices[i] = copy;
            }
        }

        // Charts: vertices joined through sub-mesh 0's triangles.
        var parent = new int[sources.Count];
        for (var v = 0; v < parent.Length; v++)
        {
            parent[v] = v;
        }

        for (var i = painted.Start; i + 2 < painted.Start + painted.Count; i += 3)
        {
            Join(parent, indices[i], indices[i + 1]);
            Join(parent, indices[i], indices[i + 2]);
        }

        var chartOfVertex = new int[sources.Count];
        Array.Fill(chartOfVertex, -1);
        var roots = new Dictionary<int, int>();
        var bounds = new List<(Vector2 Min, Vector2 Max)>();
        for (var i = painted.Start; i < painted.Start + painted.Count; i++)
        {
            var v = indices[i];
            if (chartOfVertex[v] >= 0)
            {
                continue;
            }

            var root = Root(parent, v);
            if (!roots.TryGetValue(root, out var chart))
            {
                chart = bounds.Count;
                roots[root] = chart;
                bounds.Add((new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity)));
            }

            chartOfVertex[v] = chart;
            var uv = uvs[sources[v]];
            bounds[chart] = (Vector2.Min(bounds[chart].Min, uv), Vector2.Max(bounds[chart].Max, uv));
        }

        var count = Math.Max(1, bounds.Count);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        var rows = (count + columns - 1) / columns;
        var cell = new Vector2(1f / columns, 1f / rows);
        var placements = new Placement[bounds.Count];
        var chartOfCell = new int[columns * rows];
        Array.Fill(chartOfCell, -1);
        for (var chart = 0; chart < bounds.Count; chart++)
        {
            var (min, max) = bounds[chart];
            var size = Vector2.Max(max - min, new Vector2(1e-6f));
            var room = cell * (1f - (2f * Margin));
            var scale = MathF.Min(room.X / size.X, room.Y / size.Y);
            var corner = new Vector2(chart % columns, chart / columns) * cell;
            var origin = corner + ((cell - (size * scale)) * 0.5f);
            placements[chart] = new Placement(min, origin, scale, corner, corner + cell);
            chartOfCell[chart] = chart;
        }

        var newUvs = new Vector2[sources.Count];
        for (var v = 0; v < sources.Count; v++)
        {
            var uv = uvs[sources[v]];
            newUvs[v] = chartOfVertex[v] >= 0 ? placements[chartOfVertex[v]].Place(uv) : uv;
        }

        var copyMesh = new Mesh(mesh.Name + " (Charts)")
        {
            Vertices = [.. sources.Select(v => mesh.Vertices[v])],
        };
        if (mesh.Normals.Length == vertexCount)
        {
            copyMesh.Normals = [.. sources.Select(v => mesh.Normals[v])];
        }

        if (mesh.Colors is { } colours && colours.Length == vertexCount)
        {
            copyMesh.Colors = [.. sources.Select(v => colours[v])];
        }

        copyMesh.Uvs = newUvs;
        copyMesh.SetTriangles(indices, ranges);
        charts = new TextureCharts(columns, rows, placements, chartOfCell);
        return copyMesh;
    }

    /// <summary>The cell a texture coordinate lies in, the box its chart's paint may cover; false outside every chart's cell.</summary>
    public bool CellAt(Vector2 coordinate, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var column = (int)MathF.Floor(coordinate.X * Columns);
        var row = (int)MathF.Floor(coordinate.Y * Rows);
        if ((uint)column >= (uint)Columns || (uint)row >= (uint)Rows || chartOfCell[(row * Columns) + column] is var chart && chart < 0)
        {
            return false;
        }

        (min, max) = (placements[chart].CellMin, placements[chart].CellMax);
        return true;
    }

    /// <summary>Where in the original texture a coordinate of the separated one came from; false between charts.</summary>
    public bool Original(Vector2 coordinate, out Vector2 original)
    {
        original = default;
        if (!CellAt(coordinate, out _, out _))
        {
            return false;
        }

        var column = (int)MathF.Floor(coordinate.X * Columns);
        var row = (int)MathF.Floor(coordinate.Y * Rows);
        original = placements[chartOfCell[(row * Columns) + column]].Unplace(coordinate);
        return true;
    }

    private static int Root(int[] parent, int v)
    {
        while (parent[v] != v)
        {
            parent[v] = parent[parent[v]];
            v = parent[v];
        }

        return v;
    }

    private static void Join(int[] parent, int a, int b)
    {
        var ra = Root(parent, a);
        var rb = Root(parent, b);
        if (ra != rb)
        {
            parent[Math.Max(ra, rb)] = Math.Min(ra, rb);
        }
    }

    /// <summary>One chart's move: from its own bounds' corner, scaled evenly, to its place in its cell.</summary>
    private readonly record struct Placement(Vector2 From, Vector2 To, float Scale, Vector2 CellMin, Vector2 CellMax)
    {
        public Vector2 Place(Vector2 uv) => To + ((uv - From) * Scale);

        public Vector2 Unplace(Vector2 uv) => From + ((uv - To) / Scale);
    }
}
