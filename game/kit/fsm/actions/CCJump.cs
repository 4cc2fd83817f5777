using System.Numerics;
using Platform.Physics;

namespace Game.Kit.Fsm.Actions;

/// <summary>Lifts a grounded character one unit in a single move.</summary>
public class CCJump : ActionSO
{
    public override void Act(StateController controller)
    {
        var character = controller.GetComponent<CharacterController>()!;
        if (character.IsGrounded)
        {
            character.Move(Vector3.UnitY);
        }
    }
}
