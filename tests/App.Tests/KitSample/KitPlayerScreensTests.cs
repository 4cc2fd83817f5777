using System.Numerics;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// The kit sample's player in a real window: the joystick held and the player mid-move, straight
/// up and turned to the right, in portrait and in landscape. The pictures are kept next to the
/// test assembly (screens/kit-player-SIZE-STEP.png) for a person to look at; the test checks that
/// the knob is drawn under the finger and that the player has walked.
/// </summary>
public sealed class KitPlayerScreensTests : KitWindowTest
{
    [WindowFact]
    public void TheJoystickAndTheWalkingPlayerInPortrait() => Play(540, 960);

    [WindowFact]
    public void TheJoystickAndTheWalkingPlayerInLandscape() => Play(1024, 600);

    private void Play(int width, int height)
    {
        var kit = StartKit(width, height);
        var start = KitSampleDriver.Player.Transform.Position;

        kit.HoldStick(new Vector2(0f, 1f));
        kit.Wait(0.6f);
        AssertKnobIsDrawn(Shoot($"kit-player-{width}x{height}-1-held"));
        Assert.True(KitSampleDriver.Player.Transform.Position.Z > start.Z + 1.2f);

        var joystick = KitSampleDriver.Joystick;
        var radius = joystick.Background!.WorldRectangle.Width * 0.5f;
        kit.Host.Injector.MoveTo(UiRect.Of(joystick.Object).WorldRectangle.Center + new Vector2(1f, 0.4f) * radius);
        kit.Wait(0.4f);
        AssertKnobIsDrawn(Shoot($"kit-player-{width}x{height}-2-turned"));
        Assert.InRange(KitSampleDriver.Player.Transform.EulerAngles.Y, 60f, 80f);
        kit.ReleaseStick();
    }

    private void AssertKnobIsDrawn(PngImage image)
    {
        var knob = KitSampleDriver.Joystick.Handle!.WorldRectangle.Center;
        var (r, g, b) = image.Pixel((int)knob.X, image.Height - 1 - (int)knob.Y);
        Assert.True(r > 200 && g > 200 && b > 200, $"the knob's middle is ({r}, {g}, {b})");
    }
}
