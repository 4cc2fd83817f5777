using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Game.Kit.Managers;

/// <summary>
/// Builds the current level from the list of levels. The stored index counts on past the last
/// level (the level label keeps counting); the level built is the index wrapped into the list, so
/// the levels start again from the first, and an index below 0 (a hand-edited store) is read the
/// same way. Each of the two is said once in the log.
/// </summary>
public class LevelManager : Component
{
    public const string CurrentLevelKey = "currentLevel";

    /// <summary>0-based index of the level to build; read from the store whenever a level manager is made.</summary>
    public static int currentLevel;

    public Level[] levels = [];

    /// <summary>The live level, or null.</summary>
    public SceneObject? levelObject;

    /// <summary>How many levels this manager has built; each build opens the loop to one more result.</summary>
    public long LevelsBuilt { get; private set; }

    private bool saidPastTheEnd;
    private bool saidBelowZero;

    /// <summary>The entry of <paramref name="count"/> levels that <paramref name="index"/> stands for.</summary>
    public static int Wrap(int index, int count) => (int)(((long)index % count + count) % count);

    /// <summary>Replaces the live level with a new one built from the current entry. A list with no
    /// usable entry there leaves the live level as it is.</summary>
    public void InitializeNextLevel()
    {
        if (levels is null || levels.Length == 0)
        {
            Log.Error($"'{Name}' has no levels to build.");
            return;
        }

        var index = Wrap(currentLevel, levels.Length);
        if (index != currentLevel)
        {
            SayWrapped(index);
        }

        var template = levels[index]?.levelTemplate;
        if (template is null)
        {
            Log.Error($"Level {index} of '{Name}' has no template; the current level stays.");
            return;
        }

        DestroyLastLevel();
        SceneObject built;
        using (BuildScope.Begin())
        {
            built = template();
        }

        if (!Alive.Is(built))
        {
            Log.Error($"The template of level {index} of '{Name}' built nothing.");
            return;
        }

        built.Transform.SetParent(null);
        built.SetActive(true);
        levelObject = built;
        LevelsBuilt++;
    }

    public void DestroyLastLevel()
    {
        SceneObject.Destroy(Alive.OrNull(levelObject));
        levelObject = null;
    }

    protected override void OnCreate() => currentLevel = Preferences.GetInt(CurrentLevelKey, 0);

    private void SayWrapped(int index)
    {
        if (currentLevel < 0 && !saidBelowZero)
        {
            saidBelowZero = true;
            Log.Warning($"The stored level index {currentLevel} is below 0; playing level {index} of {levels.Length}.");
        }
        else if (currentLevel >= 0 && !saidPastTheEnd)
        {
            saidPastTheEnd = true;
            Log.Info($"Level index {currentLevel} is past the {levels.Length} levels; the levels start again from the first.");
        }
    }
}
