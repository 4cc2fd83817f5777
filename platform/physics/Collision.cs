using Platform.Objects;

namespace Platform.Physics;

/// <summary>What a collision hook is told: the other collider and its object.</summary>
public sealed class Collision(Collider other)
{
    public Collider Collider { get; } = other;

    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;

    public string Tag => Collider.Object.Tag;

    public int Layer => Collider.Object.Layer;
}
