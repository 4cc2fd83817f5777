/*
 * Checks the order in which cameras are drawn and which one counts as the main camera. Make puts a
 * camera on a new scene object, and CamerasInDrawOrder fills the shared list with the result. Base
 * cameras are sorted by depth, each followed at once by the overlays in its own stack.
 */
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class CameraDrawOrderTests : RuntimeTest
{
    private readonly List<Camera> order = [];

    [Fact]
    public void BaseCamerasDrawByDepthEachFollowedByItsOverlayStack()
    {
        var world = Make("World", depth: 0f);
        var sky = Make("Sky", depth: -1f);
        var hud = Make("Hud", depth: 5f, CameraRole.Overlay);
        // Has the lowest depth of all but is still drawn last, because overlays follow their order
        // in the stack and not their depth.
        var effects = Make("Effects", depth: -10f, CameraRole.Overlay);
        world.OverlayStack.AddRange([hud, effects]);

        RenderWorld.CamerasInDrawOrder(order);

        Assert.Equal([sky, world, hud, effects], order);
    }

    /// <summary>
    /// Ties must keep their order, which an unstable sort would not promise, or cameras could swap
    /// places.
    /// </summary>
    [Fact]
    public void EqualDepthsKeepCreationOrder()
    {
        var first = Make("First", depth: 1f);
        var second = Make("Second", depth: 1f);
        var third = Make("Third", depth: 1f);

        RenderWorld.CamerasInDrawOrder(order);

        Assert.Equal([first, second, third], order);
    }

    [Fact]
    public void UnstackedInactiveDisabledAndDestroyedCamerasAreLeftOut()
    {
        var main = Make("Main", depth: 0f);
        _ = Make("Loose overlay", depth: 0f, CameraRole.Overlay);
        var hiddenOverlay = Make("Hidden overlay", depth: 0f, CameraRole.Overlay);
        hiddenOverlay.Object.SetActive(false);
        var gone = Make("Gone overlay", depth: 0f, CameraRole.Overlay);
        // Both are in the stack, so being stacked is not enough for a camera to be drawn.
        main.OverlayStack.AddRange([hiddenOverlay, gone]);
        Make("Disabled", depth: 2f).Enabled = false;
        SceneObject.Destroy(gone.Object);
        Host.Step();

        RenderWorld.CamerasInDrawOrder(order);

        Assert.Equal([main], order);
    }

    [Fact]
    public void TheMainCameraIsTheFirstTaggedOneElseTheFirstEnabled()
    {
        var untagged = Make("Untagged", depth: 0f);
        Assert.Same(untagged, Camera.Main);

        var tagged = Make("Tagged", depth: 3f);
        tagged.Object.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        // Disabling the tagged camera makes the choice fall back to the untagged one.
        tagged.Enabled = false;
        Assert.Same(untagged, Camera.Main);
    }

    private static Camera Make(string name, float depth, CameraRole role = CameraRole.Base)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.Role = role;
        return camera;
    }
}
