/*
 * Checks which button, if any, gets a click from injected pointer input. The constructor builds
 * the two buttons, and clicking one adds its name to the shared clicks list, so a test's result is
 * that list joined with commas. Input is queued on the injector and takes effect at the next
 * Host.Step, so what is queued between two steps counts as one frame. Apply turns a case's text
 * into a single change of the scene.
 */
using System.Numerics;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>A full-screen button "back" under a 200 x 100 button "a" at the screen's centre; each case changes one thing.</summary>
public class ClickRuleTests : RuntimeTest
{
    /// <summary>
    /// The middle of a 1080 x 1920 screen, in world pixels.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private readonly List<string> clicks = [];
    private readonly Canvas canvas;
    private readonly Button back;
    private readonly Button a;

    /// <summary>
    /// xUnit runs this for each test case, so changes made by one case do not reach the next. The
    /// button "a" is made after "back", and as the later sibling it lies on top.
    /// </summary>
    public ClickRuleTests()
    {
        canvas = UiKit.Canvas();
        back = UiKit.Button(canvas.Transform, "back", new Vector2(1080, 1920), Vector2.Zero, clicks);
        a = UiKit.Button(canvas.Transform, "a", new Vector2(200, 100), Vector2.Zero, clicks);
    }

    /// <summary>
    /// The expected text separates two outcomes. Where "a" can't be hit, the pointer falls through
    /// to "back"; where "a" is hit but may not act, it still blocks the pointer and nothing is
    /// clicked.
    /// </summary>
    [Theory]
    [InlineData("as built", "a")]
    [InlineData("scale 0", "back")]
    [InlineData("parent at scale 0", "back")]
    [InlineData("inactive", "back")]
    [InlineData("not a raycast target", "back")]
    [InlineData("graphic disabled", "back")]
    [InlineData("not interactable", "")]
    [InlineData("button component disabled", "")]
    [InlineData("group not interactable", "")]
    [InlineData("group lets the pointer through", "back")]
    [InlineData("later sibling on top", "top")]
    [InlineData("higher canvas on top", "over")]
    [InlineData("lower canvas made later", "a")]
    [InlineData("label child of the button", "a")]
    [InlineData("hidden by a clip rect", "back")]
    public void APressAndReleaseAtTheCentreClicks(string change, string expected)
    {
        Apply(change);

        Host.Injector.Press(Centre);
        Host.Step();
        Host.Injector.Release(Centre);
        Host.Step();

        Assert.Equal(expected, string.Join(",", clicks));
    }

