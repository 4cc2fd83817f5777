/*
 * Turns a platform mesh into native meshes ready for drawing and caches them on the mesh itself.
 * For is the way in: it hands back the copy held in DeviceData while the versions agree, and
 * otherwise disposes it and runs Upload. Upload gathers the vertices each sub-mesh refers to, and
 * Build packs them into native arrays and sends them. The base class tracks the result and calls
 * Release on disposal.
 */
using System.Numerics;
using Platform.Logging;
using Raylib_cs;
using PlatformMesh = Platform.Rendering.Mesh;

namespace Desktop;

/// <summary>
/// The uploaded copy of a mesh: one native mesh per sub-mesh, holding only the vertices that
/// sub-mesh uses. Triangles are uploaded with their winding reversed, because the drawing space
/// is the world mirrored in x (see <see cref="WorldMirror"/>).
/// </summary>
internal sealed unsafe class GpuMesh : GpuResource
{
    /// <summary>
    /// Indices are stored as ushort, 0 to 65535, so one part can address 65536 vertices.
    /// </summary>
    private const int MaxVertices = ushort.MaxValue + 1;

    private GpuMesh(PlatformMesh owner, int version, Mesh[] parts)
        : base(owner, NativeBytes(parts))
    {
        Version = version;
        Parts = parts;
    }

    public int Version { get; }

    /// <summary>Meshes uploaded since the window opened, for telling a hitch's cause from the outside.</summary>
    public static int Uploads { get; private set; }

    /// <summary>Index = sub-mesh; a part with no triangles has VertexCount 0 and is skipped.</summary>
    public Mesh[] Parts { get; }

    /// <summary>The uploaded copy of <paramref name="mesh"/>, uploading it now if it is new or changed.</summary>
    public static GpuMesh For(PlatformMesh mesh)
    {
        // A changed mesh is uploaded again whole: the versions differ, the old copy is disposed,
        // and a new one takes its place in DeviceData.
        if (mesh.DeviceData is GpuMesh current && current.Version == mesh.Version)
        {
            return current;
        }

        (mesh.DeviceData as GpuMesh)?.Dispose();
        var uploaded = Upload(mesh);
        mesh.DeviceData = uploaded;
        return uploaded;
    }

    protected override void Release()
    {
        foreach (var part in Parts)
        {
            // Skipped parts are default structs that own no native memory, so there is nothing to
            // unload.
            if (part.VertexCount > 0)
            {
                Raylib.UnloadMesh(part);
            }
        }
    }

    /// <summary>What a part takes natively: the kept copy of its arrays and the same again on the graphics side.</summary>
    private static long NativeBytes(Mesh[] parts)
    {
        long total = 0;
        foreach (var part in parts)
        {
            // Eight floats are position, normal and texture coordinate. Four vertices and two
            // triangles without colours give 4 * 32 + 2 * 6 = 140 bytes, returned as 280. The
            // casts to long keep large meshes from overflowing int.
            total += (long)part.VertexCount * (8 * sizeof(float) + (part.Colors is null ? 0 : 4)) + (long)part.TriangleCount * 3 * sizeof(ushort);
        }

        return total * 2;
    }

    private static GpuMesh Upload(PlatformMesh mesh)
    {
        Uploads++;
        // Build reads a normal for each used vertex, so a missing or outdated array is
        // recalculated first. The version is read only later, when the GpuMesh is made, and so
        // includes any change this causes.
        if (mesh.Normals.Length != mesh.VertexCount)
        {
            mesh.RecalculateNormals();
        }

        // Entries start as empty parts, so each continue below leaves its sub-mesh undrawn while
        // the array index still equals the sub-mesh number.
        var parts = new Mesh[mesh.SubMeshCount];
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        for (var s = 0; s < parts.Length; s++)
        {
            var indices = mesh.GetTriangles(s);
            remap.Clear();
            used.Clear();
            foreach (var index in indices)
            {
                // The unsigned comparison also catches negative indices. One bad index empties the
                // whole mesh, not just this sub-mesh; the result still carries the version, so For
                // does not retry until the mesh changes.
                if ((uint)index >= (uint)mesh.VertexCount)
                {
                    Log.Error($"Mesh '{mesh.Name}' refers to vertex {index} of {mesh.VertexCount}; it is not drawn.");
                    return new GpuMesh(mesh, mesh.Version, new Mesh[parts.Length]);
                }

                // Numbers vertices in order of first use: indices 7, 9, 7, 4 give used = [7, 9, 4]
                // and remap 7→0, 9→1, 4→2. A repeated index fails TryAdd and keeps its number.
                if (remap.TryAdd(index, used.Count))
                {
                    used.Add(index);
                }
            }

            if (used.Count > MaxVertices)
            {
                Log.Error($"Sub-mesh {s} of '{mesh.Name}' has {used.Count} vertices; at most {MaxVertices} are drawn in one piece, so it is not drawn.");
                continue;
            }

            if (used.Count == 0)
            {
                continue;
            }

            parts[s] = Build(mesh, indices, used, remap);
        }

        return new GpuMesh(mesh, mesh.Version, parts);
    }

    /// <summary>
    /// Expects used and remap to describe exactly these indices, with at most MaxVertices entries,
    /// or the ushort casts below would wrap. The arrays come from Raylib.MemAlloc because
    /// UnloadMesh frees them with the matching native free.
    /// </summary>
    private static Mesh Build(PlatformMesh source, ReadOnlySpan<int> indices, List<int> used, Dictionary<int, int> remap)
    {
        var count = used.Count;
        var part = new Mesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        // Optional arrays count only when they hold one entry per source vertex. Otherwise texture
        // coordinates become zero and the colour array stays null.
        var uvs = source.Uvs.Length == source.VertexCount ? source.Uvs : null;
        var colours = source.Colors is { } c && c.Length == source.VertexCount ? c : null;
        if (colours is not null)
        {
            part.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        }

        for (var i = 0; i < count; i++)
        {
            var v = source.Vertices[used[i]];
            var n = source.Normals[used[i]];
            var uv = uvs?[used[i]] ?? Vector2.Zero;
            part.Vertices[i * 3] = v.X;
            part.Vertices[i * 3 + 1] = v.Y;
            part.Vertices[i * 3 + 2] = v.Z;
            part.Normals[i * 3] = n.X;
            part.Normals[i * 3 + 1] = n.Y;
            part.Normals[i * 3 + 2] = n.Z;
            part.TexCoords[i * 2] = uv.X;
            part.TexCoords[i * 2 + 1] = uv.Y;
            if (colours is not null)
            {
                var colour = RaylibColors.From(colours[used[i]]);
                part.Colors[i * 4] = colour.R;
                part.Colors[i * 4 + 1] = colour.G;
                part.Colors[i * 4 + 2] = colour.B;
                part.Colors[i * 4 + 3] = colour.A;
            }
        }

        // Swapping the last two corners reverses the winding: (a, b, c) is written as (a, c, b).
        // Indices left over after the last full triangle are ignored, in step with TriangleCount.
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            part.Indices[t] = (ushort)remap[indices[t]];
            part.Indices[t + 1] = (ushort)remap[indices[t + 2]];
            part.Indices[t + 2] = (ushort)remap[indices[t + 1]];
        }

        // Passed by ref because the upload writes the buffer handles into the struct; the copy
        // returned must be the one made afterwards, or UnloadMesh could not free them.
        Raylib.UploadMesh(ref part, false);
        return part;
    }
}
