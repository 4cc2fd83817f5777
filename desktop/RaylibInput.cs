using System.Numerics;
using Platform.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Device state for the input model, read once per frame: the mouse (buttons 0 left, 1 right,
/// 2 middle) as the primary pointer, touch points, keys and the first gamepad's sticks. Positions
/// are turned to y up from the bottom of the window.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private const float StickDeadZone = 0.08f;

    public void Fill(InputSnapshot snapshot)
    {
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        snapshot.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        snapshot.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        snapshot.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        snapshot.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));

        snapshot.ClearTouches();
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var position = Raylib.GetTouchPosition(i);

            // On desktop systems the drawing layer reports the held mouse as touch point 0 too; it is the mouse, not a finger.
            if (touches == 1 && Raylib.IsMouseButtonDown(MouseButton.Left) && Vector2.DistanceSquared(position, mouse) < 1f)
            {
                continue;
            }

            snapshot.SetTouch(Raylib.GetTouchPointId(i), new Vector2(position.X, height - position.Y));
        }

        foreach (var (key, device) in KeyMap.Pairs)
        {
            snapshot.SetKey(key, Raylib.IsKeyDown(device));
        }

        var gamepad = Raylib.IsGamepadAvailable(0);
        snapshot.GamepadConnected = gamepad;
        snapshot.LeftStick = gamepad ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        snapshot.RightStick = gamepad ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
    }

    /// <summary>A stick with up positive (the device reports down positive) and a small dead zone.</summary>
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var value = new Vector2(Raylib.GetGamepadAxisMovement(0, x), -Raylib.GetGamepadAxisMovement(0, y));
        return value.LengthSquared() < StickDeadZone * StickDeadZone ? Vector2.Zero : Vector2.Clamp(value, -Vector2.One, Vector2.One);
    }
}
