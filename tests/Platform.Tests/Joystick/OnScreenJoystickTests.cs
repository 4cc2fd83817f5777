/*
 * Drives an on-screen joystick with injected presses and touches and checks its direction, its
 * held state and where its base and knob stand. The constructor builds the same layout for each
 * test and steps one frame, so a test starts with the stick laid out and at rest. A test then
 * presses, steps, moves and steps again, because the base must be under the finger before an
 * offset from it can be measured. Offsets are divided by the base's radius of 100, so 30 pixels
 * read as 0.3.
 */
using System.Numerics;
using Platform.Joystick;
using Platform.Tests.Ui;
using Platform.Ui;

namespace Platform.Tests.Joystick;

/// <summary>
/// A joystick whose touch area is the lower half of a 1080 x 1920 screen, with a base 200 pixels
/// across (radius 100) resting at (300, 300) and a knob in its middle, pressed at (540, 500).
/// </summary>
public sealed class OnScreenJoystickTests : RuntimeTest
{
    /// <summary>
    /// Lies inside the touch area but outside the resting base, which spans 200 to 400 both ways,
    /// so the base has to move to get under it.
    /// </summary>
    private static readonly Vector2 Press = new(540, 500);
    private readonly OnScreenJoystick joystick;
    private readonly UiRect background;
    private readonly UiRect knob;

    public OnScreenJoystickTests()
    {
        var canvas = UiKit.Canvas();
        // The offset is from the screen's middle: 960 - 480 puts the area's centre at height 480,
        // so it covers 0 to 960.
        var area = UiKit.Image(canvas.Transform, "Touch area", new Vector2(1080, 960), new Vector2(0, -480));
        background = UiKit.Image(area.Transform, "Base", new Vector2(200, 200)).Rect;
        background.Transform.Position = new Vector3(300, 300, 0);
        knob = UiKit.Image(background.Transform, "Knob", new Vector2(80, 80)).Rect;
        joystick = area.Object.AddComponent<OnScreenJoystick>();
        joystick.Background = background;
        joystick.Handle = knob;
        Host.Step();
    }

    /// <summary>
    /// The dead zone is compared with the length of the push: (10, 10) is about 0.14 long and reads
    /// zero at 0.2. A push exactly on the limit still reads zero, and one past it is not rescaled:
    /// 51 pixels read 0.51 at 0.5. Beyond the rim the length is cut to 1 and the direction kept, so
    /// (-300, -400) gives (-0.6, -0.8).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 10f, 10f, 0f, 0f)]
    [InlineData(0.2f, 30f, 0f, 0.3f, 0f)]
    [InlineData(0.2f, -60f, 80f, -0.6f, 0.8f)]
    [InlineData(0.5f, 0f, -50f, 0f, 0f)]
    [InlineData(0.5f, 0f, -51f, 0f, -0.51f)]
    [InlineData(0f, 150f, 0f, 1f, 0f)]
    [InlineData(0f, -300f, -400f, -0.6f, -0.8f)]
    [InlineData(0.95f, 0f, 500f, 0f, 1f)]
    public void APushInsideTheDeadZoneReadsZeroAndOneBeyondTheRimReadsOne(float deadZone, float dx, float dy, float horizontal, float vertical)
    {
        joystick.DeadZone = deadZone;

        Host.Injector.Press(Press);
        Host.Step();
        Host.Injector.MoveTo(Press + new Vector2(dx, dy));
        Host.Step();

        Assert.Equal(horizontal, joystick.Horizontal, 1e-4f);
        Assert.Equal(vertical, joystick.Vertical, 1e-4f);
        // The small margin allows for rounding when a long push is shortened to length one.
        Assert.True(joystick.Direction.Length() <= 1.0001f);
    }

