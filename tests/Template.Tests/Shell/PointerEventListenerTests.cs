/*
 * Tests which pointer events a listener passes on, by injecting touches and presses into the host
 * and stepping it a frame at a time. The Listener helper builds the element and subscribes
 * handlers that write each event into the heard list as text with the pointer's id. The tests
 * compare that list, so the order of events counts as much as their content. Injected input is
 * only seen when the host steps, which is why a step follows each change.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

/// <summary>A listener on a 200 x 200 element in the middle of a 1080 x 1920 screen canvas.</summary>
public sealed class PointerEventListenerTests : TemplateTest
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// The test framework makes a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void ASecondPressTakesOverAndOnlyItsDragsAndReleaseAreReported()
    {
        var listener = Listener(withImage: true);

        Host.Injector.Touch(0, Centre);
        Host.Step();
        Host.Injector.Touch(1, Centre + new Vector2(10, 0));
        Host.Step();
        // Both fingers move in the same frame, but only touch 1 holds the listener by now, so only
        // its drag is heard. Touch 0 gets no "up" either, neither when it is replaced nor when it
        // ends.
        Host.Injector.Touch(0, Centre + new Vector2(0, 60));
        Host.Injector.Touch(1, Centre + new Vector2(60, 0));
        Host.Step();
        Host.Injector.EndTouch(0);
        Host.Step();
        Host.Injector.EndTouch(1);
        Host.Step();

        Assert.Equal(["down 0", "down 1", "drag 1", "up 1 (600, 960)"], heard);
        Assert.False(listener.IsHeld);
    }

    [Theory]
    [InlineData(true, "up 3 (600, 900)")]
    [InlineData(false, "up -1 (0, 0)")]
    public void DisablingAHeldListenerReportsTheReleaseOnceWhereThePointerIs(bool touch, string release)
    {
        var listener = Listener(withImage: true);
        if (touch)
        {
            // This touch lies outside the element, which spans 440 to 640 by 860 to 1060, and
            // comes before the one that holds it. Taking the position from the first touch instead
            // of from touch 3 would give (10, 10).
            Host.Injector.Touch(7, new Vector2(10, 10));
            Host.Injector.Touch(3, Centre);
        }
        else
        {
            Host.Injector.Press(Centre);
        }

        Host.Step();
        if (touch)
        {
            Host.Injector.Touch(3, new Vector2(600, 900));
        }

        Host.Step();
        heard.Clear();

        // Only the first disabling ends a hold; the second finds nothing held and must add no
        // further "up".
        listener.Enabled = false;
        listener.Enabled = true;
        listener.Enabled = false;

        Assert.Equal([release], heard.Where(h => h.StartsWith("up", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANeverPressedListenerReportsNothingWhenDisabledAndADisabledOneIgnoresPresses()
    {
        var listener = Listener(withImage: true);
        listener.Enabled = false;

        Host.Injector.Press(Centre);
        Host.Step();
        Host.Injector.Release();
        Host.Step();

        Assert.Empty(heard);
        Assert.False(listener.IsHeld);
    }

    [Fact]
    public void AReleaseWhoseSubscriberHidesTheElementIsReportedOnceAndAThrowingSubscriberStopsNoOther()
    {
        var listener = Listener(withImage: true);
        // Handlers run in the order they were added, so the recording one from Listener comes
        // first. Then one throws, one hides the element in the middle of the release, and the last
        // proves that it was still reached. Hiding must not produce a second "up", and the
        // exception ends up as one logged error.
        listener.PointerUp += _ => throw new InvalidOperationException("broken subscriber");
        listener.PointerUp += _ => listener.Object.SetActive(false);
        listener.PointerUp += _ => heard.Add("after");

        Host.Injector.Press(Centre);
        Host.Step();
        Host.Injector.Release();
        Host.Step();

        Assert.Equal(["down -1", "up -1 (540, 960)", "after"], heard);
        Assert.Single(Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnElementWithoutAGraphicGetsAnInvisibleHitAreaAndOneWithAnImageKeepsIt(bool withImage)
    {
        var listener = Listener(withImage);

        Host.Injector.Press(Centre);
        Host.Step();

        Assert.Equal(["down -1"], heard);
        // Single also makes sure that no second graphic is added next to an image that is already
        // there.
        var graphic = Assert.Single(listener.Object.Components.OfType<Graphic>());
        Assert.Equal(withImage ? typeof(Image) : typeof(NonDrawingGraphic), graphic.GetType());
        if (graphic is NonDrawingGraphic hitArea)
        {
            // Forces the mesh to be built again, so that the zero vertices are the result of a
            // real rebuild and not of a mesh never made.
            hitArea.SetAllDirty();
            hitArea.Rebuild();
            Assert.Equal(0, hitArea.Mesh.VertexCount);
        }
    }

    private PointerEventListener Listener(bool withImage)
    {
        using var scope = BuildScope.Begin();
        var canvas = Canvas.Create();
        var rect = UiRect.Create("button", canvas.Transform, new Vector2(200, 200));
        // The image has to be on the object before the listener is added, or the listener would
        // find no graphic and add its own hit area.
        if (withImage)
        {
            rect.Object.AddComponent<Image>();
        }

        var listener = rect.Object.AddComponent<PointerEventListener>();
        listener.PointerDown += e => heard.Add($"down {e.PointerId}");
        listener.PointerDrag += e => heard.Add($"drag {e.PointerId}");
        // The position is written in whole pixels, so the expected texts need no decimals.
        listener.PointerUp += e => heard.Add($"up {e.PointerId} ({e.Position.X:0}, {e.Position.Y:0})");
        return listener;
    }
}
