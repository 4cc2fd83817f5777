/*
 * Drives the UI's pointer dispatch with injected touches and mouse presses, and checks which
 * component callbacks run and in what order. The constructor puts a 400 x 400 pad in the middle of
 * the 1080 x 1920 screen, covering x 340..740 and y 760..1160, and the tests place pointers inside
 * or outside it. Injected input is delivered by the following Host.Step, so a gesture is a series
 * of inject and step pairs. Callbacks write text lines to a journal, which lets order and
 * coordinates be compared together.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class PointerEventTests : RuntimeTest
{
    private readonly Canvas canvas;
    /// <summary>
    /// Tests read this component's own Journal, or give it a Shared list to see its events among
    /// those of other components.
    /// </summary>
    private readonly PointerJournal pad;

    public PointerEventTests()
    {
        canvas = UiKit.Canvas();
        var image = UiKit.Image(canvas.Transform, "pad", new Vector2(400, 400));
        pad = image.Object.AddComponent<PointerJournal>();
    }

    [Fact]
    public void EachFingerGetsDownDragAndUpWithItsOwnId()
    {
        Host.Injector.Touch(3, new Vector2(500, 900));
        Host.Step();
        Host.Injector.Touch(3, new Vector2(520, 900));
        Host.Injector.Touch(8, new Vector2(600, 1000));
        Host.Step();
        // Only finger 8 moves here, so finger 3, still down, adds no line for this step.
        Host.Injector.Touch(8, new Vector2(600, 1050));
        Host.Step();

        // Releases are delivered where the finger is, even off the element.
        Host.Injector.EndTouch(3);
        // The journal has this drag before finger 3's release, although the release was injected
        // first. The delta counts from the finger's last position: (50,50) - (600,1050) =
        // (-550,-1000).
        Host.Injector.Touch(8, new Vector2(50, 50));
        Host.Step();
        Host.Injector.EndTouch(8);
        Host.Step();

        Assert.Equal(
        [
            "down 3 (500,900)",
            "drag 3 (520,900) by (20,0)",
            "down 8 (600,1000)",
            "drag 8 (600,1050) by (0,50)",
            "drag 8 (50,50) by (-550,-1000)",
            "up 3 (520,900)",
            "up 8 (50,50)",
        ], pad.Journal);
    }

    [Fact]
    public void TheMouseIsPointerMinusOneAndAStillPointerIsNoDrag()
    {
        Host.Injector.Press(540, 960);
        // If a held, unmoving pointer were reported, the extra steps would show up as drags by
        // (0,0).
        Host.Step(3);
        Host.Injector.Release(540, 960);
        Host.Step();

        Assert.Equal(["down -1 (540,960)", "up -1 (540,960)"], pad.Journal);
    }

    [Fact]
    public void APressBesideTheUiDeliversNothingAndDoesNotClaimThePointer()
    {
        // x 100 is well left of the pad's edge at 340.
        Host.Injector.Press(100, 100);
        Host.Step();

        Assert.Empty(pad.Journal);
        Assert.False(Platform.Input.Input.PointerClaimedByUi);
        Assert.False(UiSystem.IsPointerOverUi());
    }

    [Fact]
    public void AnObjectWithoutAHandlerPassesThePressToItsNearestAncestorWithOne()
    {
        // The icon is centred on the pad and so covers the pressed point, but it has no component
        // that handles pointers.
        UiKit.Image(pad.Transform, "icon", new Vector2(50, 50));

        Host.Injector.Press(540, 960);
        Host.Step();

        Assert.Equal(["down -1 (540,960)"], pad.Journal);
    }

    [Fact]
    public void OverUiTellsFingersApartAndIgnoresFingersThatAreNotDown()
    {
        Host.Injector.Touch(1, new Vector2(540, 960));
        Host.Injector.Touch(2, new Vector2(10, 10));
        Host.Step();

        Assert.True(UiSystem.IsPointerOverUi(1));
        Assert.False(UiSystem.IsPointerOverUi(2));
        Assert.False(UiSystem.IsPointerOverUi(5));
        // Without an id, one pointer over the UI is enough: finger 1 is over the pad while finger
        // 2 is not.
        Assert.True(UiSystem.IsPointerOverUi());
    }

    [Fact]
    public void UiEventsComeBeforeEveryFrameHooksAndAClaimedPressSkipsColliderPicking()
    {
        var journal = new List<string>();
        // One list for all three components is what makes their relative order visible.
        pad.Shared = journal;
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider>().Size = new Vector3(20, 20, 1);
        box.AddComponent<PickJournal>().Shared = journal;
        var ticker = new SceneObject("ticker").AddComponent<FrameJournal>();
        ticker.Shared = journal;
        Host.Step();
        // Drops the frame line of the warm-up step, so the journal begins with the press.
        journal.Clear();

        Host.Injector.Press(540, 960);
        Host.Step();
        Assert.True(Platform.Input.Input.PointerClaimedByUi);
        Host.Injector.Release(540, 960);
        Host.Step();
        // With the pad inactive, the same press reaches the box behind it at the screen's centre,
        // and the pick still comes before the frame hook.
        pad.Object.SetActive(false);
        Host.Injector.Press(540, 960);
        Host.Step();

        Assert.Equal(["down -1 (540,960)", "frame", "up -1 (540,960)", "frame", "picked", "frame"], journal);
    }

    private sealed class PointerJournal : Component
    {
        public List<string> Journal { get; set; } = [];

        public List<string>? Shared { get; set; }

        protected internal override void OnUiPointerDown(UiPointerEvent pointer) => Write($"down {pointer.PointerId} {At(pointer.Position)}");

        protected internal override void OnUiDrag(UiPointerEvent pointer) => Write($"drag {pointer.PointerId} {At(pointer.Position)} by {At(pointer.Delta)}");

        protected internal override void OnUiPointerUp(UiPointerEvent pointer) => Write($"up {pointer.PointerId} {At(pointer.Position)}");

        /// <summary>
        /// Prints at most one decimal and none for whole numbers, which is why the expected lines
        /// have no decimal points.
        /// </summary>
        private static string At(Vector2 p) => $"({p.X:0.#},{p.Y:0.#})";

        private void Write(string line) => (Shared ?? Journal).Add(line);
    }

    private sealed class PickJournal : Component
    {
        public List<string> Shared { get; set; } = [];

        protected internal override void OnPointerPressed() => Shared.Add("picked");
    }

    private sealed class FrameJournal : Component
    {
        public List<string> Shared { get; set; } = [];

        protected internal override void OnEveryFrame() => Shared.Add("frame");
    }
}
