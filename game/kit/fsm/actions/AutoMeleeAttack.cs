namespace Game.Kit.Fsm.Actions;

/// <summary>Placeholder: logs "Auto Melee Attack".</summary>
public class AutoMeleeAttack : LoggingAction
{
    protected override string Message => "Auto Melee Attack";
}
