using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The raw device state of one frame, as a back end or a test reports it: what is held, and
/// where. Pressed and released edges are derived by comparing two snapshots; a mouse button or key
/// also keeps the edges it went through during the frame, so a press and release that both fall
/// between two samples are not lost (see <see cref="WasMouseButtonPressed"/>).
/// </summary>
public sealed class InputSnapshot
{
    public const int MouseButtonCount = 3;

    internal readonly bool[] Keys = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] KeyPresses = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] KeyReleases = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] MouseButtons = new bool[MouseButtonCount];
    internal readonly bool[] MousePresses = new bool[MouseButtonCount];
    internal readonly bool[] MouseReleases = new bool[MouseButtonCount];
    internal readonly List<(int Id, Vector2 Position)> Touches = new(10);

    /// <summary>Mouse position in screen pixels, y up from the bottom.</summary>
    public Vector2 MousePosition { get; set; }

    public bool GamepadConnected { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    /// <summary>Sets whether a key is held; a change also counts as a press or a release during the frame.</summary>
    public void SetKey(Key key, bool held)
    {
        if (Keys[(int)key] != held)
        {
            (held ? KeyPresses : KeyReleases)[(int)key] = true;
        }

        Keys[(int)key] = held;
    }

    public bool IsKeyHeld(Key key) => Keys[(int)key];

    /// <summary>The key went down at some moment of the frame, whether or not it is still held.</summary>
    public bool WasKeyPressed(Key key) => KeyPresses[(int)key];

    /// <summary>The key went up at some moment of the frame, whether or not it is held again.</summary>
    public bool WasKeyReleased(Key key) => KeyReleases[(int)key];

    /// <summary>Sets whether a button is held; a change also counts as a press or a release during the frame.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < MouseButtonCount)
        {
            if (MouseButtons[button] != held)
            {
                (held ? MousePresses : MouseReleases)[button] = true;
            }

            MouseButtons[button] = held;
        }
    }

    /// <summary>The button went down at some moment of the frame, whether or not it is still held.</summary>
    public bool WasMouseButtonPressed(int button) => button is >= 0 and < MouseButtonCount && MousePresses[button];

    /// <summary>The button went up at some moment of the frame, whether or not it is held again.</summary>
    public bool WasMouseButtonReleased(int button) => button is >= 0 and < MouseButtonCount && MouseReleases[button];

    /// <summary>Forgets the frame's presses and releases of buttons and keys; the held state stays.</summary>
    public void ClearEdges()
    {
        Array.Clear(MousePresses);
        Array.Clear(MouseReleases);
        Array.Clear(KeyPresses);
        Array.Clear(KeyReleases);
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
        Array.Copy(other.KeyPresses, KeyPresses, KeyPresses.Length);
        Array.Copy(other.KeyReleases, KeyReleases, KeyReleases.Length);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Array.Copy(other.MousePresses, MousePresses, MousePresses.Length);
        Array.Copy(other.MouseReleases, MouseReleases, MouseReleases.Length);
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
        ClearEdges();
        Touches.Clear();
        MousePosition = Vector2.Zero;
        GamepadConnected = false;
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
    }
}
