using Game.Kit.Save;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Game.Kit.Managers;

/// <summary>
/// Loads the save file on its first frame and hands the record to every taking part
/// (<see cref="IDataPersistence"/>); collects their state and writes the file when the application
/// pauses or quits, and when the manager goes with its scene, so nothing earned is lost to a scene
/// load. Nothing is saved before the first load, so an early save can never replace a stored game
/// with an empty one.
/// </summary>
public class DataPersistenceManager : Component
{
    public const string DefaultFileName = "gamedata.json";

    public string fileName = DefaultFileName;
    public DefaultGameData defaultGameData = null!;
    public GameData gameData = new();
    public List<IDataPersistence> dataPersistenceObjects = [];
    public FileDataHandler? dataHandler;

    private bool loaded;
    private bool savedAtQuit;

    /// <summary>True once the record has been loaded (or a new game made) and handed out.</summary>
    public bool IsLoaded => loaded;

    public void LoadGame()
    {
        dataHandler ??= new FileDataHandler(DataFolderPath(), fileName);
        var stored = dataHandler.Load();
        if (stored is null)
        {
            NewGame();
        }
        else
        {
            gameData = stored;
        }

        foreach (var participant in dataPersistenceObjects)
        {
            participant.LoadData(gameData);
        }

        loaded = true;
    }

    public void SaveGame()
    {
        if (!loaded || dataHandler is null)
        {
            Log.Warning($"'{Name}' saved nothing: the game has not been loaded yet.");
            return;
        }

        foreach (var participant in dataPersistenceObjects)
        {
            participant.SaveData(gameData);
        }

        dataHandler.Save(gameData);
    }

    public void NewGame()
    {
        if (defaultGameData is null)
        {
            Log.Error($"'{Name}' has no default game data; a new game starts with nothing.");
            gameData = new GameData();
            return;
        }

        gameData = new GameData(defaultGameData);
    }

    protected override void OnFirstFrame()
    {
        dataHandler = new FileDataHandler(DataFolderPath(), fileName);
        dataPersistenceObjects = Find.All<IDataPersistence>();
        LoadGame();
    }

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused)
        {
            SaveGame();
        }
    }

    protected override void OnApplicationQuitting()
    {
        SaveGame();
        savedAtQuit = true;
    }

    protected override void OnDestroyed()
    {
        if (loaded && !savedAtQuit)
        {
            SaveGame();
        }
    }

    private static string DataFolderPath()
    {
        try
        {
            return DataFolder.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The data folder {DataFolder.Chosen} cannot be used for the save file: {e.Message}");
            return DataFolder.Chosen;
        }
    }
}
