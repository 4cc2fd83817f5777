/*
 * Passes the module's public level-completed members through to the LevelCompletedScreen, which
 * holds the only copy of each value.
 */
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    private readonly LevelCompletedScreen levelCompleted;

    public Button? levelCompletedRestartButton { get => levelCompleted.levelCompletedRestartButton; set => levelCompleted.levelCompletedRestartButton = value; }

    public Button? levelCompletedNextLevelButton { get => levelCompleted.levelCompletedNextLevelButton; set => levelCompleted.levelCompletedNextLevelButton = value; }

    public Label? levelCompletedText { get => levelCompleted.levelCompletedText; set => levelCompleted.levelCompletedText = value; }

    /// <summary>
    /// Setting it switches the text and buttons at once: ShowButtons turns on both,
    /// ShowTextThenFadeOut the text alone.
    /// </summary>
    public LevelCompleteMenu LevelCompleteMenuType
    {
        get => levelCompleted.MenuType;
        set => levelCompleted.MenuType = value;
    }
}
