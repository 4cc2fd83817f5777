/*
 * Checks how two components fit a camera to the screen: CameraAspectRatioScaler shifts it as the
 * screen's shape departs from a reference, and ViewportHandler sizes its orthographic view to a
 * number of world units and reports the view's edges. Where the shape matters, a test sets the
 * static Screen before building or between frames. The helpers Scaler and Handler fill in the
 * fields inside a BuildScope, so the component starts with its final values when the scope ends.
 */
using System.Numerics;
using Game.Kit.UI;
using Platform.CameraRig;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tests;

namespace Game.Tests.Kit.Fitting;

public class CameraFittingTests : RuntimeTest
{
    /// <summary>Reference 1080 x 1920; the camera looks along +z from (0, 5, -10) and moves (x, y, z) of
    /// the zoom factor per unit of 1 − reference aspect / screen aspect.</summary>
    [Theory]
    [InlineData(1080, 2400, 0f, 0f, 4f, 0f, 0f, -1f)]
    [InlineData(1080, 1920, 0f, 0f, 4f, 0f, 0f, 0f)]
    [InlineData(1000, 1000, 0f, 0f, 4f, 0f, 0f, 1.75f)]
    [InlineData(1920, 1080, 2f, 1f, 1f, 1.3671875f, 0.68359375f, 0.68359375f)]
    public void TheScalerPlacesTheCameraByTheScreenShapeFromItsRecordedPosition(int width, int height, float zx, float zy, float zz, float dx, float dy, float dz)
    {
        // For 1000 x 1000 the difference is 1 − 0.5625 / 1 = 0.4375, and times 4 that is the 1.75
        // along z. The taller 1080 x 2400 gives 1 − 0.5625 / 0.45 = −0.25, so −1.
        Screen.SetSize(width, height);
        var scaler = Scaler(new Vector2(1080, 1920), new Vector3(zx, zy, zz));

        // Three frames at one size: an offset added to the current position each frame would end
        // three times as far.
        Host.Step(3);

        var moved = scaler.Transform.Position - new Vector3(0f, 5f, -10f);
        Assert.True(Vector3.Distance(new Vector3(dx, dy, dz), moved) < 1e-4f, $"moved {moved}");
    }

    /// <summary>
    /// The shape leaves the reference and comes back, so the exact start position returns only if
    /// the offset is replaced, not accumulated. A zero reference has no aspect to compare with,
    /// even at 540 x 2400.
    /// </summary>
    [Fact]
    public void TheScalerFollowsAResizeAndAReferenceLeftAtZeroNeverMovesTheCamera()
    {
        var scaler = Scaler(new Vector2(1080, 1920), new Vector3(0f, 0f, 4f));
        var idle = Scaler(Vector2.Zero, new Vector3(0f, 0f, 4f));
        Screen.SetSize(1080, 2400);
        Host.Step();
        Screen.SetSize(1080, 1920);
        Host.Step();

        Assert.Equal(new Vector3(0f, 5f, -10f), scaler.Transform.Position);
        Screen.SetSize(540, 2400);
        Host.Step();
        Assert.Equal(new Vector3(0f, 5f, -10f), idle.Transform.Position);
    }

    /// <summary>
    /// A width of 0 would divide the reference aspect by zero, and 0 x 0 or NaN would give NaN; the
    /// false return tells the caller there is nothing to apply.
    /// </summary>
    [Theory]
    [InlineData(0f, 1920f)]
    [InlineData(1080f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 1920f)]
    public void AScreenWithoutAreaGivesNoDifferenceRatherThanAnEndlessOne(float width, float height) =>
        Assert.False(CameraAspectRatioScaler.TryAspectDifference(new Vector2(1080, 1920), width, height, out _));

    private CameraAspectRatioScaler Scaler(Vector2 reference, Vector3 zoom)
    {
        using var scope = BuildScope.Begin();
        var scaler = new SceneObject("Camera rig").AddComponent<CameraAspectRatioScaler>();
        scaler.Transform.Position = new Vector3(0f, 5f, -10f);
        scaler.ReferenceResolution = reference;
        scaler.ZoomFactor = zoom;
        return scaler;
    }

