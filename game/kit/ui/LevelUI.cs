using System.Globalization;
using Platform.Objects;
using Platform.Storage;
using Platform.Ui;

namespace Game.Kit.UI;

/// <summary>Shows the stored level number. The number survives scene loads in <see cref="currentLevel"/>
/// and restarts in the preference "currentLevel", which this label reads but never writes.</summary>
public class LevelUI : Component
{
    public const string CurrentLevelKey = "currentLevel";
    public const int FirstLevel = 1;

    /// <summary>0 until a level label has run its first frame.</summary>
    public static int currentLevel;

    public Label levelLtro = null!;

    /// <summary>The level a stored number stands for: one below the first level (a damaged or hand-edited store) is the first.</summary>
    public static int InRange(int stored) => Math.Max(stored, FirstLevel);

    /// <summary>The level after <paramref name="level"/>; the count stops at the largest number rather than wrapping negative.</summary>
    public static int Next(int level) => level == int.MaxValue ? level : Math.Max(level + 1, FirstLevel);

    protected override void OnFirstFrame()
    {
        currentLevel = InRange(Preferences.GetInt(CurrentLevelKey, FirstLevel));
        levelLtro.Text = "LEVEL " + currentLevel.ToString(CultureInfo.InvariantCulture);
    }
}
