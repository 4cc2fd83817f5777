namespace Platform.Physics;

/// <summary>
/// Trigger hooks: a component that implements this hears when one of its object's colliders starts
/// or stops overlapping a trigger (or, on a trigger, any collider). Implement only the hooks you need.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEntered(Collider other)
    {
    }

    void OnTriggerExited(Collider other)
    {
    }
}
