namespace Game.Workshop;

/// <summary>Marks the car parts the player can press: bodies and wheels.</summary>
public interface ISelectable
{
}
