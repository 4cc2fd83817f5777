namespace TalloTemplateNamespace;

/// <summary>
/// The template's one reset entry point, for hosts and tests that start the runtime afresh
/// (after <c>Runtime.Reset</c>): it forgets the level-lifecycle registry, the wait pools, the
/// quality decreaser's average and whatever the shell registered to forget.
/// </summary>
public static class TemplateRuntime
{
    private static readonly List<Action> ShellResets = [];

    public static void Reset()
    {
        TalloBehaviour.ResetRegistry();
        BetterWaitForSeconds.Reset();
        AutoQualityDecreaser.Reset();
        foreach (var reset in ShellResets)
        {
            reset();
        }
    }

    /// <summary>Adds static state of a later layer (the hub, the job runners) to <see cref="Reset"/>.</summary>
    public static void OnReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (!ShellResets.Contains(reset))
        {
            ShellResets.Add(reset);
        }
    }
}
