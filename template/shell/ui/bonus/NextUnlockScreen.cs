using System.Collections;
using Platform.Effects;
using Platform.Frame;
using Platform.Objects;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

/// <summary>
/// The next-unlock panel on the completed screen: one free-unlock step of the shop per call, its
/// bar filling towards the item, and the equip button once the item is unlocked. Its icon, bar,
/// texts and fill routine are its own; of the module it asks only what <see cref="IRewardHost"/> gives.
/// </summary>
internal sealed class NextUnlockScreen(IRewardHost host)
{
    public Image? nextUnlockIcon;
    public SlicedFilledImage? nextUnlockProgress;
    public Label? nextUnlockProgressText;
    public Animator? nextUnlockUnlockedAnim;
    public SceneObject? nextUnlockLockIcon;
    public Button? nextUnlockEquipButton;
    public Routine? nextUnlockCoroutine;

    /// <summary>The item the panel fills towards, as the shop's last free-unlock step named it.</summary>
    public CustomizationItem? nextUnlock;

    /// <summary>Adds the panel's own listener to its equip button.</summary>
    public void WireButtons() => nextUnlockEquipButton?.OnClick.AddListener(OnNextUnlockEquipClicked);

    /// <summary>Makes one free-unlock step of the shop and fills the panel's bar towards it; does nothing while a fill runs.</summary>
    public void PlayNextUnlockAnimation(int unlockProgressCurrent, int unlockProgressTotal)
    {
        if (nextUnlockCoroutine is null)
        {
            host.StartRoutine(PlayNextUnlockAnimationCoroutine(unlockProgressCurrent, unlockProgressTotal));
        }
    }

    /// <summary>The step and its fill as a routine for a caller that runs or waits on it itself; while another fill runs it only waits for that one.</summary>
    public IEnumerator PlayNextUnlockAnimationCoroutine(int unlockProgressCurrent, int unlockProgressTotal)
    {
        if (nextUnlockCoroutine is not null)
        {
            while (nextUnlockCoroutine is { IsRunning: true })
            {
                yield return null;
            }

            yield break;
        }

        var current = unlockProgressCurrent;
        var total = unlockProgressTotal;
        nextUnlock = TalloTemplate.Shop!.GetNextFreeCustomizationItem(true, ref current, ref total);
        if (nextUnlock is null)
        {
            host.Hide(UIElementType.NextUnlockPanel, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
            yield break;
        }

        host.Show(UIElementType.NextUnlockPanel, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f, 0f);
        var fill = host.StartRoutine(ShowNextUnlockCoroutine(current, total));

        // A fill that ended inside its own start has cleared the handle already; storing it now would block every later step.
        if (fill.IsRunning)
        {
            nextUnlockCoroutine = fill;
        }

        while (fill.IsRunning)
        {
            yield return null;
        }
    }

    public IEnumerator ShowNextUnlockCoroutine(int unlockProgressCurrent, int unlockProgressTotal)
    {
        Lock(host.NextLevelButton);
        nextUnlockProgressText!.Object.SetActive(true);
        nextUnlockUnlockedAnim!.Object.SetActive(false);
        nextUnlockEquipButton!.Object.SetActive(false);
        nextUnlockLockIcon!.SetActive(true);
        nextUnlockIcon!.Sprite = nextUnlock!.Icon;

        // Without an interval there is nothing to fill towards, and a share of it would not be a number.
        var total = unlockProgressTotal;
        if (total > 0)
        {
            float progress = unlockProgressCurrent;
            var next = Math.Min(unlockProgressCurrent + 1, total);
            ShowUnlockProgress(progress / total);
            if (progress >= total)
            {
                nextUnlockProgressText.Object.SetActive(false);
            }
            else
            {
                yield return BetterWaitForSeconds.WaitRealtime(1f);
            }

            while (progress < next)
            {
                ShowUnlockProgress(progress / total);
                yield return null;
                progress += UIModule.NEXT_UNLOCK_FILL_SPEED * Time.DeltaTime;
            }

            ShowUnlockProgress((float)next / total);
            if (next >= total)
            {
                nextUnlockProgress!.fillAmount = 1f;
                nextUnlockProgressText.Object.SetActive(false);
                nextUnlockUnlockedAnim.Object.SetActive(true);
                nextUnlockUnlockedAnim.Play("ItemUnlockedText", 0, 0f);
                host.PlayCelebrationParticles();
                nextUnlockLockIcon.SetActive(false);
                nextUnlockEquipButton.Interactable = true;
                nextUnlockEquipButton.Object.SetActive(true);
            }
        }

        Unlock(host.NextLevelButton);
        nextUnlockCoroutine = null;
    }

    /// <summary>Sets the bar and writes the share it really shows, in whole percent rounded down.</summary>
    private void ShowUnlockProgress(float fill)
    {
        var bar = nextUnlockProgress!;
        bar.fillAmount = fill;
        nextUnlockProgressText!.SetText((int)(bar.fillAmount * 100f), null, "%");
    }

    private void OnNextUnlockEquipClicked()
    {
        // The button is there before any step has named an item.
        if (nextUnlock is null)
        {
            return;
        }

        var shop = TalloTemplate.Shop!;
        Lock(nextUnlockEquipButton);
        shop.EquipCustomizationItem(nextUnlock, shop.AutoSaveFreeUnlockProgress);
        Click(AudioModule.ButtonState.Positive);
    }
}
