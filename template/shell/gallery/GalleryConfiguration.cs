using Platform.Logging;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// A game's level sequence for the gallery. Every stage has <see cref="CheckpointsPerLevel"/>
/// levels; with bonus levels on, the last level of each stage is its bonus level.
/// </summary>
public sealed partial class GalleryConfiguration : DataAsset
{
    public LevelHolder[] m_levels = [];

    /// <summary>Levels per stage.</summary>
    public int CheckpointsPerLevel;

    public bool HasBonusLevels;

    /// <summary>The levels in play order.</summary>
    public LevelHolder[] Levels => m_levels;

    /// <summary>A configuration made in memory: one level per ID, with the icon at the same position.</summary>
    public static GalleryConfiguration CreateFrom(string[] levelIDs, Sprite?[] levelIcons)
    {
        if (levelIcons.Length < levelIDs.Length)
        {
            Log.Error($"GalleryConfiguration.CreateFrom: {levelIDs.Length} level IDs but only {levelIcons.Length} icons; the levels without an icon have none.");
        }

        var levels = new LevelHolder[levelIDs.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = new LevelHolder(levelIDs[i], i < levelIcons.Length ? levelIcons[i] : null, i);
        }

        return Create<GalleryConfiguration>(c => c.m_levels = levels);
    }
}
