using Platform.Logging;

namespace Platform.Haptics;

/// <summary>
/// Stand-in for a phone's vibration: there is no motor on a desktop, so each pattern that would
/// play is written to the log at debug level. The on/off switch is the player's setting and lives
/// as long as the application (it is not stored).
/// </summary>
public static class HapticFeedback
{
    /// <summary>Whether patterns play at all; on when the application starts.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How many patterns played since the runtime was reset, for tests and tools.</summary>
    public static int PlayedCount { get; private set; }

    public static HapticPreset? LastPlayed { get; private set; }

    // Made once, so a pattern played every few frames (a lottery's ticks) writes its line without garbage.
    private static readonly string[] Lines = [.. Enum.GetValues<HapticPreset>().Select(static p => $"Haptic {p}")];

    /// <summary>Plays a pattern when haptics are on; does nothing when they are off.</summary>
    public static void Play(HapticPreset preset)
    {
        if (!Enabled)
        {
            return;
        }

        PlayedCount++;
        LastPlayed = preset;
        Log.Debug(Lines[(int)preset]);
    }

    /// <summary>Part of the runtime's reset: on, nothing played.</summary>
    internal static void Reset()
    {
        Enabled = true;
        PlayedCount = 0;
        LastPlayed = null;
    }
}
