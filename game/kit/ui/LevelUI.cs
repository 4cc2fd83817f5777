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

    protected override void OnFirstFrame()
    {
        currentLevel = Preferences.GetInt(CurrentLevelKey, FirstLevel);
        levelLtro.Text = "LEVEL " + currentLevel.ToString(CultureInfo.InvariantCulture);
    }
}
