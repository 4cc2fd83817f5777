namespace Game.Kit.Player;

/// <summary>Moves its agent.</summary>
public interface IMover
{
    void Move();
}
