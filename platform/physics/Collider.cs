using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// Base of the colliders: a shape that follows its object's transform (position, rotation and
/// scale, exact while the scale has no skew). A collider takes part in contacts, ray casts and
/// picking only while it is enabled on an active object; its layer is its object's layer.
/// </summary>
public abstract class Collider : Component
{
    private static long nextId;

    private protected Collider()
    {
        // Made with the collider, so that its first contact, mid-game, allocates nothing.
        AsCollision = new Collision(this);
    }

    /// <summary>A trigger reports overlaps and never blocks movement.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => Object.Layer;

    /// <summary>True while the collider is enabled on an active object, so the physics step sees it.</summary>
    public bool InSimulation => World is not null;

    /// <summary>The axis-aligned world box around the shape as it stands now.</summary>
    public BoundingBox WorldBounds
    {
        get
        {
            ResolveShape(out var shape);
            return shape.BoundingBox;
        }
    }

    /// <summary>Which world holds it while it takes part, and where in that world's list.</summary>
    internal PhysicsWorld? World { get; set; }

    internal int Slot { get; set; } = -1;

    /// <summary>Unique for the application's life; orders pairs and events deterministically.</summary>
    internal long Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>What the other side of a collision with this collider is told; one per collider, as it never changes.</summary>
    internal Collision AsCollision { get; }

    /// <summary>Casts a ray against this collider alone, wherever it is and whether or not it takes part.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (length < 1e-12f)
        {
            return false;
        }

        var direction = ray.Direction / length;
        ResolveShape(out var shape);
        if (!ShapeRaycast.Test(shape, ray.Origin, direction, out var distance, out var normal, out var uv) || distance > maxDistance)
        {
            return false;
        }

        hit = new RayHit(this, ray.Origin + direction * distance, normal, distance, uv);
        return true;
    }

    /// <summary>The shape in world space as the transform stands now.</summary>
    internal abstract void ResolveShape(out Shape shape);

    protected internal override void OnEnabled() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisabled() => World?.Unregister(this);
}
