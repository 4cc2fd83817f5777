using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// The colliders taking part in the simulation and the frame's physics step. Each
/// step resolves every collider's shape from its transform, finds touching pairs through the grid,
/// tests them exactly, adds the contacts that character controllers made while moving, and then
/// delivers, in this order, trigger exits, trigger entries and collision entries, each to every
/// component of both objects with the other collider.
/// <para>Pairs of colliders on one object are never reported. A collider leaving the simulation
/// (disabled, its object deactivated or destroyed) ends its overlaps at the next step: the trigger
/// exit then goes to both objects' components that can still receive hooks, with the departed
/// collider as the other side (no longer alive if it was destroyed). A destroyed or deactivated
/// object's own components hear nothing; a disabled collider's still-active object does hear the exit.</para>
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider> colliders = [];
    private readonly List<CharacterController> controllers = [];
    private readonly UniformGrid grid = new();
    private readonly ContactTracker contacts = new();
    private Shape[] shapes = new Shape[64];
    private BoundingBox[] bounds = new BoundingBox[64];

    /// <summary>The world of the running runtime, created fresh by each runtime reset.</summary>
    public static PhysicsWorld Current { get; private set; } = new();

    /// <summary>Colliders currently taking part.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Edge of a broad-phase cell in world units; 0 (the default) sizes it every step from
    /// the colliders' typical size.</summary>
    public float GridCellSize
    {
        get => grid.CellSize;
        set => grid.CellSize = MathF.Max(0f, value);
    }

    internal IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>A fresh, empty world becomes the current one; part of the runtime's reset.</summary>
    internal static PhysicsWorld StartFresh() => Current = new PhysicsWorld();

    public void Step()
    {
        var count = colliders.Count;
        EnsureCapacity(count);
        for (var i = 0; i < count; i++)
        {
            colliders[i].ResolveShape(out shapes[i]);
            bounds[i] = shapes[i].BoundingBox;
        }

        contacts.BeginStep();
        grid.FindPairs(bounds, count);
        for (var p = 0; p < grid.PairCount; p++)
        {
            var i = grid.FirstOfPair(p);
            var j = grid.SecondOfPair(p);
            var a = colliders[i];
            var b = colliders[j];
            if (a.Object != b.Object && Overlaps.Test(shapes[i], shapes[j]))
            {
                contacts.Seen(a, b);
            }
        }

        for (var c = 0; c < controllers.Count; c++)
        {
            controllers[c].ReportContacts(contacts, this);
        }

        contacts.EndStep();
        Deliver(contacts.Events);
    }

    internal void Register(Collider collider)
    {
        if (collider.World is not null)
        {
            return;
        }

        collider.World = this;
        collider.Slot = colliders.Count;
        colliders.Add(collider);
        if (collider is CharacterController controller)
        {
            controllers.Add(controller);
        }
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        var last = colliders.Count - 1;
        var slot = collider.Slot;
        colliders[slot] = colliders[last];
        colliders[slot].Slot = slot;
        colliders.RemoveAt(last);
        collider.World = null;
        collider.Slot = -1;
        if (collider is CharacterController controller)
        {
            controllers.Remove(controller);
        }
    }

    private static void Deliver(List<ContactEvent> events)
    {
        for (var e = 0; e < events.Count; e++)
        {
            var (kind, first, second) = events[e];
            switch (kind)
            {
                case ContactEventKind.TriggerEntered:
                    TellObject(first.Object, second, static (target, other) => ContactHooks.TriggerEntered(target, other));
                    TellObject(second.Object, first, static (target, other) => ContactHooks.TriggerEntered(target, other));
                    break;
                case ContactEventKind.TriggerExited:
                    TellObject(first.Object, second, static (target, other) => ContactHooks.TriggerExited(target, other));
                    TellObject(second.Object, first, static (target, other) => ContactHooks.TriggerExited(target, other));
                    break;
                default:
                    TellObject(first.Object, second, static (target, other) => ContactHooks.CollisionEntered(target, other.AsCollision));
                    TellObject(second.Object, first, static (target, other) => ContactHooks.CollisionEntered(target, other.AsCollision));
                    break;
            }
        }
    }

    /// <summary>Every component of the object, in list order (the count is re-read, as a hook may add one).</summary>
    private static void TellObject(SceneObject target, Collider other, Action<Component, Collider> hook)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            hook(components[i], other);
        }
    }

    private void EnsureCapacity(int count)
    {
        if (shapes.Length < count)
        {
            var size = Math.Max(count, shapes.Length * 2);
            shapes = new Shape[size];
            bounds = new BoundingBox[size];
        }
    }
}
