using System.Collections;

namespace Game.Kit.Fsm;

/// <summary>A state for <see cref="StateManager"/>.</summary>
public interface IState
{
    void OnStateStart();

    void OnStateUpdate();

    void OnStateExit();

    IEnumerator StateCoroutine();
}
