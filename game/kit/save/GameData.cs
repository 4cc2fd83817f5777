namespace Game.Kit.Save;

/// <summary>The kit's save record; stored as JSON with the one member "StartingMoney".</summary>
public class GameData
{
    /// <summary>In a saved record: the wallet's money when it was saved.</summary>
    public int StartingMoney;

    public GameData()
    {
    }

    public GameData(DefaultGameData defaults) => StartingMoney = defaults.StartingMoney;
}
