using System.Numerics;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// The on-screen joystick of the effects board under a held pointer, drawn by the window back end:
/// the base has moved under the press, the knob sits where the finger dragged it, shaded lighter
/// at its top. The screenshots are kept next to the test assembly (screens/effects-board-joystick*.png).
/// </summary>
public sealed class JoystickWindowTests : IDisposable
{
    private TestWindow? window;

    [WindowFact]
    public void TheJoystickFollowsAHeldPointerOnTheBoardAndGoesBackWhenItLetsGo()
    {
        // Exact frames: the panel's entrance is counted on the game's clock, not the machine's.
        var host = new HeadlessHost();
        window = new TestWindow(host);
        var injector = host.Injector;
        var board = EffectsBoard.Build();
        var scale = EffectsBoard.Scale;
        var press = (JoystickPiece.RestCentre + new Vector2(-10f, 40f)) * scale;
        var drag = new Vector2(70f, 50f) * scale;

        injector.Press(press);
        host.Step();
        injector.MoveTo(press + drag);
        for (var i = 0; i < 600 && board.PanelAnimator.GetCurrentStateInfo(0) is not { Name: "Appear", NormalizedTime: >= 1f }; i++)
        {
            host.Step();
        }

        var joystick = board.Joystick.Joystick;
        Assert.True(joystick.IsHeld);
        Assert.Equal(70f / 130f, joystick.Horizontal, 1e-3f);
        Assert.Equal(50f / 130f, joystick.Vertical, 1e-3f);
        var image = window.Capture("effects-board-joystick.png");

        var knob = board.Joystick.Knob.WorldRectangle;
        Assert.True(Vector2.Distance(press + drag, knob.Center) < 0.5f, $"knob at {knob.Center}");
        var centre = image.PixelAt(knob.Center);
        Assert.True(centre.R > 200 && centre.G > 150 && centre.B < 90, $"knob centre {centre}");
        var top = image.PixelAt(knob.Center + new Vector2(0f, knob.Height * 0.38f));
        var bottom = image.PixelAt(knob.Center - new Vector2(0f, knob.Height * 0.38f));
        Assert.True(top.G > bottom.G + 25, $"knob top {top} is not lighter than its bottom {bottom}");
        var baseArea = board.Joystick.Background.WorldRectangle;
        Assert.True(Vector2.Distance(press, baseArea.Center) < 0.5f, $"base at {baseArea.Center}");
        var rim = image.PixelAt(baseArea.Center - new Vector2(baseArea.Width * 0.475f, 0f));
        var inside = image.PixelAt(baseArea.Center - new Vector2(baseArea.Width * 0.35f, 0f));
        Assert.True(rim.R > inside.R + 60, $"no light rim: rim {rim}, inside {inside}");

        injector.Release();
        host.Step();
        var after = window.Capture("effects-board-joystick-released.png");
        Assert.Equal(Vector2.Zero, joystick.Direction);
        var rest = JoystickPiece.RestCentre * scale;
        Assert.True(Vector2.Distance(rest, board.Joystick.Knob.WorldRectangle.Center) < 0.5f);
        var resting = after.PixelAt(rest);
        Assert.True(resting.R > 200 && resting.G > 150 && resting.B < 90, $"knob at rest {resting}");
    }

    public void Dispose() => window?.Dispose();
}
