using Platform.Objects;

namespace Platform.Physics;

/// <summary>Base of the colliders: a shape that follows its object's transform.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never blocks movement.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => Object.Layer;
}
