/*
 * Checks which garage buttons can be pressed at each step, which title and hint go with it, and
 * that early presses do not block the way on. Both tests run once for each body flow and branch
 * only at the body step; wheels, part and race are shared. Pressable and CanTap ask the UI what
 * lies under a point, so a covered button or body counts as out of reach. Shown steps one frame
 * before it reads the labels, so asking for the title also moves the garage on.
 */
using App.Scenes.Garage;
using Platform.Device;
using Platform.Objects;
using Platform.Tests;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// The garage's steps as a player meets them: what can be pressed at each step, that pressing
/// things early never leaves the player without a way on, and the hints the title card gives.
/// </summary>
public class GarageStepsTests : RuntimeTest
{
    private static readonly System.Numerics.Vector3 MidBody = new(0f, 0.25f, 0f);

    /// <summary>
    /// xUnit builds a new instance for each theory case too, so both flows start from cleared
    /// statics.
    /// </summary>
    public GarageStepsTests() => Game.GameStatics.Reset();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachStepOffersOnlyItsOwnButtons(bool refinish)
    {
        var garage = Boot(refinish);
        // Pressable sorts by ordinal order, so the expected lists here and below must be written
        // in that order as well.
        Assert.Equal(["Car choice button", "Next car button", "Previous car button"], Pressable(garage));
        Assert.Equal(StepTitle.Carousel, Shown(garage));

        garage.TakeCar(2);
        // With a car taken no button is offered; the way on is a tap on the body, which is a scene
        // object and so is not listed.
        Assert.Empty(Pressable(garage));
        Assert.Equal(StepTitle.TapBody, Shown(garage));

        garage.Tap(garage.BodyOf(2).Object, MidBody);
        if (refinish)
        {
            garage.Settle();
            Assert.Equal(["Bring body button"], Pressable(garage));
            Assert.Equal(StepTitle.Refinish, Shown(garage));
            garage.Wait(2.1f);
            garage.Tap(garage.ButtonNamed("Bring body button"));
            garage.Settle();
        }
        else
        {
            garage.Settle();
            Assert.Equal(
                [.. Colours("Body colour panel"), "Painting done button", "Rotate car button", "Stencil bear button", "Stencil crown button", "Stencil lol button", "Stencil view button", "Stencil x button"],
                Pressable(garage));
            Assert.Equal(StepTitle.PickPaint, Shown(garage));

            garage.Tap(garage.ButtonNamed("Stencil crown button"));
            garage.Wait(0.6f);
            // A chosen stencil takes away the painting done button and the other stencil choices.
            // The body colours and the turn button stay, and the stencil colours and their done
            // button join them.
            Assert.Equal([.. Colours("Body colour panel"), "Rotate car button", .. Colours("Stencil colour panel"), "Stencil done button"], Pressable(garage));
            Assert.Equal(StepTitle.PickStencilColour, Shown(garage));
            garage.Tap(garage.ButtonNamed("Stencil colour panel 2"));
            garage.Wait(0.6f);
            Assert.Equal(StepTitle.StencilDone, Shown(garage));
            garage.Tap(garage.ButtonNamed("Stencil done button"));
            garage.Settle();
        }

        // The wheel colours can be pressed before any wheel is off; it is the title that moves
        // from TapWheel to PickWheelColour once a wheel has been removed.
        Assert.Equal(Colours("Wheel colour panel"), Pressable(garage));
        Assert.Equal(StepTitle.TapWheel, Shown(garage));
        TapAWheel(garage, 2);
        Assert.Equal(StepTitle.PickWheelColour, Shown(garage));
        garage.Tap(garage.ButtonNamed("Wheel colour panel 4"));
        garage.Wait(1.1f);
        // The next level is on offer before any part or race, while the race button joins the list
        // only after a part has been fitted.
        Assert.Equal(["Gun part button", "Next level button", "Rocket part button"], Pressable(garage));
        Assert.Equal(StepTitle.Wheelchair, Shown(garage));

        garage.Tap(garage.ButtonNamed("Gun part button"));
        garage.Wait(0.6f);
        Assert.Equal(["Gun part button", "Next level button", "Race button", "Rocket part button"], Pressable(garage));
        garage.Tap(garage.ButtonNamed("Race button"));
        garage.Wait(1.1f);
        Assert.Equal(["Next level button"], Pressable(garage));
        Assert.Equal(StepTitle.Racing, Shown(garage));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The mischief order: everything the player might press before its step, pressed where it
    /// shows when it is shown, then a car taken and the race asked for at once. The garage must
    /// still lead on to the next level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PressingThingsEarlyNeverLeavesThePlayerWithoutAWayOn(bool refinish)
    {
        var garage = Boot(refinish);
        var early = new[] { "Rocket part button", "Gun part button", "Race button", "Stencil bear button", "Stencil done button", "Painting done button", "Wheel colour panel 1", "Next level button" };
        // All the spots are measured before the first tap, since a tap could change the layout.
        // The taps then go to bare positions, whatever is there at that moment.
        var spots = early.ToDictionary(name => name, name => ShownCentre(garage, name));
        foreach (var name in early)
        {
            garage.Tap(spots[name]);
        }

        var quad = garage.Camera.WorldToScreenPoint(GarageLayout.DecalQuadPosition);
        garage.Tap(new System.Numerics.Vector2(quad.X, quad.Y));
        garage.TakeCar(1);
        // The race is asked for straight after the car is taken, before its body has been tapped;
        // the 8 seconds that follow give a wrongly started race time to show.
        garage.Tap(spots["Race button"]);
        garage.Wait(8f);
        // Either a button or the car's body will do as a way on, because after a car is taken the
        // body can be the only thing to tap.
        Assert.True(Pressable(garage).Count > 0 || CanTap(garage, garage.BodyOf(1).Object), "nothing left to press after the early presses");
        var carX = garage.Director.selectedCar!.Transform.Position.X;
        // The car must still stand within half a unit of X 0: -0.4 passes, 0.6 fails.
        Assert.True(MathF.Abs(carX) < 0.5f, $"the car left for a race (x {carX}) before the next level could be reached");

        garage.Tap(garage.BodyOf(1).Object, MidBody);
        if (refinish)
        {
            garage.Settle();
            garage.Tap(garage.ButtonNamed("Bring body button"));
            garage.Settle();
        }
        else
        {
            garage.Settle();
            // A colour is picked but nothing is painted, so this also checks that the paint step
            // can be finished without a stroke.
            garage.Tap(garage.ButtonNamed("Body colour panel 1"));
            garage.Tap(garage.ButtonNamed("Painting done button"));
            garage.Settle();
        }

        TapAWheel(garage, 1);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 2"));
        garage.Wait(1.1f);
        garage.Tap(garage.ButtonNamed("Rocket part button"));
        garage.Wait(0.6f);
        garage.Tap(garage.ButtonNamed("Race button"));
        garage.Wait(10f);
        Assert.Contains("Next level button", Pressable(garage));
        garage.Tap(garage.ButtonNamed("Next level button"));
        garage.Host.Step(3);
        // The next level was pressed properly just once; an early tap that had already moved the
        // level on would show up here.
        Assert.Equal("LEVEL 2", Find.ObjectNamed("Level label")!.GetComponent<Label>()!.Text);
    }

    /// <summary>The buttons a tap at their centre reaches, by name, sorted.</summary>
    private static List<string> Pressable(GarageDriver garage)
    {
        var names = new List<string>();
        foreach (var button in Find.All<Button>())
        {
            // The centre must lie on the screen, edges included, and the graphic found there must
            // belong to the button's own object. A button under a panel is left out even if it is
            // interactable, and so is one where no graphic is found.
            var centre = button.Rect.WorldRectangle.Center;
            if (button.Interactable && centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height
                && UiSystem.GraphicAt(centre)?.Object == button.Object)
            {
                names.Add(button.Name);
            }
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Colours("Wheel colour panel") gives "Wheel colour panel 1" to "Wheel colour panel 5". Single
    /// digits keep these in ordinal order; a number 10 would sort before 2 and no longer match
    /// Pressable.
    /// </summary>
    private static string[] Colours(string panel) => [.. Enumerable.Range(1, 5).Select(n => $"{panel} {n}")];

    /// <summary>
    /// The step lets the labels take up the latest change before they are read.
    /// </summary>
    private static (string Title, string Hint) Shown(GarageDriver garage)
    {
        garage.Host.Step();
        return (Find.ObjectNamed("Title")!.GetComponent<Label>()!.Text, Find.ObjectNamed("Hint")!.GetComponent<Label>()!.Text);
    }

    /// <summary>Where a button's middle is drawn once it is shown: its scale and its parents' set to 1 for the measurement.</summary>
    private static System.Numerics.Vector2 ShownCentre(GarageDriver garage, string name)
    {
        var button = garage.ButtonNamed(name);
        var scaled = new List<(Transform Transform, System.Numerics.Vector3 Scale)>();
        // Goes from the button up to the root and touches only transforms whose X scale is exactly
        // 0; one at 0.5 keeps its scale. The whole old scale is stored, so Y and Z come back as
        // they were.
        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            if (t.LocalScale.X == 0f)
            {
                scaled.Add((t, t.LocalScale));
                t.LocalScale = System.Numerics.Vector3.One;
            }
        }

        // The rectangle follows the new scales only after a layout refresh. The second refresh,
        // after the scales are put back, hides the button again for the layout, so the measurement
        // leaves nothing behind for the taps that follow.
        UiSystem.RefreshLayout();
        var centre = button.Rect.WorldRectangle.Center;
        foreach (var (transform, scale) in scaled)
        {
            transform.LocalScale = scale;
        }

        UiSystem.RefreshLayout();
        return centre;
    }

    /// <summary>Taps the nearest wheel of the car that a player can see and reach, and waits for its removal.</summary>
    private static void TapAWheel(GarageDriver garage, int carNumber)
    {
        // Takes the first wheel in the order of WheelsOf that CanReach accepts, and fails with a
        // message when there is none. The wait afterwards lets callers go straight on to the wheel
        // colours.
        var wheel = garage.WheelsOf(carNumber).FirstOrDefault(w => garage.CanReach(w.Object));
        Assert.True(wheel is not null, "no wheel of the car can be tapped");
        garage.Tap(wheel.Object);
        garage.Wait(4.2f);
    }

    /// <summary>
    /// The opposite test to Pressable: the body's middle must be in front of the camera and inside
    /// the screen with no UI graphic over it, since a graphic there would stand between the tap and
    /// the car.
    /// </summary>
    private static bool CanTap(GarageDriver garage, SceneObject target)
    {
        var point = garage.Camera.WorldToScreenPoint(target.Transform.TransformPoint(MidBody));
        return point.Z > 0f && point.X > 0f && point.Y > 0f && point.X < Screen.Width && point.Y < Screen.Height
            && UiSystem.GraphicAt(new System.Numerics.Vector2(point.X, point.Y)) is null;
    }

    private GarageDriver Boot(bool refinish)
    {
        var garage = new GarageDriver(Host);
        garage.Boot(refinish);
        return garage;
    }
}
