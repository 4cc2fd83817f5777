using System.Numerics;

namespace Platform.Input;

/// <summary>One bound control, read from this frame's input: a stick as a 2D value, a key or
/// button as 1 along x while held, a composite from its parts.</summary>
internal abstract class ControlSource
{
    public abstract Vector2 Read();

    public sealed class Stick(bool left) : ControlSource
    {
        public override Vector2 Read() => left ? Input.GamepadLeftStick : Input.GamepadRightStick;
    }

    public sealed class KeyButton(Key key) : ControlSource
    {
        public override Vector2 Read() => Input.GetKey(key) ? Vector2.UnitX : Vector2.Zero;
    }

    public sealed class MouseButton(int button) : ControlSource
    {
        public override Vector2 Read() => Input.GetMouseButton(button) ? Vector2.UnitX : Vector2.Zero;
    }

    /// <summary>Four parts as one 2D value, right minus left across and up minus down, kept within
    /// length 1 (so a diagonal of two keys is as long as one key).</summary>
    public sealed class TwoAxes : ControlSource
    {
        public ControlSource? Up { get; set; }

        public ControlSource? Down { get; set; }

        public ControlSource? Left { get; set; }

        public ControlSource? Right { get; set; }

        public override Vector2 Read()
        {
            var value = new Vector2(Part(Right) - Part(Left), Part(Up) - Part(Down));
            var length = value.Length();
            return length > 1f ? value / length : value;
        }

        private static float Part(ControlSource? part) => part is null ? 0f : Math.Min(part.Read().Length(), 1f);
    }
}
