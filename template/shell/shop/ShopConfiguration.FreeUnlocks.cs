using Platform.Logging;

namespace TalloTemplateNamespace;

public sealed partial class ShopConfiguration
{
    private static readonly int[] DefaultFreeUnlockIntervals = [4, 8, 12];

    // The intervals last found unusable, so a bad list is reported once and not on every read.
    private bool intervalsRefused;
    private int[]? refusedIntervals;

    /// <summary>
    /// Splits a stored count of free-unlock steps into the steps made within the current interval and
    /// that interval's length. The last interval repeats, so the count is reduced by it in one
    /// division rather than one step at a time. Intervals that are missing, empty or not all above 0
    /// cannot be walked: they are refused with one error and the default intervals serve instead.
    /// </summary>
    internal void GetFreeUnlockProgress(int totalFreeUnlockProgress, out int unlockProgressCurrent, out int unlockProgressTotal)
    {
        var intervals = UsableIntervals();
        var current = totalFreeUnlockProgress;
        var i = 0;
        while (i < intervals.Length - 1 && current >= intervals[i])
        {
            current -= intervals[i];
            i++;
        }

        var length = intervals[i];
        if (i == intervals.Length - 1 && current >= length)
        {
            current %= length;
        }

        unlockProgressCurrent = current;
        unlockProgressTotal = length;
    }

    private int[] UsableIntervals()
    {
        var intervals = freeUnlockIntervals;
        if (intervals is { Length: > 0 } && Array.TrueForAll(intervals, static v => v > 0))
        {
            return intervals;
        }

        if (!intervalsRefused || !ReferenceEquals(refusedIntervals, intervals))
        {
            intervalsRefused = true;
            refusedIntervals = intervals;
            var shown = intervals is null ? "none" : "{" + string.Join(", ", intervals) + "}";
            Log.Error($"{Name}: the free-unlock intervals {shown} are refused, every interval must be above 0; the default intervals {{4, 8, 12}} are used.");
        }

        return DefaultFreeUnlockIntervals;
    }
}
