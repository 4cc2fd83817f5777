/*
 * Checks two components that take their place from the screen or the camera.
 * JoystickPositionHandler puts the joystick at a press and shows or hides its two images;
 * Billboard copies the direction of the main camera. Both tests build their objects in a scope,
 * change the input or the camera, and step one frame, which is all the time the component gets to
 * react.
 */
using System.Numerics;
using Game.Kit.UI;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tests;
using Platform.Ui;

namespace Game.Tests.Kit.Widgets;

public class ScreenFollowerTests : RuntimeTest
{
    /// <summary>On a 1080 x 1920 screen only presses below 68 % of the height show the joystick's images.</summary>
    [Theory]
    [InlineData(0.70f, false)]
    [InlineData(0.68f, false)]
    [InlineData(0.67f, true)]
    [InlineData(0.50f, true)]
    [InlineData(0.01f, true)]
    public void APressInTheLowerPartShowsBothImagesAtThePressAndAnyReleaseHidesThem(float heightShare, bool shown)
    {
        Image background, knob;
        JoystickPositionHandler handler;
        using (BuildScope.Begin())
        {
            var canvas = Canvas.Create("HUD");
            background = UiRect.Create("Base", canvas.Transform, new Vector2(200, 200)).Object.AddComponent<Image>();
            knob = UiRect.Create("Knob", background.Transform, new Vector2(80, 80)).Object.AddComponent<Image>();
            // The handler sits on the background's own object, so only the Image components may be
            // switched off, and the knob, being a child, moves along with the background.
            handler = background.Object.AddComponent<JoystickPositionHandler>();
            handler.joystickImg1 = background;
            handler.joystickImg2 = knob;
        }

        Host.Step();
        // Both images are hidden from the first frame, before there is any press.
        Assert.Equal((false, false), (background.Enabled, knob.Enabled));
        Assert.Contains("SCREEN WIDTH: 1080", Log.InfoLines());
        Assert.Contains("SCREEN HEIGHT: 1920", Log.InfoLines());

        // The limit is 0.68 x 1920 = 1305.6. A press at 0.67 (1286.4) shows the images, and one
        // exactly at 0.68 does not.
        var press = new Vector2(300f, 1920f * heightShare);
        Host.Injector.Press(press);
        Host.Step();
        Assert.Equal((shown, shown), (background.Enabled, knob.Enabled));
        // For a refused press only the hidden images matter; where the handler stands is left
        // open.
        if (shown)
        {
            Assert.True(Vector3.Distance(new Vector3(press, 0f), handler.Transform.Position) < 1e-3f);
        }

        // The release is far from the press and at 1800 of 1920, above the limit, so the height
        // rule holds for presses only.
        Host.Injector.Release(new Vector2(900f, 1800f));
        Host.Step();
        Assert.Equal((false, false), (background.Enabled, knob.Enabled));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 45f)]
    [InlineData(-20f, 170f)]
    public void ABillboardFacesTheWayTheCameraLooksWhereverItStands(float pitch, float yaw)
    {
        Camera camera;
        Billboard board;
        using (BuildScope.Begin())
        {
            // The tag marks this as the main camera, which the board has to find by itself since
            // nothing links the two.
            camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(5f, 8f, -12f);
            board = new SceneObject("Coin label").AddComponent<Billboard>();
            board.Transform.Position = new Vector3(-3f, 1f, 4f);
        }

        // Turned after the scene is built, so a direction read only once at the start would be out
        // of date.
        camera.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        Host.Step();

        var facing = board.Transform.Forward;
        var looking = camera.Transform.Forward;
        // The board's forward equals the camera's, instead of pointing at the camera. With the two
        // standing apart, those directions differ.
        Assert.True(Vector3.Distance(looking, facing) < 1e-3f, $"{facing} against {looking}");
        // A level right axis means the board has no roll, which comparing forward directions alone
        // would miss.
        Assert.True(MathF.Abs(board.Transform.Right.Y) < 1e-4f, $"right {board.Transform.Right}");
    }
}
