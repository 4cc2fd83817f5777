using Platform.Mathematics;

namespace TalloTemplateNamespace;

public partial class GalleryModule
{
    /// <summary>
    /// Moves on to the next level: in order until every level has been passed, then at random,
    /// never the level just played while another one can be drawn.
    /// </summary>
    public void IncrementActiveLevel()
    {
        var m = Modulus;
        saveData.checkpoint = (saveData.checkpoint + 1) % m;
        if (saveData.checkpoint == 0)
        {
            saveData.stage++;
        }

        var pick = NextLevelIndex();
        saveData.activeLevelIndex = pick;
        saveData.activeLevelID = configuration!.Levels[pick].ID;
        // A count, not an index: past the largest it stays there rather than turning negative.
        if (saveData.totalPlayedLevelCount < int.MaxValue)
        {
            saveData.totalPlayedLevelCount++;
        }
        Save();
    }

    public void GetCurrentProgress(out int stage, out int checkpoint)
    {
        stage = saveData.stage;
        checkpoint = saveData.checkpoint;
    }

    public void GetCurrentProgress(out int level) => level = saveData.checkpoint + configuration!.CheckpointsPerLevel * saveData.stage;

    public void GetNextProgress(out int stage, out int checkpoint)
    {
        if (saveData.checkpoint + 1 < configuration!.CheckpointsPerLevel)
        {
            stage = saveData.stage;
            checkpoint = saveData.checkpoint + 1;
        }
        else
        {
            stage = saveData.stage + 1;
            checkpoint = 0;
        }
    }

    public void GetNextProgress(out int level) => level = saveData.checkpoint + configuration!.CheckpointsPerLevel * saveData.stage + 1;

    private int NextLevelIndex()
    {
        var n = configuration!.Levels.Length;
        if (!playingRandomLevels)
        {
            return (saveData.activeLevelIndex + 1) % n;
        }

        // Drawn from the levels that qualify other than the active one, each as likely as the
        // others; when none is left the active level is played again.
        var candidates = CountCandidates(n);
        return candidates == 0 ? saveData.activeLevelIndex : Candidate(n, GameRandom.Shared.Range(0, candidates));
    }

    private int CountCandidates(int n)
    {
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            if (IsCandidate(i, n))
            {
                count++;
            }
        }

        return count;
    }

    private int Candidate(int n, int ordinal)
    {
        for (var i = 0; i < n; i++)
        {
            if (IsCandidate(i, n) && ordinal-- == 0)
            {
                return i;
            }
        }

        return saveData.activeLevelIndex;
    }

    /// <summary>
    /// With bonus levels only whole blocks of a stage's length are drawn from: a bonus checkpoint
    /// takes the blocks' last levels, any other checkpoint their other levels.
    /// </summary>
    private bool IsCandidate(int index, int n)
    {
        if (index == saveData.activeLevelIndex)
        {
            return false;
        }

        var perStage = configuration!.CheckpointsPerLevel;
        if (!configuration.HasBonusLevels || perStage < 1)
        {
            return true;
        }

        if (index >= n / perStage * perStage)
        {
            return false;
        }

        var isBonus = index % perStage == perStage - 1;
        return isBonus == (saveData.checkpoint == perStage - 1);
    }
}
