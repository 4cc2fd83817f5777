using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The raw device state of one frame, as a back end or a test reports it: what is held, and
/// where. Pressed and released edges are derived by comparing two snapshots.
/// </summary>
public sealed class InputSnapshot
{
    public const int MouseButtonCount = 3;

    internal readonly bool[] Keys = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] MouseButtons = new bool[MouseButtonCount];
    internal readonly List<(int Id, Vector2 Position)> Touches = new(10);

    /// <summary>Mouse position in screen pixels, y up from the bottom.</summary>
    public Vector2 MousePosition { get; set; }

    public bool GamepadConnected { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public void SetKey(Key key, bool held) => Keys[(int)key] = held;

    public bool IsKeyHeld(Key key) => Keys[(int)key];

    public void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < MouseButtonCount)
        {
            MouseButtons[button] = held;
        }
    }

    public bool IsMouseButtonHeld(int button) => button is >= 0 and < MouseButtonCount && MouseButtons[button];

    /// <summary>Reports a finger that is down this frame; fingers not reported have lifted.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Id == id)
            {
                Touches[i] = (id, position);
                return;
            }
        }

        Touches.Add((id, position));
    }

    public void RemoveTouch(int id) => Touches.RemoveAll(t => t.Id == id);

    public void ClearTouches() => Touches.Clear();

    internal void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Touches.Clear();
        Touches.AddRange(other.Touches);
        MousePosition = other.MousePosition;
        GamepadConnected = other.GamepadConnected;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
    }

    internal void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Touches.Clear();
        MousePosition = Vector2.Zero;
        GamepadConnected = false;
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
    }
}
