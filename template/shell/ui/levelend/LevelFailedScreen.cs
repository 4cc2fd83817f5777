using System.Collections;
using Platform.Effects;
using Platform.Frame;
using Platform.Logging;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

/// <summary>
/// The level-failed screen in its two variants: restart only, or restart, a rewarded retry and a
/// skip that presses itself when the countdown runs out. Its buttons, panels and countdown are its
/// own; of the module it asks only what <see cref="ILevelEndHost"/> gives.
/// </summary>
internal sealed class LevelFailedScreen(ILevelEndHost host)
{
    public Animator? levelFailedRestartOnlyModeAnim;
    public Animator? levelFailedAllowSkipModeAnim;
    public Button? levelFailedRestartButton;
    public Button? levelFailedRestartButtonRewarded;
    public Button? levelFailedContinueButton;
    public Image? levelFailedCountdown;
    public Image? levelFailedCountdownOutline;
    public Routine? levelFailedAdvancedCoroutine;

    private UIModule.LevelFailedMenu menuType = UIModule.LevelFailedMenu.RestartOnly;
    private AdsModule.RewardedAdCallback? retryReward;

    // Set by a retry press and spent by its reward; a reward that finds it clear arrives after the player moved on.
    private bool retryPending;

    private bool retryImageReported;
    private bool continueLabelReported;

    public UIModule.LevelFailedMenu MenuType
    {
        get => menuType;
        set
        {
            menuType = value;
            levelFailedRestartOnlyModeAnim?.Object.SetActive(value == UIModule.LevelFailedMenu.RestartOnly);
            levelFailedAllowSkipModeAnim?.Object.SetActive(value == UIModule.LevelFailedMenu.AllowSkip);
        }
    }

    /// <summary>The countdown's length from its remote value; one that is no length takes the default.</summary>
    public static float CountdownSeconds(float remote) => UIModule.PositiveRemote(UIModule.FAIL_TIMER_KEY, remote, UIModule.DEFAULT_FAIL_TIMER);

    /// <summary>Adds the screen's own listeners to the buttons the scene set.</summary>
    public void WireButtons()
    {
        levelFailedRestartButton?.OnClick.AddListener(OnLevelFailedRestartClicked);
        levelFailedContinueButton?.OnClick.AddListener(OnLevelFailedContinueClicked);
        levelFailedRestartButtonRewarded?.OnClick.AddListener(OnLevelFailedRetryClicked);
    }

    /// <summary>Every show unlocks the buttons; only a show from hidden plays the panel or starts the countdown.</summary>
    public void OnShown(bool wasVisible)
    {
        Unlock(levelFailedRestartButton);
        Unlock(levelFailedRestartButtonRewarded);
        Unlock(levelFailedContinueButton);
        if (wasVisible)
        {
            return;
        }

        retryPending = false;
        if (menuType == UIModule.LevelFailedMenu.RestartOnly)
        {
            levelFailedRestartOnlyModeAnim?.Play("LevelFailedPanelAppear", 0, 0f);
            return;
        }

        // Hidden through their elements, so a later show of the top bar brings them back.
        host.HideTopButton(UIElementType.TopRestartButton, host.TopRestartLevelButton);
        host.HideTopButton(UIElementType.TopSkipLevelButton, host.TopSkipLevelButton);
        levelFailedAdvancedCoroutine = host.StartRoutine(LevelFailedAdvancedAnimationCoroutine());
    }

    public void OnHidden()
    {
        host.StopAndForget(ref levelFailedAdvancedCoroutine);
        retryPending = false;
    }

