using Game.Kit.Player.AgentComponents;
using Platform.Objects;

namespace Game.Kit.Player;

/// <summary>
/// Runs a player between idle and move from the on-screen joystick. Its object carries the four
/// agent components and a character controller; it starts idle on its first frame. A switch
/// takes effect from the next frame's step; the state left gets no exit call.
/// </summary>
public class PlayerStateManager : Component, IComponent
{
    public readonly PlayerIdleState idleState = new();

    public readonly PlayerMoveState moveState = new();

    public PlayerBaseState currentState = null!;

    private HealthController _healthController = null!;
    private InputController _inputController = null!;
    private MovementController _movementController = null!;
    private AnimationController _animationController = null!;

    public HealthController HealthController => _healthController;

    public InputController InputController => _inputController;

    public MovementController MovementController => _movementController;

    public AnimationController AnimationController => _animationController;

    public void GetRequiredComponents()
    {
        _healthController = GetComponent<HealthController>()!;
        _inputController = GetComponent<InputController>()!;
        _animationController = GetComponent<AnimationController>()!;
        _movementController = GetComponent<MovementController>()!;
    }

    public void SwitchState(PlayerBaseState newState)
    {
        currentState = newState;
        newState.EnterState(this);
        StartRoutine(currentState.StartState(this));
    }

    protected override void OnFirstFrame()
    {
        GetRequiredComponents();
        SwitchState(idleState);
    }

    protected override void OnEveryFrame() => currentState.UpdateState(this);
}
