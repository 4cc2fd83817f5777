namespace Game.Kit.Player;

/// <summary>Moving: every frame with the stick pushed asks the mover to move.</summary>
public class PlayerMoveState : PlayerBaseState
{
    public override void EnterState(PlayerStateManager player)
    {
    }

    public override void OnMove(PlayerStateManager player) => player.MovementController.Move();
}
