using System.Numerics;
using Platform.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Device state for the input model, once per frame: the mouse (buttons 0 left, 1 right, 2 middle)
/// as the primary pointer, touch points, keys and the first gamepad's sticks. Buttons and keys
/// replay each press and release the window reported since the last frame, so a click or a tap
/// within one frame reads as down and up. Positions are turned to y up from the bottom of the window.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private const float StickDeadZone = 0.08f;

    /// <summary>Open the window first: it listens to the window that is open now.</summary>
    private readonly bool hasEvents = WindowInputEvents.Listen();

    public void Fill(InputSnapshot snapshot)
    {
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        snapshot.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        if (hasEvents)
        {
            ReplayEvents(snapshot);
        }
        else
        {
            snapshot.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
            snapshot.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
            snapshot.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
            foreach (var (key, device) in KeyMap.Pairs)
            {
                snapshot.SetKey(key, Raylib.IsKeyDown(device));
            }
        }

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

        var gamepad = Raylib.IsGamepadAvailable(0);
        snapshot.GamepadConnected = gamepad;
        snapshot.LeftStick = gamepad ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        snapshot.RightStick = gamepad ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
    }

    private static void ReplayEvents(InputSnapshot snapshot)
    {
        foreach (var (isKey, code, pressed) in WindowInputEvents.Pending)
        {
            if (!isKey)
            {
                snapshot.SetMouseButton(code, pressed);
            }
            else if (KeyMap.FromDevice(code) is var key && key != Key.None)
            {
                snapshot.SetKey(key, pressed);
            }
        }

        WindowInputEvents.Clear();

        // Only a frame with more events than the queue holds ends elsewhere than the replay left it.
        for (var button = 0; button < InputSnapshot.MouseButtonCount; button++)
        {
            snapshot.SetMouseButton(button, WindowInputEvents.IsButtonHeld(button));
        }

        foreach (var (key, device) in KeyMap.Pairs)
        {
            snapshot.SetKey(key, WindowInputEvents.IsKeyHeld((int)device));
        }
    }

    /// <summary>A stick with up positive (the device reports down positive) and a small dead zone.</summary>
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var value = new Vector2(Raylib.GetGamepadAxisMovement(0, x), -Raylib.GetGamepadAxisMovement(0, y));
        return value.LengthSquared() < StickDeadZone * StickDeadZone ? Vector2.Zero : Vector2.Clamp(value, -Vector2.One, Vector2.One);
    }
}
