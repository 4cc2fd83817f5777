/*
 * Sends a transition to its true state on each check, logging a line every time.
 */
using Platform.Logging;

namespace Game.Kit.Fsm;

/// <summary>Always answers true.</summary>
public class DefaultDecision : Decision
{
    public override bool Decide(StateController controller)
    {
        Log.Info("Decision");
        return true;
    }
}
