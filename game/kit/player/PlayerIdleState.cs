namespace Game.Kit.Player;

/// <summary>Standing still: entering asks for the idle animation; staying idle does nothing.</summary>
public class PlayerIdleState : PlayerBaseState
{
    public override void EnterState(PlayerStateManager player) => player.AnimationController.PlayAnimation(AnimState.IDLE);

    public override void OnIdle(PlayerStateManager player)
    {
    }
}
