/*
 * Checks which collider hears a pointer press and its release. The constructor sets up a main
 * camera, Recorded places shapes whose recorders write to a shared journal, and Host.Injector
 * queues input that takes effect when the host steps. Picking remembers the pressed collider
 * between frames, so a release goes back to it and not to whatever lies under the pointer then.
 * Journal lines start with the frame number, so they also pin down when each hook ran.
 */
using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Physics;
using Platform.Pointer;
using Platform.Rendering;

namespace Platform.Tests.Physics;

public class PointerPickingTests : RuntimeTest
{
    // The middle of the default headless screen, straight down the camera's view axis.
    private const float CenterX = Screen.DefaultWidth / 2f;
    private const float CenterY = Screen.DefaultHeight / 2f;

    private readonly List<string> journal = [];

    /// <summary>
    /// Runs before each test, as xUnit creates a new instance per test. The camera keeps its
    /// starting pose, and the shapes are placed ahead of it on the z axis.
    /// </summary>
    public PointerPickingTests()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
    }

    [Fact]
    public void PressGoesToTheNearestColliderAndReleaseToTheSameOneWhereverThePointerIs()
    {
        var front = Recorded("box 0,0,5 name Front");
        // A second recorder on the same object makes each hook appear twice, which shows that all
        // its components are told and not just the first.
        front.Object.AddComponent<ContactRecorder>().Journal = journal;
        Recorded("box 0,0,10 name Back");

        Host.Injector.Press(CenterX, CenterY);
        Host.Step(2);
        // Released far from the box, after frames 1 and 2 have run, so the release is heard in
        // frame 3.
        Host.Injector.Release(10f, 10f);
        Host.Step(2);

        Assert.Equal(["1 Front pressed", "1 Front pressed", "3 Front released", "3 Front released"], journal);
        Assert.Null(PointerPicking.Current.PressedCollider);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameReachTheColliderInThatFrame()
    {
        Recorded("box 0,0,5 name Front");

        // Press and release are both queued before the first step, so both must be handled in
        // frame 1, in that order.
        Host.Injector.Tap(new System.Numerics.Vector2(CenterX, CenterY));
        Host.Step(2);

        Assert.Equal(["1 Front pressed", "1 Front released"], journal);
        Assert.Null(PointerPicking.Current.PressedCollider);
    }

    [Fact]
    public void APressTheUiClaimedReachesNoColliderAndItsReleaseNeither()
    {
        Recorded("box 0,0,5 name Front");
        var canvas = Ui.UiKit.Canvas();
        // The panel lies over the pressed point, so the UI takes the press before the box can be
        // picked.
        Ui.UiKit.Image(canvas.Transform, "Panel over the box", new Vector2(400f, 400f));

        Host.Injector.Press(CenterX, CenterY);
        Host.Step();
        Host.Injector.Release();
        Host.Step();

        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(false, "1 Front pressed")]
    [InlineData(true, "1 Zone pressed")]
    public void TriggersArePickedOnlyWhenAskedFor(bool includeTriggers, string expected)
    {
        Recorded("box 0,0,5 name Front");
        // The zone is nearer than the box, at z 3 against 5, so it wins as soon as triggers are
        // included.
        Recorded("box 0,0,3 trigger name Zone");
        PointerPicking.Current.IncludeTriggers = includeTriggers;

        Host.Injector.Press(CenterX, CenterY);
        Host.Step();

        Assert.Equal([expected], journal);
    }

    [Fact]
    public void PressesMissingEveryColliderOrLandingOnAMaskedLayerDoNothing()
    {
        Recorded("box 0,0,5 layer 4 name Front");
        // Only layer 3 can be picked while the box is on layer 4, so the centre press finds
        // nothing. The later press at 5,5 points away from the box as well.
        PointerPicking.Current.Mask = Layers.Of(3);

        Host.Injector.Press(CenterX, CenterY);
        Host.Step();
        Host.Injector.Release();
        Host.Injector.Press(5f, 5f);
        Host.Step(2);
        Host.Injector.Release();
        Host.Step();

        Assert.Empty(journal);
    }

    [Fact]
    public void AnObjectDestroyedWhilePressedGetsNoReleaseAndNothingFails()
    {
        var front = Recorded("box 0,0,5 name Front");
        Host.Injector.Press(CenterX, CenterY);
        Host.Step();
        SceneObject.Destroy(front.Object);
        // Destruction takes effect at the end of a frame, so this step removes the object before
        // the release is queued.
        Host.Step();
        Host.Injector.Release();
        Host.Step();

        Assert.Equal(["1 Front pressed"], journal);
        Assert.Empty(Log.Errors);
    }

    private Collider Recorded(string description)
    {
        var collider = ShapeBuilder.Create(description);
        collider.Object.AddComponent<ContactRecorder>().Journal = journal;
        return collider;
    }
}
