namespace Game.Workshop;

/// <summary>The carousel is at rest and takes swipes.</summary>
public class CarSelectionIdleState : CarSelectionState
{
}