    /// <summary>A camera at (2, 3, -10) sized for 10 units; the aspect comes from the screen.</summary>
    [Theory]
    [InlineData(500, 1000, ViewportHandler.Constraint.Portrait, 5f, 5f, -0.5f, -2f, 4.5f, 8f)]
    [InlineData(500, 1000, ViewportHandler.Constraint.Landscape, 10f, 10f, -3f, -7f, 7f, 13f)]
    [InlineData(1000, 500, ViewportHandler.Constraint.Portrait, 5f, 20f, -8f, -2f, 12f, 8f)]
    [InlineData(1000, 500, ViewportHandler.Constraint.Landscape, 2.5f, 10f, -3f, 0.5f, 7f, 5.5f)]
    [InlineData(800, 800, ViewportHandler.Constraint.Landscape, 5f, 10f, -3f, -2f, 7f, 8f)]
    public void TheViewportHandlerSizesTheCameraAndFindsTheViewsCorners(int width, int height, ViewportHandler.Constraint constraint, float size, float viewWidth, float left, float bottom, float right, float top)
    {
        // Portrait fits the 10 units to the height, so the size, half of it, stays 5. Landscape
        // fits them to the width: at 500 x 1000 the height is 10 / 0.5 = 20 and the size 10. Edges
        // lie half a view from (2, 3), as in 2 − 10 / 2 = −3, at z 0.
        Screen.SetSize(width, height);
        var handler = Handler(constraint, virtualLens: false);

        var camera = handler.GetComponent<Camera>()!;
        Assert.Equal(size, camera.OrthographicSize, 1e-4f);
        Assert.Equal((2f * size, viewWidth), (handler.Height, handler.Width));
        Assert.Equal(new Vector3(left, bottom, 0f), handler.BottomLeft);
        Assert.Equal(new Vector3(right, top, 0f), handler.TopRight);
        Assert.Equal(new Vector3(2f, 3f, 0f), handler.MiddleCenter);
        Assert.Equal(new Vector3(2f, top, 0f), handler.TopCenter);
        Assert.Equal(new Vector3(left, 3f, 0f), handler.MiddleLeft);
        Assert.Same(handler, ViewportHandler.Instance);
    }

    [Fact]
    public void TheViewportHandlerCanSizeAVirtualCamerasLensAndMeasuresFromIt()
    {
        Screen.SetSize(500, 1000);
        // Landscape at aspect 0.5 gives the lens 10, distinct from the 5 the camera keeps. The
        // bottom edge is measured from the virtual camera's y: −5 − 10 = −15.
        var handler = Handler(ViewportHandler.Constraint.Landscape, virtualLens: true);

        Assert.Equal(10f, handler.virtualCamera!.Lens.OrthographicSize, 1e-4f);
        Assert.Equal(new Vector3(-5f, -15f, 0f), handler.BottomLeft);
        Assert.Equal(5f, handler.GetComponent<Camera>()!.OrthographicSize);
    }

    [Fact]
    public void AViewWithAnAspectOfZeroLeavesTheCameraUnsizedWithOneWarning()
    {
        Camera camera;
        ViewportHandler handler;
        using (BuildScope.Begin())
        {
            camera = new SceneObject("Map camera").AddComponent<Camera>();
            camera.Orthographic = true;
            // The 0 against 1 makes the view's aspect zero, and Landscape is the constraint that
            // would divide the units by it.
            camera.Viewport = new ScreenRect(0f, 0f, 0f, 1f);
            handler = camera.Object.AddComponent<ViewportHandler>();
            handler.UnitsSize = 10f;
            handler.constraint = ViewportHandler.Constraint.Landscape;
        }

        Host.Step();

        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Equal((0f, 0f), (handler.Width, handler.Height));
        Assert.Single(Log.WarningLines());
    }

    private static ViewportHandler Handler(ViewportHandler.Constraint constraint, bool virtualLens)
    {
        using var scope = BuildScope.Begin();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(2f, 3f, -10f);
        VirtualCamera? rig = null;
        if (virtualLens)
        {
            rig = new SceneObject("Virtual camera").AddComponent<VirtualCamera>();
            rig.Transform.Position = new Vector3(0f, -5f, -10f);
        }

        var handler = camera.Object.AddComponent<ViewportHandler>();
        handler.UnitsSize = 10f;
        handler.constraint = constraint;
        handler.virtualCamera = rig;
        handler.usingVirtualCamera = virtualLens;
        return handler;
    }
}
