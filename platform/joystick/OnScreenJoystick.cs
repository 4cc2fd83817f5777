using System.Numerics;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Joystick;

/// <summary>
/// A thumb stick drawn on the screen. Put it on a UI element whose graphic is the area that
/// takes the press; give it a <see cref="Background"/> (the round base) and a <see cref="Handle"/>
/// (the knob, usually a child of the base). On a press inside the area the base moves under the
/// finger; as the finger drags, the knob follows it up to <see cref="HandleRange"/> base radii from
/// the centre, and <see cref="Horizontal"/> and <see cref="Vertical"/> report how far the stick is
/// pushed (-1..1 each way, at most 1 long). A push shorter than <see cref="DeadZone"/> reads 0. On
/// release, or when the joystick is disabled, the input returns to 0 and base and knob go back to
/// where they were. Only the pointer that pressed moves it.
/// </summary>
public sealed class OnScreenJoystick : Component
{
    private const int NoPointer = int.MinValue;

    private float deadZone;
    private float handleRange = 1f;
    private Vector2 input;
    private int pointerId = NoPointer;
    private Vector3 backgroundRest;
    private Vector3 handleRest;

    /// <summary>The round base; its width is the stick's diameter. Without one the joystick's own rectangle is the base and stays put.</summary>
    public UiRect? Background { get; set; }

    /// <summary>The knob that follows the finger; may be left empty.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Whether the base moves under the finger at each press (otherwise it stays where it is laid out).</summary>
    public bool FollowPress { get; set; } = true;

    /// <summary>Pushes shorter than this fraction of the radius read 0 (0 to just under 1).</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 0.999f);
    }

    /// <summary>How far the knob may travel from the centre, in base radii (0 or more).</summary>
    public float HandleRange
    {
        get => handleRange;
        set => handleRange = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
    }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Horizontal => input.X;

    /// <summary>-1 (down) to 1 (up).</summary>
    public float Vertical => input.Y;

    /// <summary>(<see cref="Horizontal"/>, <see cref="Vertical"/>), never longer than 1.</summary>
    public Vector2 Direction => input;

    public bool IsHeld => pointerId != NoPointer;

    protected internal override void OnUiPointerDown(UiPointerEvent pointer)
    {
        if (IsHeld)
        {
            return;
        }

        pointerId = pointer.PointerId;
        var background = Base;
        backgroundRest = background.Transform.LocalPosition;
        handleRest = Alive.OrNull(Handle)?.Transform.LocalPosition ?? default;
        if (FollowPress && Alive.OrNull(Background) is not null)
        {
            var at = background.Transform.Position;
            background.Transform.Position = new Vector3(pointer.Position, at.Z);
        }

        Follow(pointer.Position);
    }

    protected internal override void OnUiDrag(UiPointerEvent pointer)
    {
        if (pointer.PointerId == pointerId)
        {
            Follow(pointer.Position);
        }
    }

    protected internal override void OnUiPointerUp(UiPointerEvent pointer)
    {
        if (pointer.PointerId == pointerId)
        {
            Rest();
        }
    }

    protected internal override void OnDisabled() => Rest();

    private UiRect Base => Alive.OrNull(Background) ?? UiRect.Of(Object);

    private void Follow(Vector2 position)
    {
        var area = Base.WorldRectangle;
        var radius = area.Width * 0.5f;
        if (!(radius > 0f))
        {
            input = Vector2.Zero;
            return;
        }

        var reach = (position - area.Center) / radius;
        var length = reach.Length();
        var clamped = length > 1f ? reach / length : reach;
        input = length > deadZone ? clamped : Vector2.Zero;

        if (Alive.OrNull(Handle) is { } handle)
        {
            var at = handle.Transform.Position;
            var knob = area.Center + clamped * radius * handleRange;
            handle.Transform.Position = new Vector3(knob, at.Z);
        }
    }

    private void Rest()
    {
        if (!IsHeld)
        {
            return;
        }

        pointerId = NoPointer;
        input = Vector2.Zero;
        if (Alive.OrNull(Background) is { } background)
        {
            background.Transform.LocalPosition = backgroundRest;
        }

        if (Alive.OrNull(Handle) is { } handle)
        {
            handle.Transform.LocalPosition = handleRest;
        }
    }
}
