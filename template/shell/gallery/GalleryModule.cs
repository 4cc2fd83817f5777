using Platform.Mathematics;
using Platform.Objects;
using Platform.Storage;
using Platform.Ui;
using TalloTemplateNamespace.Save;

namespace TalloTemplateNamespace;

/// <summary>
/// Keeps a game's level sequence: the active level, the stage and checkpoint counters and the best
/// score of every level passed, stored in "levels.dat". Levels are played in order until every one
/// has been passed, then drawn at random. The gallery menu lists the levels with their scores and
/// locks; which level starts when play is pressed is the hosting game's answer.
/// </summary>
public partial class GalleryModule : Component
{
    internal static readonly Rgba DefaultLockedItemColor = new(0.3f, 0.3f, 0.3f, 1f);

    /// <summary>Asked when play is pressed on an unlocked level; true means the level starts.</summary>
    public delegate bool PlayButtonClickedDelegate(GalleryConfiguration.LevelHolder level);

    /// <summary>Makes one item of the menu; copied once per level when the menu is first built.</summary>
    public Func<GalleryItem>? galleryItemTemplate;
    public ScrollView? itemsScrollView;
    public GridLayout? itemsHolder;
    public Button? closeButton;
    public Button? playButton;
    public UiRect? selectedItemHighlight;
    public Rgba m_lockedItemColor = DefaultLockedItemColor;
    public Rgba activeItemBackgroundColor = new(1f, 0.85f, 0.3f, 1f);

    public PlayButtonClickedDelegate? OnGalleryPlayButtonClicked;

    private readonly Dictionary<string, int> levelHighscores = new(32);
    private bool initialized;
    private float itemAspectRatio = 1f;
    private int completedLevelCount;
    private bool playingRandomLevels;
    private GalleryConfiguration? configuration;
    private GalleryItem?[]? galleryItems;
    private GalleryItem? selectedItem;
    private SaveData saveData = new();

    public GalleryConfiguration? Configuration => configuration;

    public int CompletedLevelCount => completedLevelCount;

    public int CheckpointsPerStage => configuration!.CheckpointsPerLevel;

    public int NumberOfLevels => configuration!.Levels.Length;

    public int ActiveLevelIndex => configuration is null ? 0 : saveData.activeLevelIndex;

    public GalleryConfiguration.LevelHolder ActiveLevel => configuration!.Levels[saveData.activeLevelIndex];

    public int TotalPlayedLevelCount => saveData.totalPlayedLevelCount;

    public bool PlayingBonusLevel => configuration!.HasBonusLevels && saveData.checkpoint == configuration.CheckpointsPerLevel - 1;

    internal Rgba LockedItemColor => m_lockedItemColor;

    internal static string SavePath => DataFolder.FilePath(SaveData.FileName);

    /// <summary>Levels per stage as the counters use it: at least 1.</summary>
    private int Modulus => configuration!.CheckpointsPerLevel > 1 ? configuration.CheckpointsPerLevel : 1;

    public GalleryConfiguration.LevelHolder this[int index] => configuration!.Levels[index];

    /// <summary>The first level with this ID, or none.</summary>
    public GalleryConfiguration.LevelHolder? this[string levelID] => Array.Find(configuration!.Levels, l => l.ID == levelID);

    public void SetConfiguration(GalleryConfiguration? configuration)
    {
        if (configuration is null || ReferenceEquals(configuration, this.configuration))
        {
            return;
        }

        DestroyItems();
        initialized = false;
        this.configuration = configuration;
        var levels = configuration.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].Index = i;
        }

        if (levels.Length > 0 && levels[0].Icon is { Width: > 0 } icon)
        {
            itemAspectRatio = icon.Height / (float)icon.Width;
        }

        if (galleryItems is null || galleryItems.Length != levels.Length)
        {
            galleryItems = new GalleryItem?[levels.Length];
        }

        // Random order is worked out after this, so the active level is settled with the order as it was.
        SetActiveLevel(saveData.activeLevelID);
        completedLevelCount = 0;
        foreach (var level in levels)
        {
            if (saveData.passedLevels.Contains(level.ID))
            {
                completedLevelCount++;
            }
        }

        playingRandomLevels = completedLevelCount >= levels.Length;
    }

    public void SetActiveLevel(string? levelID)
    {
        if (configuration is null)
        {
            return;
        }

        var levels = configuration.Levels;
        if (levels.Length == 0)
        {
            return;
        }

        var level = Array.Find(levels, l => l.ID == levelID) ?? levels[Math.Clamp(saveData.activeLevelIndex, 0, levels.Length - 1)];
        saveData.activeLevelIndex = level.Index;
        saveData.activeLevelID = level.ID;
        var checkpoint = level.Index % Modulus;
        if (!playingRandomLevels || (configuration.HasBonusLevels && checkpoint == configuration.CheckpointsPerLevel - 1))
        {
            saveData.checkpoint = checkpoint;
        }

        Save();
    }

    /// <summary>
    /// Writes and reads an empty progress record in memory, so the save-file code the module's
    /// first load needs is loaded and compiled before then; touches no file and no module, so it
    /// may run on any thread while the game starts.
    /// </summary>
    public static void WarmUpSaveReading() =>
        SaveFile.Decode(SaveFile.Encode(new SaveData(), GallerySaveLayout.Instance), GallerySaveLayout.Instance);

    protected override void OnCreate()
    {
        playButton!.OnClick.AddListener(OnPlayButtonClicked);
        closeButton?.OnClick.AddListener(OnCloseButtonClicked);
        LoadSettings();
    }

    private void LoadSettings()
    {
        saveData = SaveFile.InDataFolder(SaveData.FileName) is { } path ? SaveData.Load(path) : new SaveData();
        levelHighscores.Clear();
        for (var i = 0; i < saveData.highscores.Count; i++)
        {
            // A file may list a passed level without an ID; no level can be looked up by it.
            if (saveData.passedLevels[i] is { } id)
            {
                levelHighscores[id] = saveData.highscores[i];
            }
        }
    }

    private void Save()
    {
        if (SaveFile.InDataFolder(SaveData.FileName) is { } path)
        {
            SaveData.Save(path, saveData);
        }
    }
}
