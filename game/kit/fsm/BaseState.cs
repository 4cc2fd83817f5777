using System.Collections;
using Platform.Objects;

namespace Game.Kit.Fsm;

/// <summary>A state asset that a <see cref="StateController"/> runs its agent through; it holds no per-agent data.</summary>
public abstract class BaseState : DataAsset
{
    public abstract void OnStateAwake(StateController controller);

    public abstract void OnStateStart(StateController controller);

    public abstract void OnStateUpdate(StateController controller);

    public abstract void OnStateExit(StateController controller);

    /// <summary>A new routine for this controller, started each time the state is entered.</summary>
    public abstract IEnumerator StateCoroutine(StateController controller);

    public abstract void CheckForTransition(StateController controller);
}
