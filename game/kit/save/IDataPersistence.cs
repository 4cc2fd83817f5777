namespace Game.Kit.Save;

/// <summary>A component whose state goes into the kit's save file.</summary>
public interface IDataPersistence
{
    /// <summary>Copies the component's state into the record.</summary>
    void SaveData(GameData data);

    /// <summary>Takes the component's state from the record.</summary>
    void LoadData(GameData data);
}
