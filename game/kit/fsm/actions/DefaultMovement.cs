namespace Game.Kit.Fsm.Actions;

/// <summary>Placeholder: logs "Default Movement".</summary>
public class DefaultMovement : LoggingAction
{
    protected override string Message => "Default Movement";
}
