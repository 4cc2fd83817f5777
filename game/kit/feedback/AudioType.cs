namespace Game.Kit.Feedback;

/// <summary>Kinds of sound; a clip is registered under the kind its name spells.</summary>
public enum AudioType
{
    NOT_ENOUGH_MONEY = 0,
}
