namespace Platform.Physics;

/// <summary>Which sides of a character controller met something during a move.</summary>
[Flags]
public enum MoveContacts
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
