/*
 * Checks the wheel work on a taken car: a press takes a wheel off and turns the car half round,
 * and a colour button recolours the removed wheels and brings them back. The director's
 * selectedWheelsList links the two steps, as presses add to it and the colour button works on what
 * it holds. Most tests call the hooks and buttons directly and compare poses after fixed waits, so
 * they depend on the length of the animations. The camera-side test goes through real taps
 * instead, because it is about what the player can reach and see. The last test covers the
 * wheelchair parts fitted after the wheels.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Objects;

namespace App.Tests;

public class WheelTests : GarageTest
{
    /// <summary>
    /// Time for one whole removal, the car's turn included. The wheel has shrunk away by 3.12 s and
    /// the turn follows, so a shorter wait would let the next press overlap it.
    /// </summary>
    private const float RemovalSeconds = 4.2f;

    public enum WheelPress
    {
        InTheCarousel,
        /// <summary>
        /// The press lands on car 2, which the swipe is bringing in.
        /// </summary>
        WhileTheRowSlides,
        OnTheTakenCar,
        /// <summary>
        /// The colour is chosen while no wheel is off, and a later press must still count.
        /// </summary>
        AfterAColourIsChosen,
        Twice,
    }

    /// <summary>A listed press runs the removal to its end: the wheel is gone and the car turned half round per run.</summary>
    [Theory]
    [InlineData(WheelPress.InTheCarousel, 0, null)]
    [InlineData(WheelPress.WhileTheRowSlides, 0, null)]
    [InlineData(WheelPress.OnTheTakenCar, 1, 90f)]
    [InlineData(WheelPress.AfterAColourIsChosen, 1, 90f)]
    [InlineData(WheelPress.Twice, 2, 270f)]
    public void WheelPressesCountOnlyOnceACarIsTakenAndRepeatsAreListedAgain(WheelPress press, int listed, float? carYaw)
    {
        // The swipe moves the row on by one, so the wheel pressed there belongs to the second car.
        var carNumber = press == WheelPress.WhileTheRowSlides ? 2 : 1;
        switch (press)
        {
            case WheelPress.WhileTheRowSlides:
                // No settling afterwards: the press has to land while the row is still moving.
                Garage.Swipe(-200f);
                break;
            case WheelPress.InTheCarousel:
                break;
            default:
                Garage.TakeCar(1);
                break;
        }

        if (press == WheelPress.AfterAColourIsChosen)
        {
            Garage.Director.SelectWheelsColorButton(2);
            Garage.Settle();
        }

        var wheel = Garage.WheelsOf(carNumber)[0];
        // Taken before the press, so an ignored press can be shown to leave the wheel's size
        // alone.
        var rest = wheel.Transform.LocalScale;
        HookCalls.PointerPressed(wheel);
        if (press == WheelPress.Twice)
        {
            HookCalls.PointerPressed(wheel);
        }

        // Checked before a frame runs, so the wheel must be listed by the press itself and not at
        // the end of the removal. Two presses list the same wheel twice.
        Assert.Equal(listed, Garage.Director.selectedWheelsList.Count);
        Garage.Settle();
        if (carYaw is { } yaw)
        {
            Assert.Equal(Vector3.Zero, wheel.Transform.LocalScale);
            var car = Garage.Director.selectedCar!.Transform;
            // A taken car starts at -90 degrees and each run adds 180, giving 90 after one and 270
            // after two. As an orientation 270 equals the starting -90, so the wheel's zero scale
            // and the list count are what show that two runs took place.
            Assert.True(Rotations.Angle(Rotations.FromEuler(0f, yaw, 0f), car.Rotation) < 0.2f, $"car at {car.EulerAngles}");
        }
        else
        {
            Assert.Equal(rest, wheel.Transform.LocalScale);
        }
    }

    /// <summary>
    /// From -90 degrees, steps of 180 give 90, then 270, then 450, which is 90 again.
    /// </summary>
    [Theory]
    [InlineData(1, 90f)]
    [InlineData(2, 270f)]
    [InlineData(3, 90f)]
    public void EachFinishedRemovalTurnsTheCarByHalf(int removals, float expectedYaw)
    {
        Garage.TakeCar(1);
        var wheels = Garage.WheelsOf(1);
        for (var i = 0; i < removals; i++)
        {
            HookCalls.PointerPressed(wheels[i]);
            // Each removal ends before the next press, so the turns follow one another instead of
            // overlapping.
            Garage.Wait(RemovalSeconds);
        }

        var car = Garage.Director.selectedCar!.Transform;
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, expectedYaw, 0f), car.Rotation) < 0.2f, $"car at {car.EulerAngles}");
    }

    [Fact]
    public void TheRemovalFollowsItsTimeline()
    {
        Garage.TakeCar(1);
        var wheel = Garage.WheelsOf(1)[0];
        var car = Garage.Director.selectedCar!.Transform;
        // The first pull is measured along the world's Z, while the later flight is measured in
        // the wheel's local space.
        var worldZ = wheel.Transform.Position.Z;
        HookCalls.PointerPressed(wheel);

        Garage.Wait(2f);
        Assert.Equal(worldZ - 0.5f, wheel.Transform.Position.Z, 3);
        Garage.Wait(1.02f);
        // At 3.02 s the wheel is between its two stops, already past the pull of 0.5 and short of
        // the final -3.
        Assert.True(wheel.Transform.LocalPosition.Z < -0.5f && wheel.Transform.LocalPosition.Z > -3f);
        Garage.Wait(0.1f);
        Assert.Equal(Vector3.Zero, wheel.Transform.LocalScale);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, -90f, 0f), car.Rotation) < 1f, "the car turns only after the shrink");
        Garage.Wait(2.0f);
        // At 5.12 s the flight has gone on to its end although the wheel has been invisible since
        // the shrink.
        Assert.Equal(-3f, wheel.Transform.LocalPosition.Z, 3);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 90f, 0f), car.Rotation) < 0.2f);
    }

    /// <summary>
    /// A negative red marks a number that has no colour: button 7 must leave the old colour but
    /// still bring the wheels back.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 0f, 0f)]
    [InlineData(7, -1f, 0f, 0f)]
    public void TheColourButtonRecoloursTheRemovedWheelsSlotAndBringsThemBack(int number, float r, float g, float b)
    {
        Garage.TakeCar(2);
        var wheels = Garage.WheelsOf(2);
        HookCalls.PointerPressed(wheels[0]);
        HookCalls.PointerPressed(wheels[1]);
        Garage.Wait(RemovalSeconds + 1f);
        var before = wheels[0].WheelMeshRenderer.GetSharedMaterial(0)!.Color;
        var bodyY = Garage.BodyOf(2).Transform.Position.Y;
        // Set by hand because this test does not tap the body, and the return lifts and tilts the
        // body held here.
        Garage.Director.selectedCarBody = Garage.BodyOf(2).Object;

        Garage.Director.SelectWheelsColorButton(number);
        Garage.Wait(6.5f);

        var expected = r < 0f ? before : new Rgba(r, g, b, 1f);
        Assert.All(wheels[..2], wheel =>
        {
            Assert.Equal(expected, wheel.WheelMeshRenderer.GetSharedMaterial(0)!.Color);
            Assert.True(Vector3.Distance(new Vector3(0f, 0.03f, 0f), wheel.Transform.LocalPosition) < 1e-3f);
            Assert.Equal(new Vector3(1.4f), wheel.Transform.LocalScale);

            // Back the size of the wheels never taken off.
            Assert.Equal(wheels[2].Transform.LocalScale, wheel.Transform.LocalScale);
        });
        // The third wheel was not removed, so its colour shows that the recolour reaches listed
        // wheels only.
        Assert.Equal(before, wheels[2].WheelMeshRenderer.GetSharedMaterial(0)!.Color);

        // Both lifts start in the same frame, each from the height it finds then.
        Assert.Equal(bodyY + 0.06f, Garage.BodyOf(2).Transform.Position.Y, 3);
        Assert.Equal(CarSelect.HiddenLowY, Garage.Director.wheelColorScroll.Transform.Position.Y, 2);
        Assert.Equal(new Vector3(0.7f), Garage.Director.nextCarButton.Transform.LocalScale);
    }

    [Fact]
    public void ASecondColourPressRecoloursAndReplaysTheReturnAndTheBodyTiltsAndLiftsAgain()
    {
        Garage.TakeCar(3);
        var wheel = Garage.WheelsOf(3)[0];
        var body = Garage.BodyOf(3);
        HookCalls.PointerPressed(wheel);
        Garage.Wait(RemovalSeconds);
        Garage.Director.selectedCarBody = body.Object;
        var bodyY = body.Transform.Position.Y;

        Garage.Director.SelectWheelsColorButton(1);
        Garage.Wait(6.5f);
        // Pressed after the first return has ended, so the second lift starts from the height the
        // first one left.
        Garage.Director.SelectWheelsColorButton(4);
        Garage.Wait(6.5f);

        Assert.Equal(new Rgba(0f, 1f, 0f, 1f), wheel.WheelMeshRenderer.GetSharedMaterial(0)!.Color);
        // One return lifts the body by 0.06, so two in turn give 0.12. The tilt does not add up:
        // it ends on the same rotationValue again.
        Assert.Equal(bodyY + 0.12f, body.Transform.Position.Y, 3);
        Assert.True(Rotations.Angle(Rotations.FromEuler(body.rotationValue, 0f, 0f), body.Transform.LocalRotation) < 0.1f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.03f, 0f), wheel.Transform.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void TwoMaterialWheelsRecolourTheirSecondSlot()
    {
        Garage.TakeCar(1);
        var wheel = Garage.WheelsOf(1)[0];
        // Slot 0 is the tyre on these wheels and must keep its colour; the recolour belongs in
        // slot 1.
        var tyre = wheel.WheelMeshRenderer.GetSharedMaterial(0)!.Color;
        HookCalls.PointerPressed(wheel);
        Garage.Director.selectedCarBody = Garage.BodyOf(1).Object;

        Garage.Director.SelectWheelsColorButton(4);

        // No frame has run since the press, so the colour changes at once and does not wait for
        // the return.
        Assert.Equal(tyre, wheel.WheelMeshRenderer.GetSharedMaterial(0)!.Color);
        Assert.Equal(new Rgba(0f, 1f, 0f, 1f), wheel.WheelMeshRenderer.GetSharedMaterial(1)!.Color);
        // Car 4's wheels must not pick up the green, as they would if the colour were written to a
        // material both cars use.
        Assert.NotEqual(new Rgba(0f, 1f, 0f, 1f), Garage.WheelsOf(4)[0].WheelMeshRenderer.GetSharedMaterial(1)!.Color);
    }

    [Fact]
    public void AColourWithNoWheelRemovedOnlyMarksTheColourChosen()
    {
        Garage.TakeCar(1);

        Garage.Director.SelectWheelsColorButton(2);
        Garage.Wait(1.1f);

        Assert.True(Garage.Director.isColorSelected);
        // The button for the next level stays hidden, since no wheel came back to finish the step.
        Assert.Equal(Vector3.Zero, Garage.Director.nextCarButton.Transform.LocalScale);
        Assert.Equal(CarSelect.HiddenLowY, Garage.Director.wheelColorScroll.Transform.Position.Y, 2);
    }

    [Fact]
    public void AColourPressedMidRemovalStillBringsTheWheelBack()
    {
        Garage.TakeCar(1);
        var wheel = Garage.WheelsOf(1)[0];
        Garage.Director.selectedCarBody = Garage.BodyOf(1).Object;
        HookCalls.PointerPressed(wheel);
        Garage.Wait(1f);

        Garage.Director.SelectWheelsColorButton(1);
        // Longer than the usual 6.5 s, because about three seconds of the removal are still to run
        // when the colour is pressed.
        Garage.Wait(8.5f);

        Assert.True(Vector3.Distance(new Vector3(0f, 0.03f, 0f), wheel.Transform.LocalPosition) < 1e-3f, $"wheel at {wheel.Transform.LocalPosition}");
        Assert.Equal(new Vector3(1.4f), wheel.Transform.LocalScale);
    }

    /// <summary>
    /// Each removal turns the car to its other side, so the player takes wheels off both sides in
    /// turn; coloured, they go back where the camera sees the most of them (one off: that one; one
    /// off each side: the side shown; two off one side and one off the other: those two). After
    /// a stencil the car stands end-on, and the wheel's side is turned to the camera.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(1, 1, true)]
    public void TheColouredWheelsGoBackOnTheSideThePlayerSees(int removals, int seen, bool stencil)
    {
        if (stencil)
        {
            Garage.TakeCar(1);
            Garage.Tap(Garage.BodyOf(1).Object, new Vector3(0f, 0.25f, 0f));
            Garage.Settle();
            Garage.Tap(Garage.ButtonNamed("Stencil crown button"));
            Garage.Settle();
            Garage.Tap(Garage.ButtonNamed("Stencil done button"));
            Garage.Settle();
        }
        else
        {
            Garage.ToTheWheels(1);
        }

        for (var i = 0; i < removals; i++)
        {
            // The car turns after each removal, so the reachable wheel is on the other side each
            // time. Three removals take two wheels from one side and one from the other. Skipping
            // listed wheels keeps a repeat press from counting as a removal.
            var wheel = Garage.WheelsOf(1).First(w => !Garage.Director.selectedWheelsList.Contains(w) && Garage.CanReach(w.Object));
            Garage.Tap(wheel.Object);
            Garage.Wait(RemovalSeconds);
        }

        Garage.Tap(Garage.ButtonNamed("Wheel colour panel 3"));
        Garage.Settle();

        var red = new Rgba(1f, 0f, 0f, 1f);
        var returned = Garage.Director.selectedWheelsList;
        Assert.All(returned, w => Assert.Equal(red, w.WheelMeshRenderer.GetSharedMaterial(1)!.Color));
        // Both tests are needed: a wheel can be reachable by a tap and still be seen edge-on,
        // where its colour does not show.
        Assert.Equal(seen, returned.Count(w => Garage.CanReach(w.Object) && FacesTheCamera(w)));
    }

    /// <summary>Whether the wheel's outer face, where its colour shows, is turned toward the camera rather than seen edge-on.</summary>
    private bool FacesTheCamera(Wheel wheel)
    {
        // The outer face points against the parent's forward axis, so the direction is negated.
        var outward = Vector3.Normalize(-wheel.Transform.Parent!.Forward);
        var toCamera = Vector3.Normalize(Garage.Camera.Transform.Position - wheel.Transform.Position);
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them, and 0.5 allows up to 60 degrees.
        return Vector3.Dot(outward, toCamera) > 0.5f;
    }

    /// <summary>
    /// Part 3 raises neither piece but still brings up the race button.
    /// </summary>
    [Theory]
    [InlineData(1, 0.27f, 0f)]
    [InlineData(2, 0f, 0.3f)]
    [InlineData(3, 0f, 0f)]
    public void WheelchairPartsRiseByNumberAndAnyNumberShowsTheRaceButton(int part, float rocketY, float gunY)
    {
        Garage.Director.SelectWheelchairPartButton(part);
        Garage.Wait(1.6f);

        Assert.Equal(rocketY, Garage.Director.wheelchairRocketPart.Transform.LocalPosition.Y, 3);
        Assert.Equal(gunY, Garage.Director.wheelchairGunPart.Transform.LocalPosition.Y, 3);
        Assert.Equal(Vector3.One, Garage.Director.raceButton.Transform.LocalScale);
    }
}
