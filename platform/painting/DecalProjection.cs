using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Lays a decal on the face of a mesh it was aimed at, as a slide projector would: each texture
/// pixel of that face takes the image's colour at the place its point on the mesh falls in the
/// decal's rectangle, so the decal looks as it does seen from along the projection, whatever the
/// face's texture layout. The face is the run of sub-mesh-0 triangles joined to the aimed
/// triangle by shared corners (one chart of a separated mesh), less the triangles that turn away
/// from the projection, so the decal never wraps round an edge or comes through on the far side.
/// </summary>
internal static class DecalProjection
{
    /// <summary>Triangles whose normal is nearer than this to edge-on are left out.</summary>
    private const float MinFacing = 0.2f;

    /// <param name="centre">World point the decal is centred on.</param>
    /// <param name="direction">World direction of the projection, into the surface.</param>
    /// <param name="up">World direction that is the image's up (made square to the projection).</param>
    /// <param name="size">Width and height of the decal in world units.</param>
    /// <param name="image">The image, or null for a disc of <paramref name="size"/>'s width.</param>
    public static bool Lay(Texture texture, Mesh mesh, in Matrix4x4 world, int aimedTriangle, Vector3 centre, Vector3 direction, Vector3 up, Vector2 size, Texture? image, Rgba tint)
    {
        direction = Vector3.Normalize(direction);
        var right = Vector3.Cross(up, direction);
        if (!(size.X > 0f) || !(size.Y > 0f) || right.LengthSquared() < 1e-10f || mesh.Uvs.Length != mesh.VertexCount)
        {
            return false;
        }

        right = Vector3.Normalize(right);
        up = Vector3.Cross(direction, right);
        var face = Face(mesh, aimedTriangle);
        var triangles = mesh.Triangles;
        var (x0, y0, x1, y1) = (int.MaxValue, int.MaxValue, -1, -1);
        foreach (var t in face)
        {
            var a = Vector3.Transform(mesh.Vertices[triangles[t * 3]], world);
            var b = Vector3.Transform(mesh.Vertices[triangles[(t * 3) + 1]], world);
            var c = Vector3.Transform(mesh.Vertices[triangles[(t * 3) + 2]], world);
            if (!FacesProjection(mesh, t, Vector3.Cross(b - a, c - a), direction))
            {
                continue;
            }

            Fill(texture, [a, b, c], [mesh.Uvs[triangles[t * 3]], mesh.Uvs[triangles[(t * 3) + 1]], mesh.Uvs[triangles[(t * 3) + 2]]], centre, right, up, size, image, tint, ref x0, ref y0, ref x1, ref y1);
        }

        if (x1 < 0)
        {
            return false;
        }

        texture.MarkChanged(new PixelRegion(x0, y0, x1 - x0 + 1, y1 - y0 + 1));
        return true;
    }

    /// <summary>
    /// Whether a triangle turns its outward side back along the projection, and by more than a
    /// graze. Its outward side is the one its vertex normals lean to; without normals, either side.
    /// </summary>
    private static bool FacesProjection(Mesh mesh, int t, Vector3 worldNormal, Vector3 direction)
    {
        if (worldNormal.LengthSquared() < 1e-14f)
        {
            return false;
        }

        var facing = Vector3.Dot(Vector3.Normalize(worldNormal), direction);
        if (mesh.Normals.Length != mesh.VertexCount)
        {
            return MathF.Abs(facing) >= MinFacing;
        }

        var triangles = mesh.Triangles;
        var (i, j, k) = (triangles[t * 3], triangles[(t * 3) + 1], triangles[(t * 3) + 2]);
        var winding = Vector3.Cross(mesh.Vertices[j] - mesh.Vertices[i], mesh.Vertices[k] - mesh.Vertices[i]);
        var leaning = mesh.Normals[i] + mesh.Normals[j] + mesh.Normals[k];
        return (Vector3.Dot(winding, leaning) < 0f ? facing : -facing) >= MinFacing;
    }

