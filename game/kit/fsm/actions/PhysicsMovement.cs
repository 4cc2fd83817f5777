using Platform.Physics;

namespace Game.Kit.Fsm.Actions;

/// <summary>Placeholder that does nothing; its body field is neither set nor read.</summary>
public class PhysicsMovement : ActionSO
{
    public Collider? rb;

    public override void Act(StateController controller)
    {
    }
}
