/*
 * Boots the garage through GarageDriver and plays the carousel from the outside, by swipes and
 * button taps, checking which car is in front, where the row stands and that the controller is
 * idle again. Time passes only through the driver's waits, so a press without one after it meets a
 * row still in motion.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Tests;

namespace App.Tests;

public class CarouselPlayThroughTests : RuntimeTest
{
    [Fact]
    public void BootThenSwipeLeftAndTakeTheSecondCar()
    {
        var garage = new GarageDriver(Host);
        garage.Boot();
        Assert.Equal(1, garage.Director.carNumber);
        Assert.True(garage.Controller.IsIdleState());

        garage.Swipe(-200f);
        garage.Wait(2.2f);
        Assert.Equal(2, garage.Director.carNumber);
        // Cars stand 3 units apart and the row moves instead of the camera, so car 2 in front puts
        // the row at -3.
        Assert.Equal(-3f, garage.Director.carsParentObject.Transform.Position.X, 3);

        garage.Tap(garage.ButtonNamed("Car choice button"));
        garage.Wait(1.2f);

        Assert.Equal(2, garage.Director.selectedCarNumber);
        // Car numbers start at 1 and the list at 0, so car 2 is entry 1.
        Assert.Same(garage.Director.carList[1], garage.Director.selectedCar);
        Assert.All(garage.Director.carList, car =>
            Assert.True(Rotations.Angle(Rotations.FromEuler(0f, -90f, 0f), car.Transform.Rotation) < 0.1f, $"{car.Name} is not side-on"));
        Assert.True(Vector3.Distance(Game.Workshop.CarSelect.AttachView.Position, garage.Camera.Transform.Position) < 1e-3f);
        Assert.True(Rotations.Angle(Rotations.FromEuler(Game.Workshop.CarSelect.AttachView.EulerAngles), garage.Camera.Transform.Rotation) < 0.1f);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The arrows slide the row as swipes do: "&gt;" brings the car on the right in front, "&lt;" the
    /// one on the left, never past the ends, and a press while the row slides is ignored
    /// ("|" lets the row come to rest).
    /// </summary>
    [Theory]
    [InlineData(">|", 2)]
    [InlineData(">|>|>|", 4)]
    [InlineData(">|>|>|>|", 4)]
    [InlineData("<|", 1)]
    [InlineData(">|<|", 1)]
    [InlineData(">>|", 2)]
    [InlineData(">|>|<|", 2)]
    public void TheArrowButtonsSlideTheRowOnePlaceAsASwipeDoes(string presses, int inFront)
    {
        var garage = new GarageDriver(Host);
        garage.Boot();
        foreach (var press in presses)
        {
            if (press == '|')
            {
                garage.Settle();
                continue;
            }

            // There is no settling after a tap, so in ">>|" the second press is ignored and car 2
            // stays in front, while ">|>|<|" goes 2, 3, 2.
            garage.Tap(garage.ButtonNamed(press == '>' ? "Next car button" : "Previous car button"));
        }

        Assert.Equal(inFront, garage.Director.carNumber);
        Assert.Equal(-3f * (inFront - 1), garage.Director.carsParentObject.Transform.Position.X, 3);
        Assert.True(garage.Controller.IsIdleState());
    }
}
