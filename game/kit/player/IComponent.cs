namespace Game.Kit.Player;

/// <summary>A component that takes the sibling components it needs from its own object.</summary>
public interface IComponent
{
    void GetRequiredComponents();
}
