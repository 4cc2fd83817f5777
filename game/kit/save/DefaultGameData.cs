using Platform.Objects;

namespace Game.Kit.Save;

/// <summary>What a new game starts with.</summary>
public class DefaultGameData : DataAsset
{
    public int StartingMoney;
}
