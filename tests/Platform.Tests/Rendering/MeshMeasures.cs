using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>Whole-mesh measures that expose wrong winding or folded surfaces.</summary>
internal static class MeshMeasures
{
    /// <summary>
    /// The volume a closed mesh encloses, positive when its faces point outwards (clockwise seen
    /// from outside, so cross(b - a, c - a) is the outward normal).
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var sum = 0d;
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        }

        return (float)(sum / 6d);
    }

    /// <summary>The smallest agreement, over non-degenerate triangles, between a face's own normal and its vertices' normals (1 is perfect).</summary>
    public static float WorstFaceAgreement(Mesh mesh)
    {
        var worst = 1f;
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            var normal = Vector3.Normalize(mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]]);
            worst = MathF.Min(worst, Vector3.Dot(Vector3.Normalize(face), normal));
        }

        return worst;
    }
}
