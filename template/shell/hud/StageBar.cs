using System.Collections;
using Platform.Frame;
using Platform.Logging;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// The stage progress bar with its two stage numbers. It runs its one delayed routine on the
/// component that owns it and touches nothing else of that component.
/// </summary>
internal sealed class StageBar(IRoutineRunner routines)
{
    public Label? currentStageText;
    public Label? nextStageText;
    public Image?[] progressbarSlots = [];
    public Sprite? progressbarInactive;
    public Sprite? progressbarInactiveBonus;
    public Sprite? progressbarActive;

    private Routine? stageTextsRoutine;

    /// <summary>
    /// Fills the stage bar up to a checkpoint and writes the stage numbers. Checkpoint 0 either
    /// empties the bar at once or, when not immediate, first shows the finished stage full and
    /// moves on to the new stage 1.3 s later. A checkpoint outside the bar is held to it; a game
    /// without a bar still gets its stage numbers.
    /// </summary>
    public void SetProgress(int currentStage, int currentCheckpoint, bool immediately)
    {
        // A newer progress wins over the older stage's delayed texts.
        routines.StopAndForget(ref stageTextsRoutine);
        var slots = progressbarSlots;
        var filled = Math.Clamp(currentCheckpoint, 0, slots.Length);
        if (filled != currentCheckpoint && slots.Length > 0)
        {
            Log.Warning($"A progress checkpoint of {currentCheckpoint} lies outside the bar of {slots.Length} slots; held to the bar.");
        }

        if (currentCheckpoint > 0 || immediately)
        {
            FillSlots(filled);
            WriteStageTexts(currentStage);
            return;
        }

        FillSlots(slots.Length);
        stageTextsRoutine = routines.StartRoutine(UpdateHUDStageTextsCoroutine(currentStage));
    }

    private IEnumerator UpdateHUDStageTextsCoroutine(int currentStage)
    {
        yield return BetterWaitForSeconds.WaitRealtime(UIModule.STAGE_TEXTS_DELAY);
        stageTextsRoutine = null;
        WriteStageTexts(currentStage);
        FillSlots(0);
    }

    /// <summary>The first <paramref name="active"/> slots active, the rest inactive, the last one marked as the bonus unless it is active.</summary>
    private void FillSlots(int active)
    {
        var slots = progressbarSlots;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot is null)
            {
                continue;
            }

            slot.Sprite = i < active ? progressbarActive : i == slots.Length - 1 ? progressbarInactiveBonus : progressbarInactive;
        }
    }

    private void WriteStageTexts(int currentStage)
    {
        currentStageText?.SetText(currentStage);
        nextStageText?.SetText(currentStage + 1);
    }
}
