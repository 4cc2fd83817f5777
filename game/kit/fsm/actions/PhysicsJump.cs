namespace Game.Kit.Fsm.Actions;

/// <summary>Placeholder: logs "Physics Jump".</summary>
public class PhysicsJump : LoggingAction
{
    protected override string Message => "Physics Jump";
}
