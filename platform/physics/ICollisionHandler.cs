namespace Platform.Physics;

/// <summary>Collision hook: a component that implements this hears when one of its object's solid
/// colliders starts touching another solid collider.</summary>
public interface ICollisionHandler
{
    void OnCollisionEntered(Collision collision);
}
