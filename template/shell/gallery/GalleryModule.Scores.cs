using Platform.Objects;
using TalloTemplateNamespace.Save;

namespace TalloTemplateNamespace;

public partial class GalleryModule
{
    private const int UnlockedScore = 100;

    /// <summary>The best score of a level; -1 when it was never passed.</summary>
    public int GetHighscore(string levelID)
    {
        var position = saveData.passedLevels.IndexOf(levelID);
        return position < 0 ? -1 : saveData.highscores[position];
    }

    /// <summary>
    /// Records a pass with its score, a percentage from 0 upwards (a lower one counts as 0, so a pass
    /// is never stored as "never passed"). A first pass is counted whether or not a configured level
    /// has the ID; an existing best is only ever raised. A built menu shows the new score at once and
    /// unlocks the level after it.
    /// </summary>
    public void SubmitScore(string levelID, int score)
    {
        score = Math.Max(0, score);
        var position = saveData.passedLevels.IndexOf(levelID);
        if (position < 0)
        {
            saveData.passedLevels.Add(levelID);
            saveData.highscores.Add(score);
            completedLevelCount++;
            if (completedLevelCount >= NumberOfLevels)
            {
                playingRandomLevels = true;
            }
        }
        else
        {
            if (saveData.highscores[position] >= score)
            {
                return;
            }

            saveData.highscores[position] = score;
        }

        levelHighscores[levelID] = score;
        RefreshItemsAfterScore(levelID, score);
        Save();
    }

    /// <summary>Marks every level passed with full marks in the save file; what is on screen follows at the next load.</summary>
    public void UnlockAllLevels()
    {
        saveData.passedLevels.Clear();
        saveData.highscores.Clear();
        foreach (var level in configuration!.Levels)
        {
            saveData.passedLevels.Add(level.ID);
            saveData.highscores.Add(UnlockedScore);
        }

        Save();
    }

    /// <summary>Deletes the save file and starts from a fresh record; the configuration and the menu stay as they are.</summary>
    public void ResetSettings()
    {
        if (SaveFile.InDataFolder(SaveData.FileName) is { } path)
        {
            SaveFile.Delete(path);
        }

        LoadSettings();
    }

    private void RefreshItemsAfterScore(string levelID, int score)
    {
        if (!initialized || galleryItems is null)
        {
            return;
        }

        var levels = configuration!.Levels;
        var k = Array.FindIndex(levels, l => l.ID == levelID);
        if (k < 0 || k >= galleryItems.Length)
        {
            return;
        }

        Alive.OrNull(galleryItems[k])?.Initialize(levels[k], score);
        if (k + 1 < levels.Length && galleryItems.Length > k + 1 && Alive.OrNull(galleryItems[k + 1]) is { IsUnlocked: false } next)
        {
            next.Initialize(levels[k + 1], 0);
        }
    }
}
