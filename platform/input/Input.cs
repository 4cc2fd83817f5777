using System.Numerics;
using Platform.Logging;

namespace Platform.Input;

/// <summary>
/// What the player did this frame, sampled once at the start of the frame. The primary pointer is
/// the first touch when a finger is down, otherwise mouse button 0. Screen positions are in
/// pixels with y measured up from the bottom.
/// </summary>
public static class Input
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>Units per second at which a smoothed axis follows its raw value.</summary>
    public const float AxisSensitivity = 3f;

    private const int MousePointerId = -1;

    private static readonly List<Touch> TouchList = new(10);
    private static readonly HashSet<string> ReportedAxes = [];
    private static InputSnapshot previous = new();
    private static InputSnapshot current = new();
    private static Vector2 smoothedAxes;
    private static int primaryTouchId = int.MinValue;
    private static bool primaryWasHeld;

    /// <summary>Where device state comes from, given at the runtime's reset; null samples nothing (all released).</summary>
    public static IInputSource? Source { get; private set; }

    /// <summary>The primary pointer went down this frame. A tap that went down and up between two
    /// frames gives a frame with both this and <see cref="PointerUp"/>, the pointer not held.</summary>
    public static bool PointerDown { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerUp { get; private set; }

    public static Vector2 PointerPosition { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>-1 for the mouse, otherwise the id of the touch that is the primary pointer.</summary>
    public static int PointerId { get; private set; } = MousePointerId;

    /// <summary>Set by the UI event system when this frame's pointer went to a UI element that blocks
    /// it, so collider picking leaves it alone.</summary>
    public static bool PointerClaimedByUi { get; set; }

    public static IReadOnlyList<Touch> Touches => TouchList;

    public static int TouchCount => TouchList.Count;

    public static Vector2 MousePosition => current.MousePosition;

    public static bool GamepadConnected => current.GamepadConnected;

    public static Vector2 GamepadLeftStick => current.LeftStick;

    public static Vector2 GamepadRightStick => current.RightStick;

    public static Touch GetTouch(int index) => TouchList[index];

    public static bool GetKey(Key key) => current.IsKeyHeld(key);

    /// <summary>The key went down this frame; with <see cref="GetKeyUp"/> also true and the key not held, it was tapped within the frame.</summary>
    public static bool GetKeyDown(Key key) => WentDown(previous.IsKeyHeld(key), current.IsKeyHeld(key), current.WasKeyPressed(key));

    /// <summary>The key went up this frame; with <see cref="GetKeyDown"/> also true and the key held, it was released and pressed again within the frame.</summary>
    public static bool GetKeyUp(Key key) => WentUp(previous.IsKeyHeld(key), current.IsKeyHeld(key), current.WasKeyPressed(key));

    public static bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < current.Keys.Length; i++)
            {
                if (GetKeyDown((Key)i))
                {
                    return true;
                }
            }

            return PointerDown;
        }
    }

    public static bool GetMouseButton(int button) => current.IsMouseButtonHeld(button);

    /// <summary>The button went down this frame; with <see cref="GetMouseButtonUp"/> also true and the button not held, it went down and up again within the frame.</summary>
    public static bool GetMouseButtonDown(int button) => WentDown(previous.IsMouseButtonHeld(button), current.IsMouseButtonHeld(button), current.WasMouseButtonPressed(button));

    /// <summary>The button went up this frame; with <see cref="GetMouseButtonDown"/> also true and the button held, it was released and pressed again within the frame.</summary>
    public static bool GetMouseButtonUp(int button) => WentUp(previous.IsMouseButtonHeld(button), current.IsMouseButtonHeld(button), current.WasMouseButtonPressed(button));

    /// <summary>"Horizontal" (A/D, arrows, the left stick's x) or "Vertical" (W/S, arrows, its y),
    /// smoothed towards the raw value at <see cref="AxisSensitivity"/> per second.</summary>
    public static float GetAxis(string name) => AxisIndex(name) switch
    {
        0 => smoothedAxes.X,
        1 => smoothedAxes.Y,
        _ => 0f,
    };

    /// <summary>The axis without smoothing: -1, 0 or 1 from keys, or the stick's value when it is larger.</summary>
    public static float GetAxisRaw(string name) => AxisIndex(name) switch
    {
        0 => RawAxes().X,
        1 => RawAxes().Y,
        _ => 0f,
    };

    /// <summary>Takes this frame's device state, first thing in the frame.</summary>
    internal static void Sample(float unscaledDelta)
    {
        (previous, current) = (current, previous);
        current.CopyFrom(previous);
        current.ClearEdges();
        if (Source is null)
        {
            current.Clear();
        }
        else
        {
            Source.Fill(current);
        }

        PointerClaimedByUi = false;
        UpdateTouches();
        UpdatePrimaryPointer();
        UpdateAxes(unscaledDelta);
    }

    internal static void Reset(IInputSource? hostSource)
    {
        InputActions.Reset();
        Source = hostSource;
        previous = new InputSnapshot();
        current = new InputSnapshot();
        TouchList.Clear();
        ReportedAxes.Clear();
        smoothedAxes = Vector2.Zero;
        primaryTouchId = int.MinValue;
        primaryWasHeld = false;
        PointerDown = PointerHeld = PointerUp = PointerClaimedByUi = false;
        PointerPosition = PointerDelta = Vector2.Zero;
        PointerId = MousePointerId;
    }

    private static void UpdateTouches()
    {
        TouchList.Clear();
        foreach (var (id, position) in current.Touches)
        {
            var before = FindTouch(previous, id);
            if (before is null)
            {
                TouchList.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            }
            else
            {
                var delta = position - before.Value;
                TouchList.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
        }

        foreach (var (id, position) in previous.Touches)
        {
            if (FindTouch(current, id) is null)
            {
                TouchList.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended));
            }
        }
    }

    private static Vector2? FindTouch(InputSnapshot snapshot, int id)
    {
        foreach (var touch in snapshot.Touches)
        {
            if (touch.Id == id)
            {
                return touch.Position;
            }
        }

        return null;
    }

    /// <summary>
    /// A held state that ends where it began but went through a press during the frame went
    /// both down and up: up then down when it was held, down then up (a quick tap) when not.
    /// </summary>
    private static bool WentDown(bool wasHeld, bool held, bool pressedDuringFrame) => (held && !wasHeld) || (pressedDuringFrame && held == wasHeld);

    private static bool WentUp(bool wasHeld, bool held, bool pressedDuringFrame) => (!held && wasHeld) || (pressedDuringFrame && held == wasHeld);

    private static void UpdatePrimaryPointer()
    {
        var before = PointerPosition;
        var pressedDuringFrame = false;
        bool held;
        if (primaryTouchId != int.MinValue && FindTouch(current, primaryTouchId) is { } followed)
        {
            held = true;
            PointerPosition = followed;
        }
        else if (primaryTouchId != int.MinValue)
        {
            // The primary finger lifted: it goes up where it was last seen.
            held = false;
            primaryTouchId = int.MinValue;
        }
        else if (!primaryWasHeld && current.Touches.Count > 0)
        {
            primaryTouchId = current.Touches[0].Id;
            PointerId = primaryTouchId;
            PointerPosition = current.Touches[0].Position;
            held = true;
        }
        else
        {
            held = current.IsMouseButtonHeld(0);
            pressedDuringFrame = current.WasMouseButtonPressed(0);
            PointerId = MousePointerId;
            PointerPosition = current.MousePosition;
        }

        PointerDown = WentDown(primaryWasHeld, held, pressedDuringFrame);
        PointerUp = WentUp(primaryWasHeld, held, pressedDuringFrame);
        PointerHeld = held;
        PointerDelta = PointerDown ? Vector2.Zero : PointerPosition - before;
        primaryWasHeld = held;
    }

    private static void UpdateAxes(float unscaledDelta)
    {
        var raw = RawAxes();
        smoothedAxes = new Vector2(Smooth(smoothedAxes.X, raw.X, unscaledDelta), Smooth(smoothedAxes.Y, raw.Y, unscaledDelta));
    }

    private static float Smooth(float value, float target, float delta)
    {
        // Reversing direction snaps through zero, so a turn never lags behind.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value) && value != 0f)
        {
            value = 0f;
        }

        return Mathematics.GameMath.MoveTowards(value, target, AxisSensitivity * delta);
    }

    private static Vector2 RawAxes()
    {
        var keys = new Vector2(
            KeyAxis(current, Key.A, Key.Left, Key.D, Key.Right),
            KeyAxis(current, Key.S, Key.Down, Key.W, Key.Up));
        var stick = current.GamepadConnected ? current.LeftStick : Vector2.Zero;
        return new Vector2(
            MathF.Abs(stick.X) > MathF.Abs(keys.X) ? stick.X : keys.X,
            MathF.Abs(stick.Y) > MathF.Abs(keys.Y) ? stick.Y : keys.Y);
    }

    private static float KeyAxis(InputSnapshot snapshot, Key negative, Key negativeArrow, Key positive, Key positiveArrow)
    {
        var value = 0f;
        if (snapshot.IsKeyHeld(negative) || snapshot.IsKeyHeld(negativeArrow))
        {
            value -= 1f;
        }

        if (snapshot.IsKeyHeld(positive) || snapshot.IsKeyHeld(positiveArrow))
        {
            value += 1f;
        }

        return value;
    }

    private static int AxisIndex(string name)
    {
        switch (name)
        {
            case Horizontal:
                return 0;
            case Vertical:
                return 1;
            default:
                if (ReportedAxes.Add(name))
                {
                    Log.Error($"Input axis '{name}' is not set up; the axes are '{Horizontal}' and '{Vertical}'. It reads 0.");
                }

                return -1;
        }
    }
}
