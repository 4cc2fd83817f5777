using System.Collections;
using Platform.Logging;
using TalloTemplateNamespace;

namespace Game.Kit.Fsm;

/// <summary>
/// A state made of action lists for entry (awake, start), every frame, exit and every second, and
/// transitions that are evaluated when the controller is asked to check them.
/// </summary>
public class DefaultState : BaseState
{
    public const float CoroutinePeriod = 1f;

    public List<ActionSO> awakeActions = [];

    public List<ActionSO> startActions = [];

    public List<ActionSO> updateActions = [];

    public List<ActionSO> exitActions = [];

    public List<ActionSO> coroutineActions = [];

    public List<Transition> transitions = [];

    public override void OnStateAwake(StateController controller) => Run(awakeActions, controller);

    public override void OnStateStart(StateController controller) => Run(startActions, controller);

    public override void OnStateUpdate(StateController controller) => Run(updateActions, controller);

    public override void OnStateExit(StateController controller) => Run(exitActions, controller);

    public override IEnumerator StateCoroutine(StateController controller)
    {
        while (true)
        {
            yield return BetterWaitForSeconds.Wait(CoroutinePeriod);
            Run(coroutineActions, controller);
        }
    }

    /// <summary>
    /// Every transition switches the state, so the last one wins; the walk goes on over this
    /// state's list after a switch. A transition without the target its decision picks is
    /// passed over, with one warning the first time.
    /// </summary>
    public override void CheckForTransition(StateController controller)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            var answer = transition.Decision.Decide(controller);
            var target = answer ? transition.TrueState : transition.FalseState;
            if (target is null)
            {
                if (!transition.ReportedMissingTarget)
                {
                    transition.ReportedMissingTarget = true;
                    Log.Warning($"{Name}: transition {i + 1} has no state for the answer {(answer ? "true" : "false")}; it is skipped.");
                }

                continue;
            }

            controller.SetState(target);
        }
    }

    private static void Run(List<ActionSO> actions, StateController controller)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i].Act(controller);
        }
    }
}