    /// <summary>
    /// The range scales the knob's travel after the push is cut at the rim: 300 pixels become 100,
    /// and at range 0.5 the knob moves 50, to 590. The dead zone does not hold the knob back: 20
    /// pixels down lie inside it, yet the knob moves 10. A range that is not a number leaves the
    /// knob in the centre.
    /// </summary>
    [Theory]
    [InlineData(1f, 60f, 0f, 600f, 500f)]
    [InlineData(1f, 300f, 0f, 640f, 500f)]
    [InlineData(0.5f, 300f, 0f, 590f, 500f)]
    [InlineData(0.5f, 0f, -20f, 540f, 490f)]
    [InlineData(float.NaN, 60f, 0f, 540f, 500f)]
    public void TheBaseMovesUnderThePressAndTheKnobFollowsTheFingerWithinItsRange(float range, float dx, float dy, float knobX, float knobY)
    {
        joystick.HandleRange = range;
        joystick.DeadZone = 0.5f;

        Host.Injector.Press(Press);
        Host.Step();
        Assert.Equal(Press, background.WorldRectangle.Center);
        Assert.Equal(Press, knob.WorldRectangle.Center);
        Host.Injector.MoveTo(Press + new Vector2(dx, dy));
        Host.Step();

        Assert.Equal(new Vector2(knobX, knobY), knob.WorldRectangle.Center);
        Assert.True(joystick.IsHeld);
    }

    [Fact]
    public void ReleasingAnywhereBringsInputBaseAndKnobBack()
    {
        // A knob laid out off the base's centre goes back to where it was laid out.
        knob.Transform.LocalPosition = new Vector3(10, 0, 0);
        // The knob was shifted after the constructor's frame, so its resting place cannot be one
        // remembered from that frame.
        Host.Injector.Press(Press);
        Host.Step();
        Host.Injector.MoveTo(Press + new Vector2(80, 0));
        Host.Step();
        Assert.Equal(0.8f, joystick.Horizontal, 1e-4f);

        // This point is far above the touch area; the finger that began the press still ends it.
        Host.Injector.Release(new Vector2(1000, 1800));
        Host.Step();

        Assert.Equal((Vector2.Zero, false), (joystick.Direction, joystick.IsHeld));
        Assert.Equal(new Vector2(300, 300), background.WorldRectangle.Center);
        Assert.Equal(new Vector2(310, 300), knob.WorldRectangle.Center);
    }

    [Fact]
    public void ASecondFingerDoesNotMoveTheStickAndDisablingItLetsGo()
    {
        Host.Injector.Touch(1, Press);
        Host.Step();
        Host.Injector.Touch(2, new Vector2(700, 300));
        Host.Step();
        Host.Injector.Touch(2, new Vector2(900, 300));
        Host.Injector.Touch(1, Press + new Vector2(0, 40));
        Host.Step();
        // Only finger 1 counts: its 40 pixels upwards give 0.4, and the second finger's 200 to the
        // right add nothing.
        Assert.Equal(new Vector2(0f, 0.4f), joystick.Direction);

        Host.Injector.EndTouch(2);
        Host.Step();
        Assert.True(joystick.IsHeld);

        joystick.Enabled = false;
        // Letting go on disabling is immediate; no frame is stepped in between.
        Assert.Equal((Vector2.Zero, false), (joystick.Direction, joystick.IsHeld));
        Assert.Equal(new Vector2(300, 300), background.WorldRectangle.Center);
    }

    [Fact]
    public void AFixedBaseStaysWhereItIsLaidOut()
    {
        joystick.FollowPress = false;

        Host.Injector.Press(new Vector2(350, 300));
        Host.Step();

        Assert.Equal(new Vector2(300, 300), background.WorldRectangle.Center);
        // With the base fixed, the press itself is already a push: 50 pixels right of the centre
        // read 0.5 without any movement.
        Assert.Equal(new Vector2(0.5f, 0f), joystick.Direction);
    }

    /// <summary>
    /// A push is never longer than 1 and one on the limit reads zero, so a dead zone of 1 would
    /// silence the stick; larger values are stored as 0.999. Negative values and NaN become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 0.999f)]
    [InlineData(float.NaN, 0f)]
    public void TheDeadZoneIsKeptBelowOne(float value, float stored)
    {
        joystick.DeadZone = value;

        Assert.Equal(stored, joystick.DeadZone);
    }
}
