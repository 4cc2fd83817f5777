/*
 * Plays the garage through GarageDriver at several window sizes and measures where things land on
 * the screen. ScreenBox projects renderer bounds to a rectangle, and Check and CheckIn compare it
 * with the view and with the UI images, adding a line to a list for each failure so that one run
 * reports all the bad views. Other tests use the same projection to follow the car around a lap,
 * to look for cars that should be hidden, and to place decals and stencils. The screen size is set
 * before the garage boots, and each step has to finish before the next tap.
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
    /// A point in the body's own space, turned into a world position with TransformPoint where one
    /// is needed.
    /// </summary>
    private static readonly Vector3 MidBody = new(0f, 0.25f, 0f);

    /// <summary>
    /// Game statics outlive a test, and xUnit builds a new instance for each case, so each one
    /// starts from reset state.
    /// </summary>
    public GarageFramingTests() => Game.GameStatics.Reset();

    /// <summary>
    /// Stencil is not combined with refinish, because the stencil steps lie in the branch that the
    /// refinish flow skips.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1080, 1920)]
    [InlineData(false, true, 1080, 1920)]
    [InlineData(true, false, 1080, 1920)]
    [InlineData(false, false, 1280, 720)]
    [InlineData(true, false, 1280, 720)]
    public void EachViewFramesItsSubjectClearOfThePanels(bool refinish, bool stencil, int width, int height)
    {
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
            // The booth camera draws into its own part of the screen, so the body has to fit that
            // viewport and not the whole window.
            CheckIn(garage, problems, "paint booth", booth, Visible(garage.BodyOf(1).Object), booth.PixelViewport);
            garage.Tap(garage.ButtonNamed("Bring body button"));
            garage.Settle();
        }
        else
        {
            garage.Settle();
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

        // Both flows meet here, with the body back on the car and the wheels next.
        Check(garage, problems, "wheels", Car(garage, 1));
        Check(garage, problems, "wheelchair", Visible(Find.ObjectNamed("Wheelchair")!));

        // With the next-level and race buttons up, the car and the wheelchair stay clear of them.
        var wheel = garage.WheelsOf(1).First(w => garage.CanReach(w.Object));
        // Some wheels may be hidden from the camera, so the first reachable one is tapped; First
        // throws if there is none.
        garage.Tap(wheel.Object);
        garage.Wait(4.2f);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 1"));
        garage.Wait(6.5f);
        garage.Tap(garage.ButtonNamed("Rocket part button"));
        garage.Wait(1.6f);
        // The car and the wheelchair are measured as one subject, so the box also spans the gap
        // between them and no card may sit there either.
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
        // Groups, buttons and panels are put straight into their shown state, without playing the
        // game, so that pieces of different steps are up together and the layout meets its most
        // crowded case.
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

        // The transforms were changed without running a frame, so the layout is refreshed by hand
        // before the rectangles are read.
        UiSystem.RefreshLayout();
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
        // The top of the floor is the dividing line: a hidden part must have its highest point
        // below it, a fitted part its lowest point above it.
        var floor = Find.ObjectNamed("Floor")!.GetComponent<MeshRenderer>()!.Bounds.Max.Y;
        MeshRenderer Part(string name) => Find.ObjectNamed($"{name} part")!.GetComponent<MeshRenderer>()!;
        Assert.All(new[] { "Rocket", "Gun" }, name => Assert.True(Part(name).Bounds.Max.Y < floor, $"the {name} part shows above the floor before it is fitted"));

        garage.TakeCar(1);
        garage.Tap(garage.BodyOf(1).Object, MidBody);
        // Together 3.8 seconds, by which time the body must have driven off, taken its finish and
        // brought up the panel with the button tapped next.
        garage.Wait(0.6f + 1.1f + 2.1f);
        garage.Tap(garage.ButtonNamed("Bring body button"));
        garage.Wait(4.1f + 1.1f);
        garage.Tap(garage.WheelsOf(1).First(w => garage.CanReach(w.Object)).Object);
        garage.Wait(4.2f);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 1"));
        garage.Wait(6.5f);
        garage.Tap(garage.ButtonNamed($"{part} part button"));
        garage.Wait(1.6f);

        Assert.True(Part(part).Bounds.Min.Y > floor, $"the fitted {part} part is still in the floor");
        var problems = new List<string>();
        // Only the fitted part is measured here; the other one remains under the floor.
        Check(garage, problems, "fitted part", [Part(part)]);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The decal quad, tapped while a body is out for painting, puts the whole sticker on that
    /// body's bonnet, clear of the cabin, where the paint view looks: each corner of the sticker's
    /// square lands on the body, none under the cabin, for every car.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void TheDecalLandsWholeOnTheTopOfTheBodyOutForPainting(int car, int turns)
    {
        var garage = new GarageDriver(Host);
        garage.Boot(refinishFlow: false);
        garage.TakeCar(car);
        var body = garage.BodyOf(car);
        garage.Tap(body.Object, MidBody);
        garage.Settle();
        // Turning the body moves its bonnet, so the decal has to find it in each position; every
        // turn settles before the next tap.
        for (var i = 0; i < turns; i++)
        {
            garage.Tap(garage.ButtonNamed("Rotate car button"));
            garage.Settle();
        }
        // The quad's world position is projected to a pixel and tapped there, so the press takes
        // the same route as a player's and fails if something covers the quad.
        var quad = garage.Camera.WorldToScreenPoint(GarageLayout.DecalQuadPosition);
        garage.Tap(new Vector2(quad.X, quad.Y));
        garage.Host.Step();

        var projector = Find.ObjectNamed("Decal quad projector")!.GetComponent<Platform.Painting.DecalProjector>()!;
        // The projector must have reached the paintable surface of this very car's body.
        Assert.Same(body.GetComponent<Platform.Painting.PaintableSurface>(), projector.LastSurface);
        var cabin = body.Object.Transform.Find("Cabin")!.Object.GetComponent<MeshRenderer>()!.Bounds;
        // The sticker is a square centred on the projector, so its corners lie half a width away
        // along X and Z.
        var half = GarageLayout.DecalWidth * 0.5f;
        var centre = projector.Transform.Position;
        foreach (var corner in new[] { new Vector2(-half, -half), new Vector2(-half, half), new Vector2(half, -half), new Vector2(half, half) })
        {
            var from = centre + new Vector3(corner.X, 0f, corner.Y);
            // A ray goes down from each corner for at most 5 units, and the first thing hit must
            // be the body itself; hitting another object counts as a miss.
            Assert.True(Platform.Physics.PhysicsQuery.Raycast(new Platform.Mathematics.Ray(from, -Vector3.UnitY), out var hit, 5f) && hit.Collider.Object == body.Object, $"the sticker's corner {corner} misses the body");
            // Compared on X and Z alone, because the question is whether the corner lies beneath
            // the cabin's outline, whatever its height.
            Assert.False(from.X > cabin.Min.X && from.X < cabin.Max.X && from.Z > cabin.Min.Z && from.Z < cabin.Max.Z, $"the sticker's corner {corner} lies under the cabin {cabin}");
        }

        // The sticker's centre is lifted to the top of the body before projecting, as that is
        // where it is seen; a null graphic means no UI covers that pixel.
        var seen = garage.Camera.WorldToScreenPoint(centre with { Y = body.GetComponent<MeshRenderer>()!.Bounds.Max.Y });
        Assert.True(seen.X > 0f && seen.X < Screen.Width && seen.Y > 0f && seen.Y < Screen.Height && UiSystem.GraphicAt(new Vector2(seen.X, seen.Y)) is null, "the paint view does not see the sticker");
    }

    /// <summary>
    /// The race is filmed so that the player's car is seen: from when it sets off until it has
    /// driven a whole lap, on every frame its body is whole on the screen and its middle under
    /// no card, in both body flows (their views leave the camera at different pitches and fields
    /// of view) and both kinds of window.
    /// </summary>
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(false, 1024, 600)]
    [InlineData(true, 540, 960)]
    [InlineData(true, 1024, 600)]
    public void ThePlayersCarIsInViewForAWholeLap(bool refinish, int width, int height)
    {
        Screen.SetSize(width, height);
        var garage = new GarageDriver(Host);
        garage.Boot(refinish);
        // The two flows reach the wheel step by different routes, and from there on the steps are
        // the same.
        if (refinish)
        {
            garage.TakeCar(1);
            garage.Tap(garage.BodyOf(1).Object, MidBody);
            garage.Settle();
            garage.Tap(garage.ButtonNamed("Bring body button"));
            garage.Settle();
        }
        else
        {
            garage.ToTheWheels(1);
        }

        garage.Tap(garage.WheelsOf(1).First(w => garage.CanReach(w.Object)).Object);
        garage.Wait(4.2f);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 2"));
        garage.Settle();
        garage.Tap(garage.ButtonNamed("Rocket part button"));
        garage.Settle();
        garage.Tap(garage.ButtonNamed("Race button"));
        var car = garage.Director.selectedCar!;
        var follower = car.GetComponent<Platform.Paths.PathFollower>()!;
        // The follower is enabled when the car sets off, so the countable frames begin there and
        // not at the button press.
        garage.WaitUntil(() => follower.Enabled, "the race to start");

        var screen = new ScreenRect(0f, 0f, Screen.Width, Screen.Height);
        // The list of renderers is taken once, but their bounds are read anew in each frame, so
        // the box follows the moving car.
        var body = Visible(garage.BodyOf(1).Object);
        var frames = 0;
        var unseen = new List<string>();
        // The condition doubles as the measurement: each time it is evaluated it records whether
        // the car is seen, and it ends the wait when the first lap is complete.
        garage.WaitUntil(
            () =>
            {
                frames++;
                var box = ScreenBox(garage.Camera, body);
                var middle = garage.Camera.WorldToScreenPoint(garage.BodyOf(1).Transform.TransformPoint(MidBody));
                // A point behind the camera can still project to coordinates inside the screen, so
                // the depth has to be positive too.
                var whole = box.X >= 0f && box.Y >= 0f && box.Right <= screen.Right && box.Top <= screen.Top && middle.Z > 0f;
                if (!whole || UiSystem.GraphicAt(new Vector2(middle.X, middle.Y)) is not null)
                {
                    unseen.Add($"{follower.Distance:F1}: {box}");
                }

                return follower.Laps >= 1;
            },
            "a whole lap",
            60f);

        // Guards against an empty success: if the lap ended after a handful of frames, the check
        // below would pass having seen almost nothing.
        Assert.True(frames > 300, $"a lap of only {frames} frames");
        Assert.True(unseen.Count == 0, $"{unseen.Count} of {frames} frames without the car:\n{string.Join("\n", unseen.Take(20))}");
    }

    /// <summary>
    /// A wide window's views reach the carousel places beside the taken car: once a car is
    /// taken, no other car is drawn in the attach and paint views, and a tap where a neighbour
    /// stood starts nothing on it; the taken car is the one painted.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void OnlyTheTakenCarIsSeenAndWorkedOnAfterTheCarousel(int taken)
    {
        Screen.SetSize(1024, 600);
        var garage = new GarageDriver(Host);
        garage.Boot(refinishFlow: false);
        var others = Enumerable.Range(1, 4).Where(n => n != taken).ToArray();
        // Where each neighbour would stand with the taken car in front, worked out before TakeCar
        // while the row is at its start. Taking car 4 moves the row by -3 * 3 = -9.
        var stood = others.ToDictionary(n => n, n => garage.BodyOf(n).Transform.TransformPoint(MidBody) + new Vector3(-3f * (taken - 1), 0f, 0f));
        garage.TakeCar(taken);
        var problems = new List<string>();
        NoOtherCarDrawn(garage, others, problems, "attach");

        foreach (var n in others)
        {
            var point = garage.Camera.WorldToScreenPoint(stood[n]);
            garage.Tap(new Vector2(point.X, point.Y));
            garage.Settle();
            // A tap counts as ignored if no body was selected and the neighbour's body can still
            // be selected.
            if (garage.Director.selectedCarBody is not null || !garage.BodyOf(n).isSelectable)
            {
                problems.Add($"a tap where car {n} stood took {garage.Director.selectedCarBody?.Name}");
            }
        }

        garage.Tap(garage.BodyOf(taken).Object, MidBody);
        garage.Settle();
        Assert.Same(garage.BodyOf(taken).Object, garage.Director.selectedCarBody);
        NoOtherCarDrawn(garage, others, problems, "paint");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void NoOtherCarDrawn(GarageDriver garage, int[] others, List<string> problems, string step)
    {
        var screen = new ScreenRect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var n in others)
        {
            var root = garage.Director.carList[n - 1];
            // Looks at the car and at its turntable. Pliers and stencils are skipped by name, and
            // a renderer counts as drawn only if it is active and its box overlaps the screen with
            // a real area.
            var drawn = root.GetComponentsInChildren<MeshRenderer>()
                .Concat(Find.ObjectNamed($"Turntable {n}")!.GetComponentsInChildren<MeshRenderer>())
                .Where(r => r.IsActiveAndEnabled && !r.Name.StartsWith("Plier", StringComparison.Ordinal) && !r.Name.StartsWith("Stencil", StringComparison.Ordinal))
                .Where(r => ScreenBox(garage.Camera, [r]).Intersect(screen) is { Width: > 0f, Height: > 0f });
            problems.AddRange(drawn.Select(r => $"{step}: car {n}'s {r.Name} is drawn"));
        }
    }

    /// <summary>
    /// A stencil image goes on the side of the body the player sees, however TURN has left the
    /// body: "T" taps TURN, a letter taps that stencil image (b bear, c crown, l lol, x x).
    /// </summary>
    [Theory]
    [InlineData("c")]
    [InlineData("Tc")]
    [InlineData("TTl")]
    [InlineData("bTx")]
    [InlineData("TcTb")]
    public void TheChosenStencilFacesTheCamera(string steps)
    {
        var garage = new GarageDriver(Host);
        garage.Boot(refinishFlow: false);
        garage.TakeCar(1);
        var body = garage.BodyOf(1);
        garage.Tap(body.Object, MidBody);
        garage.Settle();
        // Overwritten by each stencil letter, so the last image chosen is the one checked: "TcTb"
        // turns, picks the crown, turns again and is judged on the bear.
        var chosen = -1;
        foreach (var step in steps)
        {
            if (step == 'T')
            {
                garage.Tap(garage.ButtonNamed("Rotate car button"));
            }
            else
            {
                // The first letter of the name identifies the image, and the index found also
                // picks the matching child of the strip below, so both must keep the same order.
                chosen = Array.FindIndex(StencilArt.Names, name => name[0] == step);
                garage.Tap(garage.ButtonNamed($"Stencil {StencilArt.Names[chosen]} button"));
            }

            garage.Settle();
        }

        var image = body.stencilQuadParent.Transform.GetChild(chosen);
        var toCamera = garage.Camera.Transform.Position - image.Position;
        var fromBody = image.Position - body.Transform.TransformPoint(MidBody);
        // Heights are dropped so that only the side counts: a positive product means the image
        // lies on the camera's side of the body's middle.
        Assert.True(Vector3.Dot(fromBody with { Y = 0f }, toCamera with { Y = 0f }) > 0f, $"the stencil is on the far side of the body (steps {steps})");
        // The image is seen from the side opposite to its forward direction, so that reversed
        // direction has to point towards the camera.
        Assert.True(Vector3.Dot(-image.Forward, toCamera) > 0f, "the stencil image faces into the body");
        Assert.True(garage.Camera.WorldToScreenPoint(image.Position) is { Z: > 0f } seen && seen.X > 0f && seen.X < Screen.Width && seen.Y > 0f && seen.Y < Screen.Height, "the stencil is off the screen");
    }

    /// <summary>The taken car as drawn: body, cabin, trim and wheels, without the parked plier and the hidden stencil strip.</summary>
    private static List<MeshRenderer> Car(GarageDriver garage, int number) => Visible(garage.Director.carList[number - 1]);

    /// <summary>
    /// Parts are left out by the start of their names, so renaming a plier, stencil or turntable
    /// would bring it into the measured box.
    /// </summary>
    private static List<MeshRenderer> Visible(SceneObject root) =>
        [.. root.GetComponentsInChildren<MeshRenderer>().Where(r => !r.Name.StartsWith("Plier", StringComparison.Ordinal) && !r.Name.StartsWith("Stencil", StringComparison.Ordinal) && !r.Name.StartsWith("Turntable", StringComparison.Ordinal))];

    private static void Check(GarageDriver garage, List<string> problems, string step, List<MeshRenderer> subject) =>
        CheckIn(garage, problems, step, garage.Camera, subject, new ScreenRect(0f, 0f, Screen.Width, Screen.Height));

    private static void CheckIn(GarageDriver garage, List<string> problems, string step, Camera camera, List<MeshRenderer> subject, ScreenRect view)
    {
        // A frame is run first so that the positions and layout are current; each check therefore
        // also moves the game on by one frame.
        garage.Host.Step();
        var box = ScreenBox(camera, subject);
        if (box.X < view.X || box.Y < view.Y || box.Right > view.Right || box.Top > view.Top)
        {
            problems.Add($"{step}: {box} leaves {view}");
        }

        foreach (var card in Find.All<Image>())
        {
            var rect = card.Rect.WorldRectangle;
            // Cards are clipped to the screen, so panels parked outside it or buttons shrunk to
            // nothing have no area and are passed over. An overlap has to exceed 2 pixels both
            // ways to count, which forgives edges that merely touch.
            var drawn = new ScreenRect(rect.X, rect.Y, rect.Width, rect.Height).Intersect(new ScreenRect(0f, 0f, Screen.Width, Screen.Height));
            if (drawn.Width > 1f && drawn.Height > 1f && box.Intersect(drawn) is { Width: > 2f, Height: > 2f })
            {
                problems.Add($"{step}: {box} under '{card.Name}' {drawn}");
            }
        }
    }

    private static ScreenRect ScreenBox(Camera camera, List<MeshRenderer> renderers)
    {
        // The extremes start the wrong way round so that the first projected corner sets both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Bounds;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the minimum or maximum on X, Y and Z, giving all
                // eight corners: i = 5 takes maximum X, minimum Y and maximum Z. All eight are
                // needed, since perspective can make any of them the outermost on screen.
                var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var point = camera.WorldToScreenPoint(corner);
                min = Vector2.Min(min, new Vector2(point.X, point.Y));
                max = Vector2.Max(max, new Vector2(point.X, point.Y));
            }
        }

        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
