using System.Collections;
using Platform.Frame;
using Platform.Logging;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    public const string FAIL_TIMER_KEY = "fail_v2_timer";
    public const string FAIL_SKIP_INTERSTITIAL_KEY = "fail_v2_skip_interstitial";
    public const string FAIL_RETRY_PLACEMENT = "level_fail_v2_retry";
    public const float DEFAULT_FAIL_TIMER = 5f;

    private AdsModule.RewardedAdCallback? retryReward;

    // Set by a retry press and spent by its reward; a reward that finds it clear arrives after the player moved on.
    private bool retryPending;

    private bool retryImageReported;
    private bool continueLabelReported;

    /// <summary>The countdown's length from its remote value; one that is no length takes the default.</summary>
    internal static float CountdownSeconds(float remote) => PositiveRemote(FAIL_TIMER_KEY, remote, DEFAULT_FAIL_TIMER);

    private void OnLevelFailedRestartClicked()
    {
        if (!IsVisible(UIElementType.LevelFailedMenu) || !levelFailedRestartButton!.Interactable || !Accepts(RestartLevelButtonClicked))
        {
            return;
        }

        Lock(levelFailedRestartButton);
        LockTopBar();

        // The level is restarting: a countdown running out now would also ask the host to advance.
        this.StopAndForget(ref levelFailedAdvancedCoroutine);
        retryPending = false;
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnLevelFailedRetryClicked()
    {
        var ads = TalloTemplate.Ads;
        if (!IsVisible(UIElementType.LevelFailedMenu) || !levelFailedRestartButtonRewarded!.Interactable || ads is null || !ads.IsRewardedAdAvailable()
            || !IsShown(levelFailedRestartButtonRewarded.Object.GetComponent<Image>()?.Color.A, ref retryImageReported, "the retry button has no image"))
        {
            return;
        }

        this.StopAndForget(ref levelFailedAdvancedCoroutine);
        retryPending = true;
        retryReward ??= OnRetryRewarded;
        ads.ShowRewardedAd(retryReward, FAIL_RETRY_PLACEMENT);
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnRetryRewarded(AdsModule.RewardedAdReward reward)
    {
        if (!retryPending || !IsVisible(UIElementType.LevelFailedMenu))
        {
            return;
        }

        retryPending = false;
        Lock(levelFailedContinueButton);
        LockTopBar();
        RestartLevelButtonClicked?.Invoke();
        TalloTemplate.Ads?.SkipNextInterstitialAd();
    }

    private void OnLevelFailedContinueClicked()
    {
        if (!IsVisible(UIElementType.LevelFailedMenu) || !levelFailedContinueButton!.Interactable
            || !IsShown(levelFailedContinueButton.Object.GetComponent<Label>()?.Color.A, ref continueLabelReported, "the continue button has no label")
            || !Accepts(NextLevelButtonClicked))
        {
            return;
        }

        Lock(levelFailedContinueButton);
        Lock(levelFailedRestartButtonRewarded);
        LockTopBar();
        this.StopAndForget(ref levelFailedAdvancedCoroutine);
        retryPending = false;
        if (TalloTemplate.Analytics?.GetRemoteBoolValue(FAIL_SKIP_INTERSTITIAL_KEY, false) == true)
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
            Log.Error($"UIModule on '{Object.Name}': {problem}; the button does nothing.");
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
        var speed = 1f / CountdownSeconds(TalloTemplate.Analytics?.GetRemoteFloatValue(FAIL_TIMER_KEY, DEFAULT_FAIL_TIMER) ?? DEFAULT_FAIL_TIMER);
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
