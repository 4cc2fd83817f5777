using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Exact questions about a mesh's triangles placed by a world matrix: where a ray first meets
/// them, and which point of them lies nearest a given point, each with the texture coordinate
/// there. Both faces of a triangle count. Only triangles inside a sub-mesh are considered, as
/// only those are drawn.
/// </summary>
public static class MeshQuery
{
    /// <summary>The first triangle of the renderer's mesh the ray meets, placed by the renderer's world transform.</summary>
    public static bool Raycast(MeshRenderer renderer, Ray ray, out MeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (renderer.Mesh is not { } mesh)
        {
            hit = default;
            return false;
        }

        return Raycast(mesh, renderer.Transform.WorldMatrix, ray, out hit, maxDistance);
    }

    /// <summary>The first triangle the ray meets within <paramref name="maxDistance"/> (world units).</summary>
    public static bool Raycast(Mesh mesh, in Matrix4x4 world, Ray ray, out MeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        hit = default;
        var length = ray.Direction.Length();
        if (length < 1e-12f || mesh.VertexCount == 0 || !Matrix4x4.Invert(world, out var inverse))
        {
            return false;
        }

        // Testing in the mesh's own space keeps the ray parameter equal to the world distance, since
        // the inverse matrix is affine and the world direction has unit length.
        var worldDirection = ray.Direction / length;
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(worldDirection, inverse);
        if (!MeetsBox(mesh.Bounds, origin, direction, maxDistance))
        {
            return false;
        }

        var vertices = mesh.Vertices;
        var best = maxDistance;
        var found = false;
        var bestTriangle = 0;
        var bestSubMesh = 0;
        float bestU = 0f;
        float bestV = 0f;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var range = mesh.SubMeshes[s];
            var indices = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (Intersect(origin, direction, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], out var t, out var u, out var v) && t <= best)
                {
                    best = t;
                    bestU = u;
                    bestV = v;
                    bestTriangle = (range.Start + i) / 3;
                    bestSubMesh = s;
                    found = true;
                }
            }
        }

        if (found)
        {
            hit = new MeshHit(ray.Origin + worldDirection * best, best, Blend(mesh, bestTriangle, bestU, bestV), bestTriangle, bestSubMesh);
        }

        return found;
    }

    /// <summary>The point of the mesh's triangles nearest <paramref name="worldPoint"/>, measured in the world.</summary>
    public static bool ClosestPoint(Mesh mesh, in Matrix4x4 world, Vector3 worldPoint, out MeshHit hit)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        hit = default;
        var vertices = mesh.Vertices;
        var best = float.PositiveInfinity;
        var found = false;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var range = mesh.SubMeshes[s];
            var indices = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[indices[i]], world);
                var b = Vector3.Transform(vertices[indices[i + 1]], world);
                var c = Vector3.Transform(vertices[indices[i + 2]], world);
                var point = ClosestOnTriangle(worldPoint, a, b, c, out var u, out var v);
                var distance = Vector3.Distance(point, worldPoint);
                if (distance < best)
                {
                    best = distance;
                    var triangle = (range.Start + i) / 3;
                    hit = new MeshHit(point, distance, Blend(mesh, triangle, u, v), triangle, s);
                    found = true;
                }
            }
        }

        return found;
    }

    /// <summary>The texture coordinate at barycentric weights (1 - u - v, u, v) of a triangle; zero when the mesh has none.</summary>
    private static Vector2 Blend(Mesh mesh, int triangle, float u, float v)
    {
        var uvs = mesh.Uvs;
        if (uvs.Length != mesh.VertexCount)
        {
            return Vector2.Zero;
        }

        var indices = mesh.Triangles;
        var first = triangle * 3;
        return (uvs[indices[first]] * (1f - u - v)) + (uvs[indices[first + 1]] * u) + (uvs[indices[first + 2]] * v);
    }

    /// <summary>Ray against one triangle, both faces; t is along the ray, (u, v) the weights of b and c.</summary>
    private static bool Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-20f)
        {
            return false;
        }

        var inverse = 1f / determinant;
        var s = origin - a;
        u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, ab);
        v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        t = Vector3.Dot(ac, q) * inverse;
        return t >= 0f;
    }

    /// <summary>Nearest point of triangle (a, b, c) to p, by the region of the triangle p projects into; (u, v) weigh b and c.</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c, out float u, out float v)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            u = v = 0f;
            return a;
        }

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            (u, v) = (1f, 0f);
            return b;
        }

        var vc = (d1 * d4) - (d3 * d2);
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            u = d1 / (d1 - d3);
            v = 0f;
            return a + (ab * u);
        }

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            (u, v) = (0f, 1f);
            return c;
        }

        var vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            u = 0f;
            v = d2 / (d2 - d6);
            return a + (ac * v);
        }

        var va = (d3 * d6) - (d5 * d4);
        if (va <= 0f && (d4 - d3) >= 0f && (d5 - d6) >= 0f)
        {
            var w = (d4 - d3) / ((d4 - d3) + (d5 - d6));
            u = 1f - w;
            v = w;
            return b + ((c - b) * w);
        }

        var denominator = 1f / (va + vb + vc);
        u = vb * denominator;
        v = vc * denominator;
        return a + (ab * u) + (ac * v);
    }

    /// <summary>Slab test: whether the ray meets the box within the distance (a cheap reject before the triangles).</summary>
    private static bool MeetsBox(BoundingBox box, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var near = 0f;
        var far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var min = box.Min[axis];
            var max = box.Max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max)
                {
                    return false;
                }

                continue;
            }

            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }

        return true;
    }
}
