using System.Numerics;
using Platform.Physics;

namespace Game.Kit.Fsm.Actions;

/// <summary>Pulls an airborne character down at a constant 9.81 units per scaled second; it keeps no velocity.</summary>
public class CCGravity : ActionSO
{
    public const float Gravity = 9.81f;

    public override void Act(StateController controller)
    {
        var character = controller.GetComponent<CharacterController>()!;
        if (!character.IsGrounded)
        {
            character.Move(-Vector3.UnitY * Gravity * Platform.Frame.Time.DeltaTime);
        }
    }
}
