namespace Game.Kit.Player;

/// <summary>The animator states a player asks for; the names are the animator's state names.</summary>
public enum AnimState
{
    IDLE = 0,
    WALK = 1,
}
