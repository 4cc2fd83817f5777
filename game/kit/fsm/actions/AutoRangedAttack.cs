namespace Game.Kit.Fsm.Actions;

/// <summary>Placeholder: logs "Auto Ranged Attack".</summary>
public class AutoRangedAttack : LoggingAction
{
    protected override string Message => "Auto Ranged Attack";
}
