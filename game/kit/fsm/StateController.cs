using Platform.Frame;
using Platform.Objects;

namespace Game.Kit.Fsm;

/// <summary>
/// Runs one agent through state assets. At creation it enters its initial state; being already in
/// force, that state is closed first, so its exit actions run before its awake and start actions.
/// Transitions are evaluated only when <see cref="CheckCurrentStateDecisions"/> is called.
/// </summary>
public class StateController : Component
{
    /// <summary>The initial state, as set in the editor; afterwards the state in force.</summary>
    public BaseState m_currentState = null!;

    private Routine? stateRoutine;

    public void SetState(BaseState nextState)
    {
        CloseCurrentState();
        m_currentState = nextState;
        nextState.OnStateAwake(this);
        m_currentState.OnStateStart(this);
        stateRoutine = StartRoutine(m_currentState.StateCoroutine(this));
    }

    public void CheckCurrentStateDecisions() => m_currentState.CheckForTransition(this);

    protected override void OnCreate() => SetState(m_currentState);

    protected override void OnEveryFrame() => m_currentState.OnStateUpdate(this);

    private void CloseCurrentState()
    {
        if (m_currentState is null)
        {
            return;
        }

        StopRoutine(stateRoutine);
        stateRoutine = null;
        m_currentState.OnStateExit(this);
    }
}