    /// <summary>
    /// The button "a" covers x 440 to 640 and y 910 to 1010. The first two cases cross its edge in
    /// either direction and click nothing. The last two move far, but press and release on the same
    /// button, so distance alone doesn't cancel a click.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 900, 960, "")]
    [InlineData(900, 960, 540, 960, "")]
    [InlineData(900, 960, 100, 300, "back")]
    [InlineData(450, 920, 620, 1000, "a")]
    public void AClickNeedsThePressAndTheReleaseOnTheSameButton(float pressX, float pressY, float releaseX, float releaseY, string expected)
    {
        Host.Injector.Press(pressX, pressY);
        Host.Step();
        Host.Injector.MoveTo(releaseX, releaseY);
        Host.Step();
        Host.Injector.Release(releaseX, releaseY);
        Host.Step();

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameClicksOnce()
    {
        Host.Injector.Tap(Centre);
        Host.Step();
        Assert.Equal("a", string.Join(",", clicks));

        // Further frames without input must not repeat the click.
        Host.Step(3);
        Assert.Equal("a", string.Join(",", clicks));
    }

    [Fact]
    public void AReleaseAndANewPressWithinOneFrameFinishTheFirstClick()
    {
        Host.Injector.Press(Centre);
        Host.Step();
        Host.Injector.Release(Centre);
        // Both events fall in one frame and must be handled in order: the release ends the first
        // click, and the new press only begins the second, which counts after its own release.
        Host.Injector.Press(Centre);
        Host.Step();
        Assert.Equal("a", string.Join(",", clicks));

        Host.Injector.Release(Centre);
        Host.Step();
        Assert.Equal("a,a", string.Join(",", clicks));
    }

    [Fact]
    public void ListenersRunInOrderAndOneThatThrowsIsLoggedWithoutStoppingTheRest()
    {
        // The listener that records "a" was added when the button was built, so the throwing one
        // sits between two that must run.
        a.OnClick.AddListener(() => throw new InvalidOperationException("missing reference"));
        a.OnClick.AddListener(() => clicks.Add("third"));

        Host.Injector.Press(Centre);
        Host.Step();
        Host.Injector.Release(Centre);
        Host.Step();

        Assert.Equal(["a", "third"], clicks);
        Assert.True(Log.Contains("missing reference"));
    }

    [Fact]
    public void ThePressedTintShowsOnlyWhileTheButtonIsHeld()
    {
        var image = (Image)a.TargetGraphic!;
        // Pure red makes the tint easy to read: the drawn red equals the tint's own red, and green
        // stays 0 whatever the tint.
        image.Color = new Platform.Mathematics.Rgba(1, 0, 0);

        Host.Injector.Press(Centre);
        Host.Step();
        Assert.True(a.IsPressed);
        Assert.Equal(a.PressedColor.R, image.DrawnColor.R, 3);
        Assert.Equal(0f, image.DrawnColor.G);

        Host.Injector.Release(Centre);
        Host.Step();
        Assert.False(a.IsPressed);
        Assert.Equal(1f, image.DrawnColor.R);

        // The disabled tint shows at once, with no frame stepped in between.
        a.Interactable = false;
        Assert.Equal(a.DisabledColor.A, image.DrawnColor.A, 3);
    }

    /// <summary>
    /// The texts must match those in the InlineData rows; an unknown one throws, so a misspelt case
    /// fails instead of passing as unchanged.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "as built":
                break;
            case "scale 0":
                a.Transform.LocalScale = new Vector3(0, 0, 0);
                break;
            case "parent at scale 0":
                var holder = UiRect.Create("holder", canvas.Transform, new Vector2(1080, 1920));
                // Keeping the world pose leaves "a" at the centre, so only the holder's scale, set
                // next, can take it out of reach. One flattened axis is enough.
                a.Transform.SetParent(holder.Transform, keepWorldPose: true);
                holder.Transform.LocalScale = new Vector3(1, 0, 1);
                break;
            case "inactive":
                a.Object.SetActive(false);
                break;
            case "not a raycast target":
                a.TargetGraphic!.RaycastTarget = false;
                break;
            case "graphic disabled":
                a.TargetGraphic!.Enabled = false;
                break;
            case "not interactable":
                a.Interactable = false;
                break;
            case "button component disabled":
                a.Enabled = false;
                break;
            case "group not interactable":
                // Sits on the canvas, above both buttons, so the setting has to reach "a" through
                // its parent.
                canvas.Object.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "group lets the pointer through":
                a.Object.AddComponent<CanvasGroup>().BlocksPointer = false;
                break;
            case "later sibling on top":
                UiKit.Button(canvas.Transform, "top", new Vector2(50, 50), Vector2.Zero, clicks);
                break;
            case "higher canvas on top":
                UiKit.Button(UiKit.Canvas(sortOrder: 1).Transform, "over", new Vector2(50, 50), Vector2.Zero, clicks);
                break;
            case "lower canvas made later":
                // Made last but with a lower sort order, so this shows that sort order outranks
                // creation order.
                UiKit.Button(UiKit.Canvas(sortOrder: -1).Transform, "under", new Vector2(50, 50), Vector2.Zero, clicks);
                break;
            case "label child of the button":
                var label = UiRect.Create("caption", a.Transform, new Vector2(200, 100)).Object.AddComponent<Label>();
                // The label now takes the hit in front of the button, and the click must still go
                // to the button above it in the hierarchy.
                label.RaycastTarget = true;
                break;
            case "hidden by a clip rect":
                // The viewport covers x 490 to 590 and y 1210 to 1310. The button keeps its world
                // place at the centre, wholly outside that area, so the press passes to "back".
                var viewport = UiRect.Create("viewport", canvas.Transform, new Vector2(100, 100), new Vector2(0, 300));
                viewport.Object.AddComponent<ClipRect>();
                a.Transform.SetParent(viewport.Transform, keepWorldPose: true);
                break;
            default:
                throw new ArgumentException(change);
        }
    }
}