    private void OnLevelFailedRestartClicked()
    {
        if (!host.IsVisible(UIElementType.LevelFailedMenu) || !levelFailedRestartButton!.Interactable || !host.AcceptsRestart())
        {
            return;
        }

        Lock(levelFailedRestartButton);
        host.LockTopBar();

        // The level is restarting: a countdown running out now would also ask the host to advance.
        host.StopAndForget(ref levelFailedAdvancedCoroutine);
        retryPending = false;
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnLevelFailedRetryClicked()
    {
        var ads = TalloTemplate.Ads;
        if (!host.IsVisible(UIElementType.LevelFailedMenu) || !levelFailedRestartButtonRewarded!.Interactable || ads is null || !ads.IsRewardedAdAvailable()
            || !IsShown(levelFailedRestartButtonRewarded.Object.GetComponent<Image>()?.Color.A, ref retryImageReported, "the retry button has no image"))
        {
            return;
        }

        host.StopAndForget(ref levelFailedAdvancedCoroutine);
        retryPending = true;
        retryReward ??= OnRetryRewarded;
        ads.ShowRewardedAd(retryReward, UIModule.FAIL_RETRY_PLACEMENT);
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnRetryRewarded(AdsModule.RewardedAdReward reward)
    {
        if (!retryPending || !host.IsVisible(UIElementType.LevelFailedMenu))
        {
            return;
        }

        retryPending = false;
        Lock(levelFailedContinueButton);
        host.LockTopBar();
        host.RestartLevel();
        TalloTemplate.Ads?.SkipNextInterstitialAd();
    }

    private void OnLevelFailedContinueClicked()
    {
        if (!host.IsVisible(UIElementType.LevelFailedMenu) || !levelFailedContinueButton!.Interactable
            || !IsShown(levelFailedContinueButton.Object.GetComponent<Label>()?.Color.A, ref continueLabelReported, "the continue button has no label")
            || !host.AcceptsNextLevel())
        {
            return;
        }

        Lock(levelFailedContinueButton);
        Lock(levelFailedRestartButtonRewarded);
        host.LockTopBar();
        host.StopAndForget(ref levelFailedAdvancedCoroutine);
        retryPending = false;
        if (TalloTemplate.Analytics?.GetRemoteBoolValue(UIModule.FAIL_SKIP_INTERSTITIAL_KEY, false) == true)
        {
            TalloTemplate.Ads?.SkipNextInterstitialAd();
        }

        Click(AudioModule.ButtonState.Neutral);
    }

    /// <summary>Whether a button's own graphic is visible enough to be pressed; a button built without one says so once and refuses.</summary>
    private bool IsShown(float? alpha, ref bool reported, string problem)
    {
        if (alpha is { } a)
        {
            return a > 0.1f;
        }

        if (!reported)
        {
            reported = true;
            Log.Error($"UIModule on '{host.Name}': {problem}; the button does nothing.");
        }

        return false;
    }

    /// <summary>The skip variant's countdown: after the panel's appear animation the fill empties over the remote length, held while a button is locked, and then presses continue.</summary>
    private IEnumerator LevelFailedAdvancedAnimationCoroutine()
    {
        SetCountdownFill(1f);
        var animator = levelFailedAllowSkipModeAnim;
        if (animator is not null)
        {
            animator.Play("LevelFailedPanelAppearAdvancedVariant", 0, 0f);

            // Play switches the state at once, so the length read here is the appear animation's own.
            yield return BetterWaitForSeconds.WaitRealtime(animator.GetCurrentStateInfo(0).Length);
        }

        var fill = 1f;
        var speed = 1f / CountdownSeconds(TalloTemplate.Analytics?.GetRemoteFloatValue(UIModule.FAIL_TIMER_KEY, UIModule.DEFAULT_FAIL_TIMER) ?? UIModule.DEFAULT_FAIL_TIMER);
        while (true)
        {
            if (fill <= 0f)
            {
                levelFailedAdvancedCoroutine = null;
                levelFailedContinueButton?.OnClick.Invoke();
                yield break;
            }

            if ((levelFailedRestartButtonRewarded is null || levelFailedRestartButtonRewarded.Interactable)
                && (levelFailedContinueButton is null || levelFailedContinueButton.Interactable))
            {
                fill = Math.Max(fill - speed * Time.UnscaledDeltaTime, 0f);
                SetCountdownFill(fill);
            }

            yield return null;
        }
    }

    private void SetCountdownFill(float fill)
    {
        if (levelFailedCountdown is not null)
        {
            levelFailedCountdown.FillAmount = fill;
        }

        if (levelFailedCountdownOutline is not null)
        {
            levelFailedCountdownOutline.FillAmount = Math.Min(fill + 0.015f, 1f);
        }
    }
}
