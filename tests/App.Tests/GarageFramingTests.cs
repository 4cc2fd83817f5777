/*
 * Walks the garage through its views and checks in screen pixels that the subject is fully visible
 * and not covered by the UI. CheckIn does the measuring: it runs a frame, projects the subject's
 * bounds into one screen box, and compares that box with the view and with each image on screen.
 * Findings are gathered as text and asserted at the end, so one run reports all the bad views. The
 * other tests cover the panels at extreme window shapes, the hiding and showing of wheelchair
 * parts, and the place where a decal lands. Each test boots its own garage, because the window
 * size has to be set first.
 */
using System.Numerics;
using App.Scenes.Garage;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tests;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// Every view of the garage frames what the player works on: whole on the screen and clear of
/// every card and button on it, in a portrait and in a landscape window.
/// </summary>
public class GarageFramingTests : RuntimeTest
{
    /// <summary>
    /// Aim for taps on a body, raised 0.25 from its origin.
    /// </summary>
    private static readonly Vector3 MidBody = new(0f, 0.25f, 0f);

    public GarageFramingTests() => Game.GameStatics.Reset();

    /// <summary>
    /// The stencil flag matters only without the refinish flow, where it chooses between the
    /// stencil step and plain painting.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1080, 1920)]
    [InlineData(false, true, 1080, 1920)]
    [InlineData(true, false, 1080, 1920)]
    [InlineData(false, false, 1280, 720)]
    [InlineData(true, false, 1280, 720)]
    public void EachViewFramesItsSubjectClearOfThePanels(bool refinish, bool stencil, int width, int height)
    {
        // Set before the boot, so that the garage starts in the window shape under test.
        Screen.SetSize(width, height);
        var garage = new GarageDriver(Host);
        garage.Boot(refinish);
        var problems = new List<string>();
        Check(garage, problems, "carousel", Car(garage, 1));
        garage.TakeCar(1);
        Check(garage, problems, "attach", Car(garage, 1));
        garage.Tap(garage.BodyOf(1).Object, MidBody);
        if (refinish)
        {
            garage.Settle();
            var booth = Find.ObjectNamed("Paint booth camera")!.GetComponent<Camera>()!;
            // The booth has a camera of its own that may draw to part of the screen, so the body
            // must fit that camera's viewport and not the whole window.
            CheckIn(garage, problems, "paint booth", booth, Visible(garage.BodyOf(1).Object), booth.PixelViewport);
            garage.Tap(garage.ButtonNamed("Bring body button"));
            garage.Settle();
        }
        else
        {
            garage.Settle();
            // Only the body is the subject here, as it is out of the car for painting.
            Check(garage, problems, "paint", Visible(garage.BodyOf(1).Object));
            if (stencil)
            {
                garage.Tap(garage.ButtonNamed("Stencil view button"));
                garage.Wait(3.1f);
                Check(garage, problems, "stencil", Visible(garage.BodyOf(1).Object));
                garage.Tap(garage.ButtonNamed("Stencil crown button"));
                garage.Wait(0.6f);
                garage.Tap(garage.ButtonNamed("Stencil done button"));
            }
            else
            {
                garage.Tap(garage.ButtonNamed("Body colour panel 1"));
                garage.Tap(garage.ButtonNamed("Painting done button"));
            }

            garage.Settle();
        }

        // Both flows meet here, with the body back and the wheels next.
        Check(garage, problems, "wheels", Car(garage, 1));
        Check(garage, problems, "wheelchair", Visible(Find.ObjectNamed("Wheelchair")!));

        // With the next-level and race buttons up, the car and the wheelchair stay clear of them.
        var wheel = garage.WheelsOf(1).First(w => garage.CanReach(w.Object));
        // A wheel has to come off and go back in colour before the part buttons are used, hence
        // 4.2 s for the removal and 6.5 s for the return.
        garage.Tap(wheel.Object);
        garage.Wait(4.2f);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 1"));
        garage.Wait(6.5f);
        garage.Tap(garage.ButtonNamed("Rocket part button"));
        garage.Wait(1.6f);
        // Car and wheelchair are measured as one box, so a button in the gap between them is
        // reported as well.
        Check(garage, problems, "ready to race", [.. Car(garage, 1), .. Visible(Find.ObjectNamed("Wheelchair")!)]);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(300, 900)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 300)]
    public void EveryPanelStaysOnScreenShownAllAtOnce(int width, int height)
    {
        Screen.SetSize(width, height);
        var garage = new GarageDriver(Host);
        garage.Boot(refinishFlow: false);
        var d = garage.Director;
        // The panels are put into their shown state by hand, because normal play does not show
        // them together. Groups and buttons are hidden by scale, the scrolls by height.
        foreach (var group in new[] { d.paintCarUI, d.decorationsUI })
        {
            group.Transform.LocalScale = Vector3.One;
        }

        foreach (var button in new[] { d.nextCarButton, d.raceButton, d.paintingDoneButton, d.rotateCarButton, d.stencilDoneButton })
        {
            button.Transform.LocalScale = new Vector3(Game.Workshop.CarSelect.ShownButtonScale);
        }

        foreach (var panel in new[] { d.bodyColorScroll, d.stencilColorScroll, d.wheelColorScroll, d.carBodyScroll, d.stencilScroll, d.wheelchairPartScroll })
        {
            panel.Transform.Position = panel.Transform.Position with { Y = 0f };
        }

        // No frame has run since the changes, so the rectangles read below would still be the old
        // ones without this.
        UiSystem.RefreshLayout();
        // An image may stand out by half a pixel, which absorbs rounding in the layout. Y grows
        // upward here, so Top is the larger edge.
        var off = Find.All<Image>()
            .Select(image => (image.Name, Rect: image.Rect.WorldRectangle))
            .Where(i => i.Rect.X < -0.5f || i.Rect.Y < -0.5f || i.Rect.Right > width + 0.5f || i.Rect.Top > height + 0.5f)
            .Select(i => $"{i.Name} {i.Rect}");
        Assert.Empty(off);
    }

    /// <summary>
    /// The wheelchair parts are out of sight (under the floor) until fitted, and the fitted one
    /// stands above the floor, whole on the screen and clear of the panels, in the view it is fitted in.
    /// </summary>
    [Theory]
    [InlineData("Rocket", 540, 960)]
    [InlineData("Gun", 540, 960)]
    [InlineData("Rocket", 1280, 720)]
    public void AWheelchairPartIsHiddenUntilFittedAndThenSeen(string part, int width, int height)
    {
        Screen.SetSize(width, height);
        var garage = new GarageDriver(Host);
        garage.Boot(refinishFlow: true);
        // The top of the floor is the dividing line: a hidden part lies wholly below it and a
        // fitted one wholly above.
        var floor = Find.ObjectNamed("Floor")!.GetComponent<MeshRenderer>()!.Bounds.Max.Y;
        // Looks the part up on each call, so the bounds are those of that moment.
        MeshRenderer Part(string name) => Find.ObjectNamed($"{name} part")!.GetComponent<MeshRenderer>()!;
        // Testing the highest point means that not even the tip of a part may show.
        Assert.All(new[] { "Rocket", "Gun" }, name => Assert.True(Part(name).Bounds.Max.Y < floor, $"the {name} part shows above the floor before it is fitted"));

        garage.TakeCar(1);
        garage.Tap(garage.BodyOf(1).Object, MidBody);
        garage.Wait(0.6f + 1.1f + 2.1f);
        garage.Tap(garage.ButtonNamed("Bring body button"));
        garage.Wait(4.1f + 1.1f);
        garage.Tap(garage.WheelsOf(1).First(w => garage.CanReach(w.Object)).Object);
        garage.Wait(4.2f);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 1"));
        garage.Wait(6.5f);
        garage.Tap(garage.ButtonNamed($"{part} part button"));
        garage.Wait(1.6f);

        // The lowest point is tested this time, so a part that has risen only halfway fails.
        Assert.True(Part(part).Bounds.Min.Y > floor, $"the fitted {part} part is still in the floor");
        var problems = new List<string>();
        Check(garage, problems, "fitted part", [Part(part)]);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The decal quad, tapped while a body is out for painting, puts the whole sticker on that
    /// body's bonnet, clear of the cabin, where the paint view looks: each corner of the sticker's
    /// square lands on the body, none under the cabin, for every car.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheDecalLandsWholeOnTheTopOfTheBodyOutForPainting(int car)
    {
        var garage = new GarageDriver(Host);
        garage.Boot(refinishFlow: false);
        garage.TakeCar(car);
        var body = garage.BodyOf(car);
        garage.Tap(body.Object, MidBody);
        garage.Settle();
        // The quad is tapped through its place on the screen, as a player would, so the paint view
        // must show it and no panel may cover it.
        var quad = garage.Camera.WorldToScreenPoint(GarageLayout.DecalQuadPosition);
        garage.Tap(new Vector2(quad.X, quad.Y));
        garage.Host.Step();

        var projector = Find.ObjectNamed("Decal quad projector")!.GetComponent<Platform.Painting.DecalProjector>()!;
        // Proves that the decal went to this car's body, before its position is examined.
        Assert.Same(body.GetComponent<Platform.Painting.PaintableSurface>(), projector.LastSurface);
        var cabin = body.Object.Transform.Find("Cabin")!.Object.GetComponent<MeshRenderer>()!.Bounds;
        var half = GarageLayout.DecalWidth * 0.5f;
        var centre = projector.Transform.Position;
        // The four corners stand for the whole square: if each one is on the bonnet, the sticker
        // does not hang over an edge.
        foreach (var corner in new[] { new Vector2(-half, -half), new Vector2(-half, half), new Vector2(half, -half), new Vector2(half, half) })
        {
            // The sticker lies flat, so the corner's second number runs along the world's Z and
            // the height stays that of the projector.
            var from = centre + new Vector3(corner.X, 0f, corner.Y);
            // Cast straight down for up to 5 units; the hit must be on the body's own object, so a
            // corner over another collider fails too.
            Assert.True(Platform.Physics.PhysicsQuery.Raycast(new Platform.Mathematics.Ray(from, -Vector3.UnitY), out var hit, 5f) && hit.Collider.Object == body.Object, $"the sticker's corner {corner} misses the body");
            // Compares the footprint only, in X and Z. The ray answers for colliders, while this
            // uses the cabin as drawn.
            Assert.False(from.X > cabin.Min.X && from.X < cabin.Max.X && from.Z > cabin.Min.Z && from.Z < cabin.Max.Z, $"the sticker's corner {corner} lies under the cabin {cabin}");
        }

        // The centre is moved to the height of the body's top, then it must be inside the window
        // with no UI graphic in front of it.
        var seen = garage.Camera.WorldToScreenPoint(centre with { Y = body.GetComponent<MeshRenderer>()!.Bounds.Max.Y });
        Assert.True(seen.X > 0f && seen.X < Screen.Width && seen.Y > 0f && seen.Y < Screen.Height && UiSystem.GraphicAt(new Vector2(seen.X, seen.Y)) is null, "the paint view does not see the sticker");
    }

    /// <summary>The taken car as drawn: body, cabin, trim and wheels, without the parked plier and the hidden stencil strip.</summary>
    private static List<MeshRenderer> Car(GarageDriver garage, int number) => Visible(garage.Director.carList[number - 1]);

    /// <summary>
    /// Objects are left out by the start of their names, so renaming the plier, stencil or
    /// turntable objects would bring them into the measured box and fail the views.
    /// </summary>
    private static List<MeshRenderer> Visible(SceneObject root) =>
        [.. root.GetComponentsInChildren<MeshRenderer>().Where(r => !r.Name.StartsWith("Plier", StringComparison.Ordinal) && !r.Name.StartsWith("Stencil", StringComparison.Ordinal) && !r.Name.StartsWith("Turntable", StringComparison.Ordinal))];

    /// <summary>
    /// The usual case: the garage's main camera, with the whole window as its view.
    /// </summary>
    private static void Check(GarageDriver garage, List<string> problems, string step, List<MeshRenderer> subject) =>
        CheckIn(garage, problems, step, garage.Camera, subject, new ScreenRect(0f, 0f, Screen.Width, Screen.Height));

    private static void CheckIn(GarageDriver garage, List<string> problems, string step, Camera camera, List<MeshRenderer> subject, ScreenRect view)
    {
        // One frame runs first, so that the camera and the layout reflect the last step. It also
        // moves the game on by that frame.
        garage.Host.Step();
        var box = ScreenBox(camera, subject);
        // Strict on all four sides, with no tolerance: a subject partly outside is reported even
        // if most of it is visible.
        if (box.X < view.X || box.Y < view.Y || box.Right > view.Right || box.Top > view.Top)
        {
            problems.Add($"{step}: {box} leaves {view}");
        }

        foreach (var card in Find.All<Image>())
        {
            var rect = card.Rect.WorldRectangle;
            // Clipped to the window, so a panel parked beyond the edge shrinks to nothing and
            // cannot count as covering the subject.
            var drawn = new ScreenRect(rect.X, rect.Y, rect.Width, rect.Height).Intersect(new ScreenRect(0f, 0f, Screen.Width, Screen.Height));
            // Images drawn at one pixel or less, such as those scaled to zero, are skipped. An
            // overlap counts only when it is over 2 pixels both ways: 50 by 1.5 passes, 50 by 3 is
            // reported.
            if (drawn.Width > 1f && drawn.Height > 1f && box.Intersect(drawn) is { Width: > 2f, Height: > 2f })
            {
                problems.Add($"{step}: {box} under '{card.Name}' {drawn}");
            }
        }
    }

    private static ScreenRect ScreenBox(Camera camera, List<MeshRenderer> renderers)
    {
        // The limits start reversed, so the first projected point replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Bounds;
            // The three bits of i choose the lower or upper bound for X, Y and Z, which gives all
            // eight corners: i = 5 takes the largest X, the smallest Y and the largest Z. The box
            // around them can be larger than the mesh itself, so the check errs on the strict
            // side.
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var point = camera.WorldToScreenPoint(corner);
                min = Vector2.Min(min, new Vector2(point.X, point.Y));
                max = Vector2.Max(max, new Vector2(point.X, point.Y));
            }
        }

        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
