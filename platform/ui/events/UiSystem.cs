using System.Numerics;
using System.Reflection;
using Platform.Frame;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// The UI's frame system, first in the frame's pointer step (before collider picking and before
/// every-frame hooks). Each frame it lays the canvases out, then delivers each pointer's events
/// (the mouse as pointer -1, every finger by its id): a press goes to the nearest object, from the
/// topmost graphic under it upwards, that handles pointer down (a button, a slider, a scroll view, or a
/// component with a UI pointer hook); drags to the nearest that handles drags; the release to the
/// pressed object wherever the pointer is. A click runs when the release is over the same button,
/// also when the press and the release both fell within one frame.
/// When the primary pointer's press went to the UI, <see cref="Input.Input.PointerClaimedByUi"/> is set.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    /// <summary>Pixels a pointer must travel before a drag taken by a scroll view cancels a button's click.</summary>
    public const float DragThreshold = 10f;

    private const int MouseId = -1;

    private static readonly Dictionary<Type, (bool Down, bool Drag)> HookOverrides = [];
    private readonly Dictionary<int, PointerState> pointers = [];
    private readonly List<int> finished = [];

    private UiSystem()
    {
    }

    /// <summary>The system of the current runtime (made fresh by every reset).</summary>
    public static UiSystem? Current { get; private set; }

    /// <summary>Whether the mouse, or else the primary pointer, is over a UI graphic that takes the pointer.</summary>
    public static bool IsPointerOverUi() => IsPointerOverUi(Input.Input.PointerId);

    /// <summary>Whether a pointer (-1 for the mouse, otherwise a finger id) is over a UI graphic that takes the pointer; false for a finger that is not down.</summary>
    public static bool IsPointerOverUi(int pointerId)
    {
        if (pointerId == MouseId)
        {
            return UiHitTest.Topmost(Input.Input.MousePosition) is not null;
        }

        foreach (var touch in Input.Input.Touches)
        {
            if (touch.Id == pointerId)
            {
                return UiHitTest.Topmost(touch.Position) is not null;
            }
        }

        return false;
    }

    /// <summary>The topmost graphic under a screen point that takes the pointer, or null.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint) => UiHitTest.Topmost(screenPoint);

    /// <summary>Lays every canvas out now (the frame does it before the pointer and before drawing).</summary>
    public static void RefreshLayout() => UiLayoutPass.Run();

    /// <summary>Emits every canvas to a painter, in drawing order, after bringing the layout up to date.
    /// The frame's <see cref="UiDrawSystem"/> calls it with the back end's painter, then runs <see cref="GuiPass"/>.</summary>
    public static void Paint(IUiPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        UiLayoutPass.Run();
        UiPainting.PaintAll(painter);
    }

    /// <summary>Forgets every canvas and the GUI's state; a fresh system becomes the current one. Part of the runtime's reset.</summary>
    internal static UiSystem StartFresh()
    {
        CanvasRegistry.Reset();
        Gui.Reset();
        return Current = new UiSystem();
    }

    public void Step()
    {
        UiLayoutPass.Run();

        // A full-screen ad lies over every canvas: nothing beneath it takes the pointer.
        if (Ads.AdNetwork.CoversScreen)
        {
            Input.Input.PointerClaimedByUi = true;
            return;
        }
        var claimed = false;
        var primary = Input.Input.PointerId;

        if (Input.Input.GetMouseButtonDown(0) || Input.Input.GetMouseButton(0) || Input.Input.GetMouseButtonUp(0) || pointers.ContainsKey(MouseId))
        {
            var held = Input.Input.GetMouseButton(0);
            claimed |= Handle(MouseId, Input.Input.MousePosition, Input.Input.GetMouseButtonDown(0), held, Input.Input.GetMouseButtonUp(0) || !held) && primary == MouseId;
        }

        foreach (var touch in Input.Input.Touches)
        {
            var ended = touch.Phase == Input.TouchPhase.Ended;
            claimed |= Handle(touch.Id, touch.Position, touch.Phase == Input.TouchPhase.Began, !ended, ended) && primary == touch.Id;
        }

        // A finger that vanished without an ended phase (the input was reset) is released where it was last.
        finished.Clear();
        foreach (var id in pointers.Keys)
        {
            if (id != MouseId && !HasTouch(id))
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            Release(pointers[id], pointers[id].LastPosition);
            pointers.Remove(id);
        }

        if (claimed)
        {
            Input.Input.PointerClaimedByUi = true;
        }
    }

    private static bool HasTouch(int id)
    {
        foreach (var touch in Input.Input.Touches)
        {
            if (touch.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One pointer's frame; true when its current press went to the UI.</summary>
    private bool Handle(int id, Vector2 position, bool down, bool held, bool up)
    {
        pointers.TryGetValue(id, out var state);
        if (down)
        {
            if (state is not null)
            {
                // A press without a release in between, or a release and a new press within one
                // frame: finish the old one first.
                Release(state, up ? position : state.LastPosition);
            }

            state = new PointerState(id);
            pointers[id] = state;
            Press(state, position);
            if (!held)
            {
                // Pressed and released within the frame: a quick tap is still a click.
                Release(state, position);
                pointers.Remove(id);
            }

            return state.OnUi;
        }

        if (state is null)
        {
            return false;
        }

        if (held)
        {
            Move(state, position);
            return state.OnUi;
        }

        if (up)
        {
            Move(state, position);
            Release(state, position);
            pointers.Remove(id);
            return state.OnUi;
        }

        return state.OnUi;
    }

    private static void Press(PointerState state, Vector2 position)
    {
        var pointer = state.Event;
        pointer.Position = position;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        state.LastPosition = position;
        var hit = UiHitTest.Topmost(position);
        state.OnUi = hit is not null;
        if (hit is null)
        {
            return;
        }

        state.PressTarget = Nearest(hit.Object, drag: false);
        state.DragTarget = Nearest(hit.Object, drag: true);
        state.PressedButton = state.PressTarget?.GetComponent<Button>();
        pointer.PressTarget = state.PressTarget;
        if (state.PressTarget is not null)
        {
            Deliver(state.PressTarget, pointer, PointerPhase.Down);
        }
    }

    private static void Move(PointerState state, Vector2 position)
    {
        var pointer = state.Event;
        var delta = position - state.LastPosition;
        pointer.Position = position;
        pointer.Delta = delta;
        state.LastPosition = position;
        if (delta == Vector2.Zero || state.DragTarget is null)
        {
            return;
        }

        if (state.DragTarget != state.PressTarget && Vector2.Distance(position, pointer.PressPosition) > DragThreshold)
        {
            state.ClickCancelled = true;
        }

        Deliver(state.DragTarget, pointer, PointerPhase.Drag);
    }

    private static void Release(PointerState state, Vector2 position)
    {
        var pointer = state.Event;
        pointer.Position = position;
        if (state.PressTarget is null)
        {
            return;
        }

        Deliver(state.PressTarget, pointer, PointerPhase.Up);
        var button = state.PressedButton;
        if (button is null || state.ClickCancelled || !button.IsAlive)
        {
            return;
        }

        var hit = UiHitTest.Topmost(position);
        if (hit is not null && Nearest(hit.Object, drag: false) == button.Object)
        {
            button.Click();
        }
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of that kind.</summary>
    private static SceneObject? Nearest(SceneObject from, bool drag)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!component.IsActiveAndEnabled)
                {
                    continue;
                }

                if (component is IUiPointerReceiver receiver ? !drag || receiver.TakesDrag : Handles(component.GetType(), drag))
                {
                    return t.Object;
                }
            }
        }

        return null;
    }

    private static bool Handles(Type type, bool drag)
    {
        if (!HookOverrides.TryGetValue(type, out var overrides))
        {
            overrides = (Declares(type, nameof(Component.OnUiPointerDown)), Declares(type, nameof(Component.OnUiDrag)));
            HookOverrides[type] = overrides;
        }

        return drag ? overrides.Drag : overrides.Down;

        static bool Declares(Type type, string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(UiPointerEvent)])?.DeclaringType != typeof(Component);
    }

    private static void Deliver(SceneObject target, UiPointerEvent pointer, PointerPhase phase)
    {
        var components = target.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            switch (phase)
            {
                case PointerPhase.Down:
                    HookCalls.UiPointerDown(component, pointer);
                    break;
                case PointerPhase.Drag:
                    HookCalls.UiDrag(component, pointer);
                    break;
                default:
                    HookCalls.UiPointerUp(component, pointer);
                    break;
            }

            if (component is IUiPointerReceiver receiver && component.IsAlive)
            {
                try
                {
                    switch (phase)
                    {
                        case PointerPhase.Down:
                            if (component.IsActiveAndEnabled)
                            {
                                receiver.PointerDown(pointer);
                            }

                            break;
                        case PointerPhase.Drag:
                            if (component.IsActiveAndEnabled)
                            {
                                receiver.Drag(pointer);
                            }

                            break;
                        default:
                            receiver.PointerUp(pointer);
                            break;
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{component.GetType().Name} pointer {phase} on '{target.Name}'");
                }
            }
        }
    }

    private enum PointerPhase
    {
        Down,
        Drag,
        Up,
    }
}
