/*
 * Checks ray casts and nearest-point queries against mesh triangles, including the texture
 * coordinate, distance and sub-mesh they report. The fixture places one quad with rotation,
 * position and uneven scale, so a query that skips part of the world matrix gives wrong answers.
 * Tests choose points in the quad's local space, where the expected answer is simple, and carry
 * them into the world with the same transform before querying. One test uses a two-layer mesh with
 * an identity matrix to check which triangle wins.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public class MeshQueryTests : RuntimeTest
{
    private const float Epsilon = 1e-4f;
    private readonly Transform placed;
    private readonly MeshRenderer quad;

    public MeshQueryTests()
    {
        // A 2 x 1 quad (texture u across its width, v up its height) turned, moved and stretched.
        var target = new SceneObject("Quad");
        target.Transform.Position = new Vector3(1f, 2f, 3f);
        target.Transform.EulerAngles = new Vector3(20f, 90f, 10f);
        target.Transform.LocalScale = new Vector3(1.5f, 2f, 1f);
        quad = target.AddComponent<MeshRenderer>();
        quad.Mesh = Meshes.Quad(2f, 1f);
        placed = target.Transform;
    }

    /// <summary>
    /// World direction away from the quad on its local -z side, normalised because the transform
    /// may change its length.
    /// </summary>
    private Vector3 Out => Vector3.Normalize(placed.TransformDirection(-Vector3.UnitZ));

    /// <summary>
    /// The quad is 2 wide and 1 high about its centre, so u = x / 2 + 0.5 and v = y + 0.5: the
    /// point (0.5, 0.25) gives (0.75, 0.75).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.25f, 0.75f, 0.75f)]
    [InlineData(-0.9f, 0.4f, 0.05f, 0.9f)]
    [InlineData(0.99f, -0.49f, 0.995f, 0.01f)]
    [InlineData(-0.3f, -0.2f, 0.35f, 0.3f)]
    public void ARayFromEitherSideOrAslantMeetsTheQuadAtItsTextureCoordinate(float x, float y, float u, float v)
    {
        var point = placed.TransformPoint(new Vector3(x, y, 0f));
        // The sum of two perpendicular unit vectors slants at 45 degrees and has length √2, so the
        // third ray starts about 2.83 from the point. The distance check covers that length as
        // well.
        var aslant = Vector3.Normalize(placed.TransformDirection(Vector3.UnitX)) + Out;
        var rays = new[]
        {
            new Ray(point + (Out * 3f), -Out),
            new Ray(point - (Out * 3f), Out),
            new Ray(point + (aslant * 2f), -aslant),
        };

        foreach (var ray in rays)
        {
            Assert.True(MeshQuery.Raycast(quad, ray, out var hit));
            Assert.Equal(u, hit.TextureCoordinate.X, Epsilon);
            Assert.Equal(v, hit.TextureCoordinate.Y, Epsilon);
            Assert.True(Vector3.Distance(point, hit.Point) < Epsilon, $"{hit.Point} is not {point}");
            Assert.Equal(Vector3.Distance(ray.Origin, point), hit.Distance, Epsilon);
        }
    }

    /// <summary>
    /// The quad's edges are at x = ±1 and y = ±0.5, so these points lie 0.02 outside one edge or
    /// two.
    /// </summary>
    [Theory]
    [InlineData(1.02f, 0f)]
    [InlineData(0f, 0.52f)]
    [InlineData(-1.02f, -0.52f)]
    public void ARayJustBesideTheQuadMissesIt(float x, float y)
    {
        var point = placed.TransformPoint(new Vector3(x, y, 0f));

        Assert.False(MeshQuery.Raycast(quad, new Ray(point + (Out * 3f), -Out), out _));
    }

    [Fact]
    public void TheNearestTriangleWinsWithItsSubMeshAndTheDistanceLimitHolds()
    {
        var builder = new MeshBuilder();
        builder.AddFlatQuad(new Vector3(-1f, -1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f));
        builder.NextSubMesh();
        // The second layer lies at z = 1 in its own sub-mesh. From z = -5 the nearest layer is 5
        // away, and from z = 5 it is this one, 4 away.
        builder.AddFlatQuad(new Vector3(-1f, -1f, 1f), new Vector3(-1f, 1f, 1f), new Vector3(1f, 1f, 1f), new Vector3(1f, -1f, 1f));
        var mesh = builder.ToMesh();

        Assert.True(MeshQuery.Raycast(mesh, Matrix4x4.Identity, new Ray(new Vector3(0.5f, 0f, -5f), Vector3.UnitZ), out var front));
        Assert.True(MeshQuery.Raycast(mesh, Matrix4x4.Identity, new Ray(new Vector3(0.5f, 0f, 5f), -Vector3.UnitZ), out var back));
        // The limit of 4.9 stops just short of the first layer at 5.
        Assert.False(MeshQuery.Raycast(mesh, Matrix4x4.Identity, new Ray(new Vector3(0.5f, 0f, -5f), Vector3.UnitZ), out _, maxDistance: 4.9f));

        Assert.Equal((0, 5f), (front.SubMesh, front.Distance));
        Assert.Equal((1, 4f), (back.SubMesh, back.Distance));
        // Triangles are numbered through the whole mesh: the first quad has 0 and 1, so the second
        // starts at 2.
        Assert.True(back.Triangle >= 2, $"triangle {back.Triangle} is in the first sub-mesh");
        Assert.Equal(new Vector2(0.75f, 0.5f), front.TextureCoordinate);
    }

    /// <summary>
    /// A point beyond an edge is held to that edge: (-4, 2) goes to (-1, 0.5). Doing this in local
    /// space is valid because the scale follows the quad's own axes, which stay perpendicular in
    /// the world.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, -2f, 0.5f, 0.25f)]
    [InlineData(3f, 0f, -1f, 1f, 0f)]
    [InlineData(-4f, 2f, 1f, -1f, 0.5f)]
    public void TheNearestPointOfTheQuadAndItsCoordinate(float x, float y, float z, float nearestX, float nearestY)
    {
        var query = placed.TransformPoint(new Vector3(x, y, z));
        var nearest = placed.TransformPoint(new Vector3(nearestX, nearestY, 0f));

        Assert.True(MeshQuery.ClosestPoint(quad.Mesh!, placed.WorldMatrix, query, out var hit));

        Assert.True(Vector3.Distance(nearest, hit.Point) < Epsilon, $"{hit.Point} is not {nearest}");
        // The distance is measured in the world, after scaling, not in the quad's local units.
        Assert.Equal(Vector3.Distance(query, nearest), hit.Distance, Epsilon);
        Assert.Equal((nearestX / 2f) + 0.5f, hit.TextureCoordinate.X, Epsilon);
        Assert.Equal(nearestY + 0.5f, hit.TextureCoordinate.Y, Epsilon);
    }
}
