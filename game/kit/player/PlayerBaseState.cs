using System.Collections;

namespace Game.Kit.Player;

/// <summary>
/// A state of one player. Each frame it turns the player to face the stick, then moves on when the
/// stick is pushed at least <see cref="MoveThreshold"/> (squared length) and goes idle otherwise.
/// </summary>
public abstract class PlayerBaseState
{
    /// <summary>Squared stick length from which the player counts as moving (a push of 0.1).</summary>
    public const float MoveThreshold = 0.01f;

    private const float DegreesPerRadian = 57.29578f;

    public abstract void EnterState(PlayerStateManager player);

    public virtual void UpdateState(PlayerStateManager player)
    {
        OnRotate(player);
        var input = player.InputController.GetInput();
        if (input.LengthSquared() >= MoveThreshold)
        {
            OnMove(player);
        }
        else
        {
            OnIdle(player);
        }
    }

    /// <summary>Started on every switch: it waits one frame and ends.</summary>
    public virtual IEnumerator StartState(PlayerStateManager player)
    {
        yield return null;
    }

    public virtual void OnIdle(PlayerStateManager player) => player.SwitchState(player.idleState);

    public virtual void OnMove(PlayerStateManager player) => player.SwitchState(player.moveState);

    /// <summary>Faces the stick's direction about world up (0 up, 90 right). An angle of exactly 0,
    /// from a stick at rest or pushed straight up, leaves the rotation as it was.</summary>
    public virtual void OnRotate(PlayerStateManager player)
    {
        var input = player.InputController.GetInput();
        var angle = FacingAngle(input.X, input.Y);
        if (angle != 0f)
        {
            player.Transform.EulerAngles = new System.Numerics.Vector3(0f, angle, 0f);
        }
    }

    /// <summary>The turn in degrees that faces a stick at (h, v).</summary>
    public static float FacingAngle(float h, float v) => MathF.Atan2(h, v) * DegreesPerRadian;
}
