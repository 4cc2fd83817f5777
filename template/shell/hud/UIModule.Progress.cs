/*
 * Exposes the stage bar on the UI module by forwarding each property and SetProgress to one
 * StageBar, which holds the state.
 */
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    public const float STAGE_TEXTS_DELAY = 1.3f;

    /// <summary>
    /// Readonly without an initialiser, so only a constructor can set it, and must do so before any
    /// forwarding property is used.
    /// </summary>
    private readonly StageBar stageBar;

    public Label? currentStageText { get => stageBar.currentStageText; set => stageBar.currentStageText = value; }

    public Label? nextStageText { get => stageBar.nextStageText; set => stageBar.nextStageText = value; }

    /// <summary>
    /// Assigning slots repaints nothing; the next SetProgress does, skipping null entries.
    /// </summary>
    public Image?[] progressbarSlots { get => stageBar.progressbarSlots; set => stageBar.progressbarSlots = value; }

    public Sprite? progressbarInactive { get => stageBar.progressbarInactive; set => stageBar.progressbarInactive = value; }

    public Sprite? progressbarInactiveBonus { get => stageBar.progressbarInactiveBonus; set => stageBar.progressbarInactiveBonus = value; }

    public Sprite? progressbarActive { get => stageBar.progressbarActive; set => stageBar.progressbarActive = value; }

    /// <summary>Fills the stage bar up to a checkpoint and writes the stage numbers; see <see cref="StageBar.SetProgress"/>.</summary>
    public void SetProgress(int currentStage, int currentCheckpoint, bool immediately) => stageBar.SetProgress(currentStage, currentCheckpoint, immediately);
}
