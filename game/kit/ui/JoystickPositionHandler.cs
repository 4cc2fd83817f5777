using System.Globalization;
using System.Numerics;
using Platform.Device;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;
using PointerInput = Platform.Input.Input;

namespace Game.Kit.UI;

/// <summary>
/// Shows the joystick's two images where the player presses in the lower part of the screen
/// (below <see cref="PressArea"/> of its height) and hides them when the pointer goes up.
/// </summary>
public class JoystickPositionHandler : Component
{
    public const float PressArea = 0.68f;

    public Image joystickImg1 = null!;

    public Image joystickImg2 = null!;

    public float screenHeight;

    protected override void OnFirstFrame()
    {
        Show(false);
        Log.Info("SCREEN WIDTH: " + Screen.Width.ToString(CultureInfo.InvariantCulture));
        Log.Info("SCREEN HEIGHT: " + Screen.Height.ToString(CultureInfo.InvariantCulture));
        screenHeight = Screen.Height;
    }

    protected override void OnEveryFrame()
    {
        if (PointerInput.PointerDown && PointerInput.PointerPosition.Y < screenHeight * PressArea)
        {
            Show(true);
            var at = PointerInput.PointerPosition;
            Transform.Position = new Vector3(at.X, at.Y, 0f);
            return;
        }

        if (PointerInput.PointerUp)
        {
            Show(false);
        }
    }

    private void Show(bool shown)
    {
        joystickImg1.Enabled = shown;
        joystickImg2.Enabled = shown;
    }
}
