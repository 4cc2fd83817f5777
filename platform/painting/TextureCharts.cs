using System.Numerics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Gives the painted part of a mesh texture space of its own. Many meshes reuse the texture
/// square on every face (a box maps each face whole), so paint laid on one face shows on all.
/// <see cref="Separate"/> copies the mesh and lays its charts (runs of sub-mesh-0 triangles joined
/// by shared vertices) side by side, each with texture space in proportion to its size on the
/// mesh and undistorted (a texture unit spans as far along u as along v, on every chart), so a
/// round brush leaves a round mark of one size everywhere. Vertices sub-mesh 0 shares with other
/// sub-meshes are duplicated first, so the others keep their coordinates.
/// </summary>
internal sealed class TextureCharts
{
    /// <summary>Texture space left empty around each chart, so filtering never mixes two charts.</summary>
    private const float Gap = 0.008f;

    private readonly Placement[] placements;

    private TextureCharts(Placement[] placements) => this.placements = placements;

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

        var placements = Lay(mesh.Vertices, uvs, sources, indices, painted, chartOfVertex, bounds);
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
        charts = new TextureCharts(placements);
        return copyMesh;
    }

    /// <summary>The box a texture coordinate's chart may be painted in (the chart and the gap round it); false outside every chart's box.</summary>
    public bool CellAt(Vector2 coordinate, out Vector2 min, out Vector2 max)
    {
        var chart = ChartAt(coordinate);
        (min, max) = chart >= 0 ? (placements[chart].CellMin, placements[chart].CellMax) : (default, default);
        return chart >= 0;
    }

    /// <summary>Where in the original texture a coordinate of the separated one came from; false between charts.</summary>
    public bool Original(Vector2 coordinate, out Vector2 original)
    {
        var chart = ChartAt(coordinate);
        original = chart >= 0 ? placements[chart].Unplace(coordinate) : default;
        return chart >= 0;
    }

    /// <summary>
    /// Places every chart at one scale of texture per mesh unit, the same along both of its axes:
    /// each chart's extent is measured in mesh units (its texture axes stretched by how far they
    /// reach on the mesh), and the largest scale at which rows of charts, tallest first, still fit
    /// the texture is found by halving.
    /// </summary>
    private static Placement[] Lay(Vector3[] vertices, Vector2[] uvs, List<int> sources, int[] indices, SubMesh painted, int[] chartOfVertex, List<(Vector2 Min, Vector2 Max)> bounds)
    {
        var reach = Reach(vertices, uvs, sources, indices, painted, chartOfVertex, bounds.Count);
        var extents = new Vector2[bounds.Count];
        var largest = 1e-6f;
        for (var chart = 0; chart < bounds.Count; chart++)
        {
            extents[chart] = Vector2.Max(bounds[chart].Max - bounds[chart].Min, new Vector2(1e-6f)) * reach[chart];
            largest = MathF.Max(largest, MathF.Max(extents[chart].X, extents[chart].Y));
        }

        var order = Enumerable.Range(0, bounds.Count).OrderByDescending(chart => extents[chart].Y).ToArray();
        var corners = new Vector2[bounds.Count];
        var low = 0f;
        var high = (1f - (2f * Gap)) / largest;
        for (var i = 0; i < 40; i++)
        {
            var scale = (low + high) * 0.5f;
            if (Shelve(extents, order, scale, corners))
            {
                low = scale;
            }
            else
            {
                high = scale;
            }
        }

        Shelve(extents, order, low, corners);
        var placements = new Placement[bounds.Count];
        for (var chart = 0; chart < bounds.Count; chart++)
        {
            var cell = (extents[chart] * low) + new Vector2(2f * Gap);
            placements[chart] = new Placement(bounds[chart].Min, corners[chart] + new Vector2(Gap), reach[chart] * low, corners[chart], corners[chart] + cell);
        }

        return placements;
    }

    /// <summary>Lays the charts in rows from the bottom left; false when they do not fit the texture at this scale.</summary>
    private static bool Shelve(Vector2[] extents, int[] order, float scale, Vector2[] corners)
    {
        var x = 0f;
        var y = 0f;
        var rowHeight = 0f;
        foreach (var chart in order)
        {
            var cell = (extents[chart] * scale) + new Vector2(2f * Gap);
            if (x > 0f && x + cell.X > 1f)
            {
                y += rowHeight;
                x = 0f;
                rowHeight = 0f;
            }

            if (cell.X > 1f)
            {
                return false;
            }

            corners[chart] = new Vector2(x, y);
            x += cell.X;
            rowHeight = MathF.Max(rowHeight, cell.Y);
        }

        return y + rowHeight <= 1f;
    }

    /// <summary>
    /// For each chart, how many mesh units one texture unit spans along its u and its v axis: the
    /// lengths of the texture-to-mesh map of each triangle, averaged by the triangles' texture area.
    /// </summary>
    private static Vector2[] Reach(Vector3[] vertices, Vector2[] uvs, List<int> sources, int[] indices, SubMesh painted, int[] chartOfVertex, int chartCount)
    {
        var sums = new Vector2[chartCount];
        var weights = new float[chartCount];
        for (var i = painted.Start; i + 2 < painted.Start + painted.Count; i += 3)
        {
            int a = sources[indices[i]], b = sources[indices[i + 1]], c = sources[indices[i + 2]];
            Vector3 e1 = vertices[b] - vertices[a], e2 = vertices[c] - vertices[a];
            Vector2 d1 = uvs[b] - uvs[a], d2 = uvs[c] - uvs[a];
            var det = (d1.X * d2.Y) - (d2.X * d1.Y);
            if (MathF.Abs(det) < 1e-12f)
            {
                continue;
            }

            var alongU = ((e1 * d2.Y) - (e2 * d1.Y)) / det;
            var alongV = ((e2 * d1.X) - (e1 * d2.X)) / det;
            var chart = chartOfVertex[indices[i]];
            var weight = MathF.Abs(det);
            sums[chart] += new Vector2(alongU.Length(), alongV.Length()) * weight;
            weights[chart] += weight;
        }

        for (var chart = 0; chart < chartCount; chart++)
        {
            sums[chart] = weights[chart] > 0f ? sums[chart] / weights[chart] : Vector2.One;
        }

        return sums;
    }

    private int ChartAt(Vector2 coordinate)
    {
        for (var chart = 0; chart < placements.Length; chart++)
        {
            var p = placements[chart];
            if (coordinate.X >= p.CellMin.X && coordinate.Y >= p.CellMin.Y && coordinate.X < p.CellMax.X && coordinate.Y < p.CellMax.Y)
            {
                return chart;
            }
        }

        return -1;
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

    /// <summary>One chart's move: from its own bounds' corner, scaled along each axis to one texture scale per mesh unit, to its place in its box.</summary>
    private readonly record struct Placement(Vector2 From, Vector2 To, Vector2 Scale, Vector2 CellMin, Vector2 CellMax)
    {
        public Vector2 Place(Vector2 uv) => To + ((uv - From) * Scale);

        public Vector2 Unplace(Vector2 uv) => From + ((uv - To) / Scale);
    }
}
