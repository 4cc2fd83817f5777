/*
 * Supplies only the text that the inherited Act logs.
 */
namespace Game.Kit.Fsm.Actions;

/// <summary>Placeholder: logs "Animate".</summary>
public class Animate : LoggingAction
{
    protected override string Message => "Animate";
}
