/*
 * Drives the car row of the garage with simulated swipes and checks the row's position, the chosen
 * car and the state of the selection controller. The constructor builds the garage and runs one
 * frame; Swipe then presses and releases, and the test waits for the slide to end. Waits of 2.1 s
 * outlast a slide and waits of 1.1 s outlast the moves after a car is taken, while 0.5 s is used
 * to act in the middle of a slide.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Mathematics;
using Platform.Tests;
using Platform.Tweens;

namespace Game.Tests.Workshop;

public class CarouselTests : RuntimeTest
{
    private readonly GarageFixture garage;

    public CarouselTests()
    {
        garage = new GarageFixture();
        Host.Step();
    }

    /// <summary>
    /// The cars stand 3 apart, so car n is in front when the row is at -3 x (n - 1): car 4 gives
    /// -9. Only the sign of dx matters, as -1 moves as far as -50. A dx of 0 does nothing, and the
    /// row stops at both ends.
    /// </summary>
    [Theory]
    [InlineData(1, -50f, 2, -3f)]
    [InlineData(1, -1f, 2, -3f)]
    [InlineData(1, 0f, 1, 0f)]
    [InlineData(1, 50f, 1, 0f)]
    [InlineData(4, -50f, 4, -9f)]
    [InlineData(4, 50f, 3, -6f)]
    public void SwipesSlideTheRowWithinItsBounds(int startCar, float dx, int expectedCar, float expectedRowX)
    {
        for (var i = 1; i < startCar; i++)
        {
            // Each slide must end before the next swipe, because a swipe during a slide is
            // dropped.
            Swipe(-100f);
            Host.StepSeconds(2.1f);
        }

        Swipe(dx);
        Host.StepSeconds(2.1f);

        Assert.Equal(expectedCar, garage.Director.carNumber);
        Assert.Equal(expectedRowX, garage.RowPosition.X, 3);
        Assert.True(garage.Controller.IsIdleState());
    }

    [Fact]
    public void ASwipeWhileSlidingIsIgnoredSoTheRowStaysOnItsGrid()
    {
        Swipe(-100f);
        Host.StepSeconds(0.5f);
        // If this swipe counted, a new slide would begin from a row between two cars and the row
        // could end off its 3-unit grid.
        Swipe(-100f);
        Host.StepSeconds(2.1f);

        Assert.Equal(2, garage.Director.carNumber);
        Assert.Equal(-3f, garage.RowPosition.X, 3);
    }

    [Fact]
    public void TakingACarStopsEveryTurntableTurnsAllSideOnAndMovesTheCamera()
    {
        Swipe(-100f);
        Host.StepSeconds(2.1f);

        garage.Director.CarSelectButton();
        Host.StepSeconds(1.1f);

        Assert.Same(garage.Controller.CarSelectedState, garage.Controller.CurrentState);
        // One swipe brings car 2 to the front, which is index 1 in the list.
        Assert.Same(garage.Cars[1].Object, garage.Director.selectedCar);
        // Covers the cars that were not taken as well: their endless turntable tweens must stop
        // too, or they would turn away from -90 degrees again.
        Assert.All(garage.Cars, car =>
        {
            Assert.False(car.Transform.IsTweening());
            Assert.True(Rotations.Angle(Rotations.FromEuler(0f, -90f, 0f), car.Transform.Rotation) < 0.1f);
        });
        Assert.True(Vector3.Distance(CarSelect.AttachView.Position, garage.Camera.Transform.Position) < 1e-3f);
        Assert.True(Rotations.Angle(Rotations.FromEuler(CarSelect.AttachView.EulerAngles), garage.Camera.Transform.Rotation) < 0.1f);
        // Both pieces of choice UI are hidden by shrinking them to nothing.
        Assert.Equal(Vector3.Zero, garage.Director.carSelectButton.LocalScale);
        Assert.Equal(Vector3.Zero, garage.Director.selectCarUI.Transform.LocalScale);
    }

    [Fact]
    public void SwipesAreIgnoredOnceACarIsTakenOrAWheelColourChosen()
    {
        garage.Director.CarSelectButton();
        Swipe(-100f);
        Host.StepSeconds(2.1f);
        Assert.Equal(1, garage.Director.carNumber);

        // Back in the idle state, where swipes normally work, so the colour flag alone must be
        // what blocks the next one.
        garage.Controller.SetState(garage.Controller.CarSelectionIdleState);
        garage.Director.isColorSelected = true;
        Swipe(-100f);
        Host.StepSeconds(2.1f);
        Assert.Equal(1, garage.Director.carNumber);
    }

    [Fact]
    public void ACarTakenMidSlideIsTheIncomingOneAndStaysTakenWhenTheSlideEnds()
    {
        Swipe(-100f);
        Host.StepSeconds(0.5f);

        // The car number changes when the slide starts, so car 2 is taken although it has not
        // arrived yet.
        garage.Director.CarSelectButton();
        Host.StepSeconds(2f);

        Assert.Equal(2, garage.Director.selectedCarNumber);
        // The slide ends during the wait. Its ending must not put the controller back to idle over
        // the selected state.
        Assert.Same(garage.Controller.CarSelectedState, garage.Controller.CurrentState);
    }

    [Fact]
    public void PressingTheChoiceButtonAgainReentersTheSelectedState()
    {
        var entries = 0;
        garage.Controller.CarSelectedState.OnStateEntered += _ => entries++;
        garage.Director.CarSelectButton();
        Host.StepSeconds(1.1f);
        // Undoes the turn made by the first press, so the side-on angle at the end can only come
        // from the second one.
        garage.Cars[0].Transform.EulerAngles = Vector3.Zero;

        garage.Director.CarSelectButton();
        Host.StepSeconds(1.1f);

        Assert.Equal(2, entries);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, -90f, 0f), garage.Cars[0].Transform.Rotation) < 0.1f);
    }

    [Fact]
    public void TheFieldOfViewKeepsItsLastValueThroughLaterPresets()
    {
        garage.Director.SetCameraForPaint();
        Host.StepSeconds(2.1f);
        // This view sets no field of view for the car in use, so the value from the paint view
        // stays.
        garage.Director.SetCameraForWheelAttach();
        Host.StepSeconds(1.1f);

        Assert.Equal(CarSelect.PaintView.FieldOfView!.Value, garage.Camera.FieldOfView, 3);
    }

    [Fact]
    public void TurntablesTurnAFullCircleEveryFourSeconds()
    {
        var start = garage.Cars[2].Transform.Rotation;
        Host.StepSeconds(2f);
        var half = garage.Cars[2].Transform.Rotation;
        Host.StepSeconds(2f);

        // The angle between two rotations is 180 degrees at most, so half a turn shows as just
        // under or at 180, and 175 leaves room for a frame's error.
        Assert.InRange(Rotations.Angle(start, half), 175f, 180f);
        Assert.True(Rotations.Angle(start, garage.Cars[2].Transform.Rotation) < 1f);
    }

    /// <summary>
    /// Press and release fall in separate frames so that both are seen. A negative dx is a swipe to
    /// the left and brings the next car; the call itself uses two frames.
    /// </summary>
    private void Swipe(float dx)
    {
        Host.Injector.Press(500f, 800f);
        Host.Step();
        Host.Injector.Release(500f + dx, 800f);
        Host.Step();
    }
}
