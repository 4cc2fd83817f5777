using System.Numerics;
using Platform.Input;

namespace Platform.Testing;

/// <summary>
/// Input for tests and tools: the state set here is what the next frames sample, and it stays
/// until changed (a pressed pointer stays down until released). A press and a release made
/// between two frames reach the next frame as both, the way a quick tap does.
/// </summary>
public sealed class InputInjector : IInputSource
{
    private readonly InputSnapshot state = new();

    public InputSnapshot State => state;

    /// <summary>Puts the primary pointer (mouse button 0) down at a position, y up from the bottom.</summary>
    public void Press(Vector2 position)
    {
        state.MousePosition = position;
        state.SetMouseButton(0, true);
    }

    public void Press(float x, float y) => Press(new Vector2(x, y));

    public void MoveTo(Vector2 position) => state.MousePosition = position;

    public void MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public void Release() => state.SetMouseButton(0, false);

    public void Release(Vector2 position)
    {
        state.MousePosition = position;
        state.SetMouseButton(0, false);
    }

    public void Release(float x, float y) => Release(new Vector2(x, y));

    public void Hold(Key key) => state.SetKey(key, true);

    public void Lift(Key key) => state.SetKey(key, false);

    public void Touch(int id, Vector2 position) => state.SetTouch(id, position);

    public void EndTouch(int id) => state.RemoveTouch(id);

    public void SetLeftStick(Vector2 value)
    {
        state.GamepadConnected = true;
        state.LeftStick = value;
    }

    public void SetRightStick(Vector2 value)
    {
        state.GamepadConnected = true;
        state.RightStick = value;
    }

    public void ReleaseAll() => state.Clear();

    /// <summary>A press and release at one position, both before the next frame samples.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    void IInputSource.Fill(InputSnapshot snapshot)
    {
        snapshot.CopyFrom(state);
        state.ClearEdges();
    }
}
