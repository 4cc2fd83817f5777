using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Pointer;

/// <summary>
/// Collider picking in the frame's pointer step, after the UI event system. On the frame the
/// primary pointer goes down, unless the UI claimed it (<see cref="Input.Input.PointerClaimedByUi"/>),
/// the ray from the main camera through the pointer picks the nearest collider in
/// <see cref="Mask"/> within the camera's far clip distance, and every component of that
/// collider's object hears "pointer pressed". Triggers are not picked unless
/// <see cref="IncludeTriggers"/>: they mark volumes, not surfaces to touch. When the pointer goes
/// up, wherever it is and whatever the UI did with it, the same object's components hear "pointer
/// released"; nothing else under the ray hears anything. The UI event system sets the claim in
/// the same step, just before picking.
/// </summary>
public sealed class PointerPicking : IFrameSystem
{
    private Collider? pressed;

    public static PointerPicking Current { get; private set; } = new();

    public int Mask { get; set; } = Layers.Everything;

    public bool IncludeTriggers { get; set; }

    /// <summary>The collider holding the current press, until the pointer goes up.</summary>
    public Collider? PressedCollider => Alive.OrNull(pressed);

    public void Step()
    {
        if (pressed is not null && (Input.Input.PointerUp || !Input.Input.PointerHeld || Input.Input.PointerDown))
        {
            var released = pressed;
            pressed = null;
            Tell(released.Object, static target => HookCalls.PointerReleased(target));
        }

        if (!Input.Input.PointerDown || Input.Input.PointerClaimedByUi)
        {
            return;
        }

        var camera = Camera.Main;
        if (camera is null)
        {
            return;
        }

        Ray ray = camera.ScreenPointToRay(Input.Input.PointerPosition);
        if (PhysicsQuery.Raycast(ray, out var hit, camera.FarClip, Mask, IncludeTriggers))
        {
            pressed = hit.Collider;
            Tell(pressed.Object, static target => HookCalls.PointerPressed(target));
            if (!Input.Input.PointerHeld && Alive.Is(pressed))
            {
                // Pressed and released within the frame: the quick tap is heard whole.
                var released = pressed;
                pressed = null;
                Tell(released.Object, static target => HookCalls.PointerReleased(target));
            }
        }
    }

    /// <summary>Fresh picking, holding no press, becomes the current one; part of the runtime's reset.</summary>
    internal static PointerPicking StartFresh() => Current = new PointerPicking();

    private static void Tell(SceneObject target, Action<Component> hook)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            hook(components[i]);
        }
    }
}
