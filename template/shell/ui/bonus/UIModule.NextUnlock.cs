using System.Collections;
using Platform.Effects;
using Platform.Frame;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    /// <summary>Steps of free-unlock progress the bar gains per second of scaled time.</summary>
    public const float NEXT_UNLOCK_FILL_SPEED = 0.6049607f;

    private readonly NextUnlockScreen nextUnlockScreen;

    public Image? nextUnlockIcon { get => nextUnlockScreen.nextUnlockIcon; set => nextUnlockScreen.nextUnlockIcon = value; }

    public SlicedFilledImage? nextUnlockProgress { get => nextUnlockScreen.nextUnlockProgress; set => nextUnlockScreen.nextUnlockProgress = value; }

    public Label? nextUnlockProgressText { get => nextUnlockScreen.nextUnlockProgressText; set => nextUnlockScreen.nextUnlockProgressText = value; }

    public Animator? nextUnlockUnlockedAnim { get => nextUnlockScreen.nextUnlockUnlockedAnim; set => nextUnlockScreen.nextUnlockUnlockedAnim = value; }

    public SceneObject? nextUnlockLockIcon { get => nextUnlockScreen.nextUnlockLockIcon; set => nextUnlockScreen.nextUnlockLockIcon = value; }

    public Button? nextUnlockEquipButton { get => nextUnlockScreen.nextUnlockEquipButton; set => nextUnlockScreen.nextUnlockEquipButton = value; }

    public Routine? nextUnlockCoroutine { get => nextUnlockScreen.nextUnlockCoroutine; set => nextUnlockScreen.nextUnlockCoroutine = value; }

    /// <summary>The item the panel fills towards, as the shop's last free-unlock step named it.</summary>
    public CustomizationItem? nextUnlock { get => nextUnlockScreen.nextUnlock; set => nextUnlockScreen.nextUnlock = value; }

    /// <summary>Makes one free-unlock step of the shop and fills the panel's bar towards it; does nothing while a fill runs.</summary>
    public void PlayNextUnlockAnimation(int unlockProgressCurrent, int unlockProgressTotal) =>
        nextUnlockScreen.PlayNextUnlockAnimation(unlockProgressCurrent, unlockProgressTotal);

    /// <summary>The step and its fill as a routine for a caller that runs or waits on it itself; while another fill runs it only waits for that one.</summary>
    public IEnumerator PlayNextUnlockAnimationCoroutine(int unlockProgressCurrent, int unlockProgressTotal) =>
        nextUnlockScreen.PlayNextUnlockAnimationCoroutine(unlockProgressCurrent, unlockProgressTotal);

    internal IEnumerator ShowNextUnlockCoroutine(int unlockProgressCurrent, int unlockProgressTotal) =>
        nextUnlockScreen.ShowNextUnlockCoroutine(unlockProgressCurrent, unlockProgressTotal);
}
