using Platform.Logging;

namespace Platform.Quality;

/// <summary>
/// The named quality levels, lowest first, and the one in force. A level's render scale is an
/// expensive change (the back end rebuilds its render target): it takes effect at once when the
/// change asks for it, otherwise when the back end next rebuilds its targets anyway
/// (<see cref="ApplyPending"/>, on a window resize).
/// </summary>
public static class QualitySettings
{
    private static readonly QualityLevel[] DefaultLevels =
    [
        new("Low", 0.5f),
        new("Medium", 0.75f),
        new("High", 1f),
    ];

    private static QualityLevel[] levels = DefaultLevels;

    /// <summary>Raised after the level or the render scale in force changed.</summary>
    public static event Action? Changed;

    public static IReadOnlyList<QualityLevel> Levels => levels;

    /// <summary>Index of the current level in <see cref="Levels"/>.</summary>
    public static int Level { get; private set; } = DefaultLevels.Length - 1;

    public static string LevelName => levels[Level].Name;

    /// <summary>The render scale in force; it lags <see cref="Level"/> while an expensive change waits.</summary>
    public static float RenderScale { get; private set; } = 1f;

    public static bool ExpensiveChangesPending => RenderScale != levels[Level].RenderScale;

    /// <summary>Replaces the level list (lowest first) and starts at <paramref name="level"/>.</summary>
    public static void SetLevels(IReadOnlyList<QualityLevel> newLevels, int level)
    {
        ArgumentNullException.ThrowIfNull(newLevels);
        if (newLevels.Count == 0 || level < 0 || level >= newLevels.Count)
        {
            Log.Error($"Quality levels need at least one level and a starting level inside them (got {newLevels.Count} level(s), level {level}); they stay as they were.");
            return;
        }

        levels = [.. newLevels.Select(l => l with { RenderScale = Math.Clamp(l.RenderScale, 0.1f, 1f) })];
        Level = level;
        RenderScale = levels[level].RenderScale;
        RaiseChanged();
    }

    public static void SetLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= levels.Length)
        {
            Log.Error($"There is no quality level {index}; the levels are 0 to {levels.Length - 1}. The level stays {Level} ({LevelName}).");
            return;
        }

        if (index == Level && !(applyExpensiveChanges && ExpensiveChangesPending))
        {
            return;
        }

        Level = index;
        if (applyExpensiveChanges)
        {
            RenderScale = levels[index].RenderScale;
        }

        RaiseChanged();
    }

    /// <summary>One level down; at the lowest level nothing changes.</summary>
    public static void DecreaseLevel(bool applyExpensiveChanges = false)
    {
        if (Level > 0)
        {
            SetLevel(Level - 1, applyExpensiveChanges);
        }
    }

    /// <summary>Brings a waiting expensive change into force; back ends call it when they rebuild their targets.</summary>
    public static void ApplyPending()
    {
        if (ExpensiveChangesPending)
        {
            RenderScale = levels[Level].RenderScale;
            RaiseChanged();
        }
    }

    internal static void Reset()
    {
        levels = DefaultLevels;
        Level = DefaultLevels.Length - 1;
        RenderScale = 1f;
        Changed = null;
    }

    private static void RaiseChanged()
    {
        try
        {
            Changed?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "a quality-changed handler");
        }
    }
}
