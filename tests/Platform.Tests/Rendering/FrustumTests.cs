using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>
/// Which boxes a camera's view keeps. Cases sit on both sides of each plane: a box that reaches
/// into the view by a little is kept, one that stops short of it by a little is not.
/// </summary>
public sealed class FrustumTests : RuntimeTest
{
    // The side planes of a 90-degree view at aspect 1 leave the axis at 45 degrees: at z = 10 the edge is x = 10.
    public static TheoryData<string, float, float, float, float, float, bool> PerspectiveCases => new()
    {
        { "straight ahead", 0f, 0f, 10f, 0.5f, 1f, true },
        { "behind the eye", 0f, 0f, -10f, 0.5f, 1f, false },
        { "short of the near plane", 0f, 0f, 0.5f, 0.4f, 1f, false },
        { "touching the near plane", 0f, 0f, 0.5f, 0.6f, 1f, true },
        { "beyond the far plane", 0f, 0f, 101f, 0.5f, 1f, false },
        { "reaching over the far plane", 0f, 0f, 100.4f, 0.5f, 1f, true },
        { "just inside the right edge", 10.6f, 0f, 10f, 0.5f, 1f, true },
        { "just outside the right edge", 11.2f, 0f, 10f, 0.5f, 1f, false },
        { "just outside the left edge", -11.2f, 0f, 10f, 0.5f, 1f, false },
        { "just outside the top edge", 0f, 11.2f, 10f, 0.5f, 1f, false },
        { "just outside the bottom edge", 0f, -11.2f, 10f, 0.5f, 1f, false },
        { "beside the view of a tall picture", 8f, 0f, 10f, 0.5f, 0.5f, false },
        { "inside the view of a wide picture", 15f, 0f, 10f, 0.5f, 2f, true },
        { "above the view of a wide picture", 0f, 12f, 10f, 0.5f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(PerspectiveCases))]
    public void APerspectiveViewKeepsWhatReachesIntoIt(string where, float x, float y, float z, float halfSize, float aspect, bool kept)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90f;
        camera.NearClip = 1f;
        camera.FarClip = 100f;

        Assert.True(kept == Frustum.Of(camera, aspect).Intersects(Box(x, y, z, halfSize)), where);
    }

    [Theory]
    [InlineData("ahead of the turned camera", 10f, 0f, 0f, true)]
    [InlineData("where it looked before it turned", 0f, 0f, 10f, false)]
    [InlineData("behind the turned camera", -10f, 0f, 0f, false)]
    public void TheViewTurnsAndMovesWithTheCamera(string where, float x, float y, float z, bool kept)
    {
        // Turned a quarter about y, it looks along +x; moved up, its view is centred 5 units higher.
        var camera = MakeCamera(new Vector3(0f, 5f, 0f), new Vector3(0f, 90f, 0f));
        camera.FieldOfView = 30f;

        Assert.True(kept == Frustum.Of(camera, 1f).Intersects(Box(x, y + 5f, z, 0.5f)), where);
        Assert.False(Frustum.Of(camera, 1f).Intersects(Box(10f, -3f, 0f, 0.5f)), "below the raised view");
    }

    [Theory]
    [InlineData("inside", 4f, 0f, true)]
    [InlineData("overlapping the right edge", 5.4f, 0f, true)]
    [InlineData("past the right edge", 5.6f, 0f, false)]
    [InlineData("past the top edge", 0f, 5.6f, false)]
    [InlineData("inside the width a wide picture adds", 9f, 0f, true, 2f)]
    public void AnOrthographicViewIsABoxOfItsSize(string where, float x, float y, bool kept, float aspect = 1f)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;

        Assert.True(kept == Frustum.Of(camera, aspect).Intersects(Box(x, y, 10f, 0.5f)), where);
    }

    [Fact]
    public void ARendererIsTestedWithItsBoundsWhereItsTransformPutsThem()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var renderer = new SceneObject("Long box").AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(1f);

        // Far to the side a unit box is out of view; stretched long enough it reaches back in.
        renderer.Transform.Position = new Vector3(40f, 0f, 10f);
        Assert.False(Frustum.Of(camera, 1f).Intersects(renderer.Bounds));
        renderer.Transform.LocalScale = new Vector3(80f, 1f, 1f);
        Assert.True(Frustum.Of(camera, 1f).Intersects(renderer.Bounds));
    }

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var target = new SceneObject("Camera");
        target.Transform.Position = position;
        target.Transform.EulerAngles = euler;
        return target.AddComponent<Camera>();
    }

    private static BoundingBox Box(float x, float y, float z, float halfSize) =>
        BoundingBox.FromCenterSize(new Vector3(x, y, z), new Vector3(halfSize * 2f));
}