    /// <summary>Paints one triangle's pixels, widening the touched box.</summary>
    private static void Fill(Texture texture, Vector3[] corners, Vector2[] uvs, Vector3 centre, Vector3 right, Vector3 up, Vector2 size, Texture? image, Rgba tint, ref int x0, ref int y0, ref int x1, ref int y1)
    {
        var width = texture.Width;
        var height = texture.Height;
        var min = Vector2.Min(uvs[0], Vector2.Min(uvs[1], uvs[2]));
        var max = Vector2.Max(uvs[0], Vector2.Max(uvs[1], uvs[2]));
        var px0 = Math.Max(0, (int)MathF.Floor(min.X * width));
        var py0 = Math.Max(0, (int)MathF.Floor(min.Y * height));
        var px1 = Math.Min(width - 1, (int)MathF.Ceiling(max.X * width));
        var py1 = Math.Min(height - 1, (int)MathF.Ceiling(max.Y * height));
        var e1 = uvs[1] - uvs[0];
        var e2 = uvs[2] - uvs[0];
        var det = (e1.X * e2.Y) - (e2.X * e1.Y);
        if (MathF.Abs(det) < 1e-14f)
        {
            return;
        }

        var pixels = texture.Pixels;
        for (var y = py0; y <= py1; y++)
        {
            for (var x = px0; x <= px1; x++)
            {
                var d = new Vector2((x + 0.5f) / width, (y + 0.5f) / height) - uvs[0];
                var u = ((d.X * e2.Y) - (e2.X * d.Y)) / det;
                var v = ((e1.X * d.Y) - (d.X * e1.Y)) / det;
                if (u < -1e-4f || v < -1e-4f || u + v > 1f + 1e-4f)
                {
                    continue;
                }

                var offset = corners[0] + ((corners[1] - corners[0]) * u) + ((corners[2] - corners[0]) * v) - centre;
                var across = (Vector3.Dot(offset, right) / size.X) + 0.5f;
                var along = (Vector3.Dot(offset, up) / size.Y) + 0.5f;
                if (across is < 0f or > 1f || along is < 0f or > 1f)
                {
                    continue;
                }

                Rgba colour;
                if (image is null)
                {
                    var disc = new Vector2(across - 0.5f, along - 0.5f);
                    if (disc.LengthSquared() > 0.25f)
                    {
                        continue;
                    }

                    colour = tint;
                }
                else
                {
                    var sample = image.Filter == TextureFilter.Point ? image.SamplePoint(new Vector2(across, along)) : image.SampleBilinear(new Vector2(across, along));
                    colour = new Rgba(sample.R * tint.R, sample.G * tint.G, sample.B * tint.B, sample.A * tint.A);
                }

                if (colour.A <= 0f)
                {
                    continue;
                }

                TexturePainter.Lay(pixels, ((y * width) + x) * 4, colour);
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }
    }

    /// <summary>The sub-mesh-0 triangles joined to the aimed one through shared corners.</summary>
    private static List<int> Face(Mesh mesh, int aimed)
    {
        var range = mesh.SubMeshCount > 0 ? mesh.SubMeshes[0] : new SubMesh(0, mesh.Triangles.Length);
        var triangles = mesh.Triangles;
        var first = range.Start / 3;
        var count = range.Count / 3;
        var reached = new bool[mesh.VertexCount];
        var taken = new bool[count];
        var face = new List<int>();
        if (aimed < first || aimed >= first + count)
        {
            return face;
        }

        foreach (var corner in triangles.AsSpan(aimed * 3, 3))
        {
            reached[corner] = true;
        }

        // Grows until no further triangle shares a corner with the face.
        for (var grew = true; grew;)
        {
            grew = false;
            for (var i = 0; i < count; i++)
            {
                var t = first + i;
                if (!taken[i] && (reached[triangles[t * 3]] || reached[triangles[(t * 3) + 1]] || reached[triangles[(t * 3) + 2]]))
                {
                    taken[i] = true;
                    face.Add(t);
                    reached[triangles[t * 3]] = reached[triangles[(t * 3) + 1]] = reached[triangles[(t * 3) + 2]] = true;
                    grew = true;
                }
            }
        }

        return face;
    }
}
