namespace Game.Kit.Fsm;

/// <summary>A decision and the state to go to for each answer; both states are expected to be set.</summary>
public class Transition
{
    public Decision decision = null!;

    public BaseState? trueState;

    public BaseState? falseState;

    public Decision Decision => decision;

    public BaseState? TrueState => trueState;

    public BaseState? FalseState => falseState;

    /// <summary>Whether the missing target state has been reported, so a check made every frame logs it once.</summary>
    internal bool ReportedMissingTarget { get; set; }
}
