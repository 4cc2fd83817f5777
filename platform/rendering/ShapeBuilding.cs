using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Procedural shapes added to a <see cref="MeshBuilder"/> in its current placement. Every shape is
/// centred on the origin: boxes and spheres around it, cylinders and tori around the y axis, the
/// plane in x-z facing +y, the quad in x-y facing -z (towards a camera that looks along +z).
/// </summary>
public static class ShapeBuilding
{
    public static void AddBox(this MeshBuilder builder, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            FaceFrame(normal, out var u, out var v);
            var centre = normal * h;
            var du = u * Vector3.Dot(u, h);
            var dv = v * Vector3.Dot(v, h);
            var a = builder.AddVertex(centre - du - dv, normal, new Vector2(0f, 0f));
            var b = builder.AddVertex(centre - du + dv, normal, new Vector2(0f, 1f));
            var c = builder.AddVertex(centre + du + dv, normal, new Vector2(1f, 1f));
            var d = builder.AddVertex(centre + du - dv, normal, new Vector2(1f, 0f));
            builder.AddFacingNormals(a, b, c);
            builder.AddFacingNormals(a, c, d);
        }
    }

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, in
    /// <paramref name="segments"/> steps per quarter round; smooth-shaded.</summary>
    public static void AddRoundedBox(this MeshBuilder builder, Vector3 size, float radius, int segments = 4)
    {
        var h = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        if (radius <= 1e-5f)
        {
            builder.AddBox(size);
            return;
        }

        segments = Math.Max(1, segments);
        var inner = h - new Vector3(radius);
        var steps = AxisSteps(segments);
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            FaceFrame(normal, out var u, out var v);
            // Half sizes along the face's axes (the axes may point down an axis, so take sizes, not signed parts).
            var hu = MathF.Abs(Vector3.Dot(u, h));
            var hv = MathF.Abs(Vector3.Dot(v, h));
            var iu = MathF.Abs(Vector3.Dot(u, inner));
            var iv = MathF.Abs(Vector3.Dot(v, inner));
            var hn = MathF.Abs(Vector3.Dot(normal, h));
            var first = builder.VertexCount;
            var n = steps.Length;
            for (var j = 0; j < n; j++)
            {
                for (var i = 0; i < n; i++)
                {
                    var su = StepCoordinate(steps[i], iu, radius);
                    var sv = StepCoordinate(steps[j], iv, radius);
                    var onCube = normal * hn + u * su + v * sv;
                    var clamped = Vector3.Clamp(onCube, -inner, inner);
                    var outward = Vector3.Normalize(onCube - clamped);
                    var uv = new Vector2((su + hu) / (2f * hu), (sv + hv) / (2f * hv));
                    builder.AddVertex(clamped + outward * radius, outward, uv);
                }
            }

            AddGridTriangles(builder, first, n, n);
        }
    }

    public static void AddCylinder(this MeshBuilder builder, float radius, float height, int segments = 24, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var half = height * 0.5f;
        var first = builder.VertexCount;
        for (var y = 0; y < 2; y++)
        {
            for (var i = 0; i <= segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                var normal = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                builder.AddVertex(normal * radius + new Vector3(0f, y == 0 ? -half : half, 0f), normal, new Vector2(i / (float)segments, y));
            }
        }

        AddGridTriangles(builder, first, segments + 1, 2);
        if (!caps)
        {
            return;
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var normal = new Vector3(0f, side, 0f);
            var centre = builder.AddVertex(normal * half, normal, new Vector2(0.5f, 0.5f));
            var rim = builder.VertexCount;
            for (var i = 0; i <= segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                var (sin, cos) = MathF.SinCos(angle);
                builder.AddVertex(new Vector3(sin * radius, side * half, cos * radius), normal, new Vector2(0.5f + sin * 0.5f, 0.5f + cos * 0.5f));
            }

            for (var i = 0; i < segments; i++)
            {
                builder.AddFacingNormals(centre, rim + i, rim + i + 1);
            }
        }
    }

    public static void AddSphere(this MeshBuilder builder, float radius, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var first = builder.VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            var (sinPolar, cosPolar) = MathF.SinCos(polar);
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                var normal = new Vector3(sinPolar * MathF.Sin(azimuth), -cosPolar, sinPolar * MathF.Cos(azimuth));
                builder.AddVertex(normal * radius, normal, new Vector2(s / (float)segments, r / (float)rings));
            }
        }

        AddGridTriangles(builder, first, segments + 1, rings + 1);
    }

    public static void AddPlane(this MeshBuilder builder, float width, float depth, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var first = builder.VertexCount;
        var n = subdivisions + 1;
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                var u = i / (float)subdivisions;
                var v = j / (float)subdivisions;
                builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        AddGridTriangles(builder, first, n, n);
    }

    public static void AddQuad(this MeshBuilder builder, float width, float height)
    {
        var w = width * 0.5f;
        var h = height * 0.5f;
        var normal = -Vector3.UnitZ;
        var a = builder.AddVertex(new Vector3(-w, -h, 0f), normal, new Vector2(0f, 0f));
        var b = builder.AddVertex(new Vector3(-w, h, 0f), normal, new Vector2(0f, 1f));
        var c = builder.AddVertex(new Vector3(w, h, 0f), normal, new Vector2(1f, 1f));
        var d = builder.AddVertex(new Vector3(w, -h, 0f), normal, new Vector2(1f, 0f));
        builder.AddFacingNormals(a, b, c);
        builder.AddFacingNormals(a, c, d);
    }

    /// <summary>A ring around the y axis: <paramref name="majorRadius"/> to the centre of the tube, <paramref name="minorRadius"/> of the tube.</summary>
    public static void AddTorus(this MeshBuilder builder, float majorRadius, float minorRadius, int segments = 32, int sides = 12)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var first = builder.VertexCount;
        for (var j = 0; j <= sides; j++)
        {
            var tube = MathF.Tau * j / sides;
            var (sinTube, cosTube) = MathF.SinCos(tube);
            for (var i = 0; i <= segments; i++)
            {
                var around = MathF.Tau * i / segments;
                var radial = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
                var normal = radial * cosTube + Vector3.UnitY * sinTube;
                builder.AddVertex(radial * majorRadius + normal * minorRadius, normal, new Vector2(i / (float)segments, j / (float)sides));
            }
        }

        AddGridTriangles(builder, first, segments + 1, sides + 1);
    }

    /// <summary>Triangles for a grid of vertices laid out row by row from <paramref name="first"/>.</summary>
    private static void AddGridTriangles(MeshBuilder builder, int first, int columns, int rows)
    {
        for (var j = 0; j + 1 < rows; j++)
        {
            for (var i = 0; i + 1 < columns; i++)
            {
                var a = first + j * columns + i;
                var b = a + columns;
                var c = b + 1;
                var d = a + 1;
                builder.AddFacingNormals(a, b, c);
                builder.AddFacingNormals(a, c, d);
            }
        }
    }

    /// <summary>Two axes across a face, so that (u, v, normal) has the same handedness on every face.</summary>
    private static void FaceFrame(Vector3 normal, out Vector3 u, out Vector3 v)
    {
        var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        u = Vector3.Normalize(Vector3.Cross(up, normal));
        v = Vector3.Cross(normal, u);
    }

    /// <summary>Steps across a rounded face: s in [-1, 1], where the ends of the range are the corner rounds.</summary>
    private static float[] AxisSteps(int segments)
    {
        // Each corner round is crossed in equal angles (0 to 45 degrees on this face); the flat middle in one step.
        var steps = new float[2 * segments + 2];
        for (var k = 0; k <= segments; k++)
        {
            var t = MathF.Tan(MathF.PI / 4f * (segments - k) / segments);
            steps[k] = -1f - t;
            steps[^(k + 1)] = 1f + t;
        }

        return steps;
    }

    /// <summary>Maps a step to a coordinate on the outer cube: |s| up to 1 is the flat part, beyond it the round.</summary>
    private static float StepCoordinate(float step, float inner, float radius)
    {
        if (step < -1f)
        {
            return -inner + (step + 1f) * radius;
        }

        if (step > 1f)
        {
            return inner + (step - 1f) * radius;
        }

        return step * inner;
    }
}
