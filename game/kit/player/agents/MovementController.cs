using Platform.Objects;
using Platform.Physics;

namespace Game.Kit.Player.AgentComponents;

/// <summary>Holds its player's character controller. How the character moves is left to the game: <see cref="Move"/> does nothing.</summary>
public class MovementController : Component, IComponent, IMover
{
    private CharacterController _characterController = null!;

    public CharacterController CharacterController => _characterController;

    public void GetRequiredComponents() => _characterController = GetComponent<CharacterController>()!;

    public void Move()
    {
    }

    protected override void OnFirstFrame() => GetRequiredComponents();
}
