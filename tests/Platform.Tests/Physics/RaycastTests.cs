/*
 * Checks ray casts against colliders: layer masks, triggers, hit geometry, texture coordinates and
 * range. Each test builds shapes along the z axis and queries them straight away; none steps the
 * host, so queries must see new and changed colliders without a frame passing. RaycastAll is
 * expected to list hits from near to far, and Raycast to return the first of them.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class RaycastTests : RuntimeTest
{
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    public static TheoryData<int, string> Masks => new()
    {
        { Layers.Everything, "Near Middle Far" },
        { Layers.Of(2, 3), "Middle Far" },
        { Layers.Of(3), "Far" },
        { Layers.Nothing, "" },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void MasksChooseWhichLayersTheRaySees(int mask, string expected)
    {
        RowOfThree();

        var all = PhysicsQuery.RaycastAll(Forward, layerMask: mask);
        var found = PhysicsQuery.Raycast(Forward, out var nearest, layerMask: mask);

        Assert.Equal(expected, string.Join(' ', all.Select(hit => hit.Object.Name)));
        // An empty expected string stands for no hit, so the table needs no separate column for
        // the result of Raycast.
        Assert.Equal(expected.Length > 0, found);
        if (found)
        {
            Assert.Equal(all[0].Collider, nearest.Collider);
        }
    }

    [Theory]
    [InlineData(false, "Near Middle Far")]
    [InlineData(true, "Zone Near Middle Far")]
    public void TriggersAreSkippedUnlessIncluded(bool includeTriggers, string expected)
    {
        RowOfThree();
        // Stands in front of the row, so when included it must come first.
        ShapeBuilder.Create("box 0,0,2 trigger name Zone");

        var all = PhysicsQuery.RaycastAll(Forward, includeTriggers: includeTriggers);

        Assert.Equal(expected, string.Join(' ', all.Select(hit => hit.Object.Name)));
    }

    [Theory]
    // face of an upright box, the face of a turned box, a sphere, the rounded end of a lying capsule
    [InlineData("box 0,0,5", 0f, 4.5f, 0f, 0f, -1f)]
    [InlineData("box 0,0,5 turn 0,45,0", 0.2f, 4.49289322f, 0.70710678f, 0f, -0.70710678f)]
    [InlineData("sphere 0,0,5 r 1", 0f, 4f, 0f, 0f, -1f)]
    [InlineData("capsule 0,0,5 r 0.5 h 3 axis x", 1.2f, 4.54174243f, 0.4f, 0f, -0.91651514f)]
    public void NearestHitGivesPointNormalAndDistance(string shape, float x, float distance, float nx, float ny, float nz)
    {
        // The turned box has its front edge at 5 - 0.7071; at x 0.2 the face lies 0.2 further
        // back, giving 4.4929. The lying capsule's end is centred at x 1, so x 1.2 is 0.2 off
        // centre: the depth is 5 - sqrt(0.25 - 0.04) = 4.5417 and the normal's x is 0.2 / 0.5 =
        // 0.4.
        ShapeBuilder.Create(shape);
        var ray = new Ray(new Vector3(x, 0f, 0f), Vector3.UnitZ);

        Assert.True(PhysicsQuery.Raycast(ray, out var hit));

        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(x, hit.Point.X, 4);
        // The ray starts at z 0 and runs along unit z, so the hit's z equals its distance.
        Assert.Equal(distance, hit.Point.Z, 4);
        Assert.Equal(nx, hit.Normal.X, 4);
        Assert.Equal(ny, hit.Normal.Y, 4);
        Assert.Equal(nz, hit.Normal.Z, 4);
    }

    [Theory]
    // the near face seen along +z: u to the right (+x), v up; the top face seen from above: u along +x, v along +z
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 1f, 0.75f, 0.75f)]
    [InlineData(-0.5f, -0.9f, 0f, 0f, 0f, 1f, 0.25f, 0.05f)]
    [InlineData(0.5f, 5f, 5.5f, 0f, -1f, 0f, 0.75f, 0.75f)]
    [InlineData(-1f, 5f, 4f, 0f, -1f, 0f, 0f, 0f)]
    public void BoxHitsMapEachFaceWholeToTextureCoordinates(float ox, float oy, float oz, float dx, float dy, float dz, float u, float v)
    {
        // The box spans -1 to 1 in x and y and 4 to 6 in z. A hit at x 0.5 gives u = (0.5 + 1) / 2
        // = 0.75, and on the top face z 5.5 gives v = (5.5 - 4) / 2 = 0.75.
        ShapeBuilder.Create("box 0,0,5 size 2,2,2");

        Assert.True(PhysicsQuery.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var hit));

        Assert.Equal(u, hit.TextureCoordinate.X, 4);
        Assert.Equal(v, hit.TextureCoordinate.Y, 4);
    }

    [Fact]
    public void RaysStartingInsideAShapeOrStoppingShortMissIt()
    {
        var box = ShapeBuilder.Create("box 0,0,5 size 2,2,2");

        // Starts at the box's centre; the far face it leaves through must not count as a hit.
        Assert.False(PhysicsQuery.Raycast(new Ray(new Vector3(0f, 0f, 5f), Vector3.UnitZ), out _));
        Assert.False(PhysicsQuery.Raycast(Forward, out _, maxDistance: 3.9f));
        // The near face is at z 4, so a hit at exactly the maximum distance counts.
        Assert.True(PhysicsQuery.Raycast(Forward, out _, maxDistance: 4f));

        box.Enabled = false;
        Assert.False(PhysicsQuery.Raycast(Forward, out _));
    }

    /// <summary>
    /// Created out of distance order, so a result of Near, Middle, Far cannot come from creation
    /// order.
    /// </summary>
    private static void RowOfThree()
    {
        ShapeBuilder.Create("box 0,0,10 layer 2 name Middle");
        ShapeBuilder.Create("box 0,0,15 layer 3 name Far");
        ShapeBuilder.Create("box 0,0,5 layer 1 name Near");
    }
}
