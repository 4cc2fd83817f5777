namespace Game.Workshop;

/// <summary>The carousel is sliding; swipes wait until it stops.</summary>
public class CarSelectSwipeState : CarSelectionState
{
}
