using System.Numerics;
using Platform.Joystick;
using Platform.Objects;

namespace Game.Kit.Player.AgentComponents;

/// <summary>Reads the on-screen joystick for its player.</summary>
public class InputController : Component
{
    public OnScreenJoystick _joystick = null!;

    /// <summary>(horizontal, vertical), each -1 to 1 as the joystick reports it.</summary>
    public Vector2 GetInput() => new(_joystick.Horizontal, _joystick.Vertical);
}
