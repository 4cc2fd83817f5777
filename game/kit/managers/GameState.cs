namespace Game.Kit.Managers;

/// <summary>Where the level loop stands.</summary>
public enum GameState
{
    INACTIVE = 0,
    ACTIVE = 1,
    WIN = 2,
    LOSE = 3,
}
