using Platform.Objects;

namespace Game.Kit.Fsm;

/// <summary>A minimal state holder: switching leaves the old state, enters the new one and restarts the component's routines with the new state's.</summary>
public class StateManager : Component
{
    public IState? m_CurrentState;

    public void SetState(IState newState)
    {
        if (ReferenceEquals(newState, m_CurrentState))
        {
            return;
        }

        m_CurrentState?.OnStateExit();
        m_CurrentState = newState;
        newState.OnStateStart();
        StopAllRoutines();
        StartRoutine(newState.StateCoroutine());
    }
}
