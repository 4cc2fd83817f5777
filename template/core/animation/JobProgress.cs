namespace TalloTemplateNamespace;

/// <summary>
/// Progress of a timed job from 0 to 1, safe for the runner's completion step: an infinite
/// elapsed time, a zero or negative duration and NaN all give a number (never NaN).
/// </summary>
public static class JobProgress
{
    /// <summary>The elapsed time plus a step; an infinite step stays infinite, a NaN step counts as none.</summary>
    public static float Advance(float elapsed, float deltaTime) => float.IsNaN(deltaTime) ? elapsed : elapsed + deltaTime;

    /// <summary>0 before the start, 1 at or past the duration (at once for a duration of 0 or less).</summary>
    public static float Of(float elapsed, float duration)
    {
        if (!(duration > 0f) || elapsed >= duration)
        {
            return 1f;
        }

        return elapsed > 0f ? elapsed / duration : 0f;
    }

    /// <summary>Whether the job has run its course.</summary>
    public static bool IsDone(float elapsed, float duration) => Of(elapsed, duration) >= 1f;
}
