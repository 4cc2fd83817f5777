/*
 * Tests how a car's body is picked, painted, stencilled and refinished in the garage. The tests
 * either call the director's button methods and the pointer hooks directly or tap through the
 * screen, then let game time pass before reading positions, since the moves play out over frames.
 * BodyCustomisationTests covers the painting flow, while RefinishFlowTests opens the garage with
 * refinishFlow on, where the body drives off and returns. Values such as a rest scale or home
 * place are read before the action, because they are what the result is compared with.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;

namespace App.Tests;

public class BodyCustomisationTests : GarageTest
{
    private static readonly Vector3 MidBody = new(0f, 0.25f, 0f);

    /// <summary>
    /// The state the garage is put in before the press under test. The four Taken values share the
    /// switch's default branch, which takes car 1; three of them then add one more condition.
    /// </summary>
    public enum Situation
    {
        Idle,
        Sliding,
        Taken,
        TakenWheelColourChosen,
        TakenBodyColourChosen,
        TakenAlreadyPressed,
    }

    [Theory]
    [InlineData(Situation.Idle, false)]
    [InlineData(Situation.Sliding, false)]
    [InlineData(Situation.Taken, true)]
    [InlineData(Situation.TakenWheelColourChosen, false)]
    [InlineData(Situation.TakenBodyColourChosen, false)]
    [InlineData(Situation.TakenAlreadyPressed, false)]
    public void BodyPressesAreAcceptedOnlyOnATakenCarBeforeAnyColour(Situation situation, bool accepted)
    {
        var body = Garage.BodyOf(1);
        var other = Garage.BodyOf(2);
        switch (situation)
        {
            case Situation.Sliding:
                // No wait follows the swipe, so the press lands while the row is still moving; it
                // goes to car 2, the one this swipe brings in front.
                Garage.Swipe(-200f);
                body = other;
                break;
            case Situation.Idle:
                break;
            default:
                Garage.TakeCar(1);
                break;
        }

        if (situation == Situation.TakenWheelColourChosen)
        {
            Garage.Director.isColorSelected = true;
        }

        if (situation == Situation.TakenBodyColourChosen)
        {
            Garage.Director.isBodyColorSelected = true;
        }

        if (situation == Situation.TakenAlreadyPressed)
        {
            HookCalls.PointerPressed(body);
            // Clearing the field after the first press lets the final assertion judge the second
            // press alone. Otherwise the body left there by the first press would look like an
            // accepted second one.
            Garage.Director.selectedCarBody = null;
        }

        HookCalls.PointerPressed(body);

        Assert.Equal(accepted, Garage.Director.selectedCarBody == body.Object);
    }

    [Fact]
    public void TheBodyPressPunchesTheBodyAndItComesBackToItsSize()
    {
        Garage.TakeCar(1);
        var body = Garage.BodyOf(1).Transform;
        var rest = body.LocalScale;

        HookCalls.PointerPressed(Garage.BodyOf(1));
        var widest = 0f;
        // The punch swells and fades within these 0.6 seconds, so the scale is sampled on each
        // frame and the largest departure from rest is kept; a single reading at the end would
        // miss it.
        for (var t = 0f; t < 0.6f; t += Garage.Host.FrameLength)
        {
            Garage.Host.Step();
            widest = MathF.Max(widest, MathF.Abs(body.LocalScale.X - rest.X));
        }

        Garage.Wait(0.1f);
        // The lower bound proves that the body visibly changed size, and the upper one caps the
        // punch at 0.1 with a little room for float error.
        Assert.InRange(widest, 0.05f, 0.1001f);
        Assert.True(Vector3.Distance(rest, body.LocalScale) < 1e-4f, $"the body stayed at scale {body.LocalScale}");
    }

    [Fact]
    public void AnotherCarsBodyIsTakenWhileStillSelectableAndNamesTheNewerBody()
    {
        Garage.TakeCar(1);
        HookCalls.PointerPressed(Garage.BodyOf(1));
        // Car 1 is the taken one, yet car 3's body has not been pressed and still accepts this
        // press, replacing the earlier choice.
        HookCalls.PointerPressed(Garage.BodyOf(3));

        Assert.Same(Garage.BodyOf(3).Object, Garage.Director.selectedCarBody);
    }

    /// <summary>
    /// A red of -1 marks a number without a palette entry. 0 and 6 lie just outside the range 1 to
    /// 5, so for them the expected colour is the one the brush had before the call.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 235f / 255f, 4f / 255f)]
    [InlineData(2, 0f, 0f, 1f)]
    [InlineData(3, 1f, 0f, 0f)]
    [InlineData(4, 0f, 1f, 0f)]
    [InlineData(5, 1f, 0f, 1f)]
    [InlineData(0, -1f, 0f, 0f)]
    [InlineData(6, -1f, 0f, 0f)]
    public void BodyColourNumbersLoadThePaletteAndOthersKeepTheBrush(int number, float r, float g, float b)
    {
        var before = Garage.Director.decalColor.Color;

        Garage.Director.SelectBodyColorButton(number);

        var expected = r < 0f ? before : new Rgba(r, g, b, 1f);
        Assert.Equal(expected, Garage.Director.decalColor.Color);
        // These two hold for the unknown numbers as well: the colour stays, but the choice is
        // still recorded and the paint settings still open.
        Assert.True(Garage.Director.isBodyColorSelected);
        Assert.True(Garage.Director.paintSettingsObject.ActiveSelf);
    }

    [Fact]
    public void PaintFlowJumpsTheBodyOutAndPaintingDoneLandsItOnItsRememberedPlace()
    {
        Garage.TakeCar(1);
        var body = Garage.BodyOf(1);
        // The home place is local because the landing is checked against the body's parent, while
        // the jump is checked in world space.
        var home = body.Transform.LocalPosition;
        var world = body.Transform.Position;

        Garage.Tap(body.Object, MidBody);
        Garage.Settle();
        Assert.Same(body.Object, Garage.Director.selectedCarBody);
        // The body comes out 1.5 units along negative Z from where it stood, with X and Y
        // unchanged.
        Assert.True(Vector3.Distance(world - new Vector3(0f, 0f, 1.5f), body.Transform.Position) < 1e-3f);
        // Without a parent, the plier no longer moves with the body.
        Assert.Null(body.plier.Parent);
        Garage.Wait(1.1f);
        Assert.Equal(CarSelect.ShownY, Garage.Director.bodyColorScroll.Transform.Position.Y, 2);

        // Each call adds half a turn: the first leaves the body at 180 degrees, the second brings
        // it round to the identity again.
        Garage.Director.RotateCarButton();
        Garage.Settle();
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 180f, 0f), body.Transform.LocalRotation) < 0.1f, $"one turn left the body at {body.Transform.LocalEulerAngles}");
        Garage.Director.RotateCarButton();
        Garage.Settle();
        Assert.True(Rotations.Angle(Quaternion.Identity, body.Transform.LocalRotation) < 0.1f);

        // A third turn leaves the body at 180 degrees on purpose, so that finishing has to undo
        // the rotation as well as the jump.
        Garage.Director.RotateCarButton();
        Garage.Wait(1.1f);
        Garage.Director.PaintingDoneButton();
        Garage.Wait(2.1f);
        Assert.True(Vector3.Distance(home, body.Transform.LocalPosition) < 1e-3f);
        Assert.True(Rotations.Angle(Quaternion.Identity, body.Transform.LocalRotation) < 0.1f);
        // The wheel panel slides in after the body has landed, hence a second wait before its
        // height is read.
        Garage.Wait(1.1f);
        Assert.Equal(CarSelect.ShownY, Garage.Director.wheelColorScroll.Transform.Position.Y, 2);
    }

    [Fact]
    public void TheDecalQuadBeforeABodyIsTakenOnlyFliesOffAndShowsItsProjector()
    {
        var quad = ShowDecalQuad();
        var colour = quad.decalColor.Color;

        HookCalls.PointerPressed(quad);
        HookCalls.PointerReleased(quad);
        Garage.Wait(2.6f);

        Assert.Equal(colour, quad.decalColor.Color);
        // The log texts are matched letter for letter, so their spelling here has to stay the same
        // as what the handlers write.
        Assert.DoesNotContain(Log.Lines, l => l.Text == "týklandý");
        Assert.Contains(Log.Lines, l => l.Text == "Týklama gitti");
        Assert.True(quad.decalProjector.ActiveSelf);
        Assert.Equal(5f, quad.Transform.Position.Y, 3);
        Assert.Equal(Vector3.Zero, quad.Transform.LocalScale);
    }

    [Fact]
    public void TheDecalQuadAfterABodyIsTakenStopsPaintingOnItAndLoadsAWhiteDecal()
    {
        Garage.TakeCar(2);
        HookCalls.PointerPressed(Garage.BodyOf(2));
        var quad = ShowDecalQuad();

        HookCalls.PointerPressed(quad);

        // Nothing is stepped after the press, so these effects must come from the press handler
        // itself. Car 1's surface is checked too, to show that only the taken body stops accepting
        // paint.
        Assert.False(Garage.BodyOf(2).GetComponent<PaintableSurface>()!.Enabled);
        Assert.True(Garage.BodyOf(1).GetComponent<PaintableSurface>()!.Enabled);
        Assert.Equal(Rgba.White, quad.decalColor.Color);
        Assert.Equal(0.03f, quad.decalColor.Radius);
        Assert.Contains(Log.Lines, l => l.Text == "týklandý");
    }

    [Fact]
    public void StencilImageSlidesTheStripAndDoneTurnsTheCarAQuarter()
    {
        Garage.TakeCar(1);
        HookCalls.PointerPressed(Garage.BodyOf(1));
        var strip = Garage.BodyOf(1).stencilQuadParent.Transform;

        // The stencil panels belong to the paint UI, which opens once the body is out.
        Garage.Settle();

        // The argument is the local height the strip slides to, so -2.7 is expected again once the
        // slide has ended.
        Garage.Director.SelectStencilImageButton(-2.7f);
        Garage.Wait(0.6f);
        Assert.Equal(-2.7f, strip.LocalPosition.Y, 3);
        Assert.Equal(CarSelect.ShownY, Garage.Director.stencilColorScroll.Transform.Position.Y, 2);

        Garage.Director.SelectStencilColorButton();
        Garage.Director.StencilDoneButton();
        Garage.Settle();
        Assert.Equal(CarSelect.HiddenLowY, Garage.Director.stencilColorScroll.Transform.Position.Y, 2);
        Assert.Equal(CarSelect.ShownY, Garage.Director.wheelColorScroll.Transform.Position.Y, 2);
        Assert.Equal(Vector3.Zero, Garage.Director.stencilDoneButton.Transform.LocalScale);
        Assert.True(Vector3.Distance(CarSelect.WheelView.Position, Garage.Camera.Transform.Position) < 1e-3f);
        // A taken car stands side-on at a yaw of -90 degrees, so a yaw of 0 here is the quarter
        // turn.
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 0f, 0f), Garage.Director.selectedCar!.Transform.Rotation) < 0.1f);
    }

    /// <summary>The scene brings the decal quad with the paint UI; the handlers are tested on their own, so the UI is shown by hand.</summary>
    private DecalQuad ShowDecalQuad()
    {
        Garage.Director.paintCarUI.Transform.LocalScale = Vector3.One;
        // A frame runs with the UI at full size before the quad is looked up.
        Garage.Host.Step();
        return Find.First<DecalQuad>()!;
    }

    [Fact]
    public void StencilAndBodyHandlersBeforeAnythingIsTakenDoNothing()
    {
        var stencilPanel = Garage.Director.stencilScroll.Transform.Position;

        Garage.Director.SelectStencilImageButton(0.3f);
        Garage.Director.StencilDoneButton();
        Garage.Director.RotateCarButton();
        Garage.Director.PaintingDoneButton();
        Garage.Director.SelectBodyButton();
        // The wait gives any delayed move time to show; checking straight after the calls could
        // pass while a slide was still pending.
        Garage.Wait(2.5f);

        Assert.Equal(stencilPanel, Garage.Director.stencilScroll.Transform.Position);
        Assert.Equal(Vector3.Zero, Garage.Director.stencilDoneButton.Transform.LocalScale);
        Assert.Empty(Log.Errors);
    }
}

/// <summary>
/// Runs the garage with refinishFlow on: tapping the taken body sends it away to be given its
/// finish, and a button brings it back to the spot it left, with the wheel panel up and the camera
/// at the refinished wheel view.
/// </summary>
public class RefinishFlowTests() : GarageTest(refinishFlow: true)
{
    [Fact]
    public void TheBodyDrivesOffTakesTheFinishAndComesBackWithTheWheelPanel()
    {
        Garage.TakeCar(1);
        var body = Garage.BodyOf(1);
        var start = body.Transform.Position;

        Garage.Tap(body.Object, new Vector3(0f, 0.25f, 0f));
        Garage.Settle();

        Assert.Equal(5f, body.Transform.Position.X, 3);
        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
        // The colour and texture are compared rather than the material itself, so the renderer may
        // hold its own copy of the finish.
        var material = body.GetComponent<MeshRenderer>()!.GetMaterial(0)!;
        Assert.Equal(body.finalMat.Color, material.Color);
        Assert.Equal(body.finalMat.MainTexture, material.MainTexture);
        Assert.Equal(CarSelect.ShownY, Garage.Director.carBodyScroll.Transform.Position.Y, 2);

        Garage.Tap(Garage.ButtonNamed("Bring body button"));
        Garage.Settle();
        Assert.True(Vector3.Distance(start, body.Transform.Position) < 1e-3f);
        Assert.Equal(CarSelect.ShownY, Garage.Director.wheelColorScroll.Transform.Position.Y, 2);
        Assert.Equal(CarSelect.HiddenLowY, Garage.Director.carBodyScroll.Transform.Position.Y, 2);
        Assert.Null(body.plier.Parent);
        // The plier has been detached and ends at height 10, so it does not return with the body.
        Assert.Equal(10f, body.plier.Position.Y, 3);
        Assert.True(Vector3.Distance(CarSelect.RefinishedWheelView.Position, Garage.Camera.Transform.Position) < 1e-3f);
    }
}
