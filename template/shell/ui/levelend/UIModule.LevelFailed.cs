/*
 * Holds the keys and default that the level-failed screen reads from the module, and passes the
 * module's public members through to the LevelFailedScreen, where the values live.
 */
using Platform.Effects;
using Platform.Frame;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    public const string FAIL_TIMER_KEY = "fail_v2_timer";
    /// <summary>
    /// Read when a continue press is accepted, including the press the countdown makes itself;
    /// without analytics it counts as false.
    /// </summary>
    public const string FAIL_SKIP_INTERSTITIAL_KEY = "fail_v2_skip_interstitial";
    public const string FAIL_RETRY_PLACEMENT = "level_fail_v2_retry";
    /// <summary>
    /// Used both when analytics is absent and when the remote length is rejected; at 5 seconds the
    /// fill loses 0.2 per second.
    /// </summary>
    public const float DEFAULT_FAIL_TIMER = 5f;

    private readonly LevelFailedScreen levelFailed;

    public Animator? levelFailedRestartOnlyModeAnim { get => levelFailed.levelFailedRestartOnlyModeAnim; set => levelFailed.levelFailedRestartOnlyModeAnim = value; }

    public Animator? levelFailedAllowSkipModeAnim { get => levelFailed.levelFailedAllowSkipModeAnim; set => levelFailed.levelFailedAllowSkipModeAnim = value; }

    public Button? levelFailedRestartButton { get => levelFailed.levelFailedRestartButton; set => levelFailed.levelFailedRestartButton = value; }

    public Button? levelFailedRestartButtonRewarded { get => levelFailed.levelFailedRestartButtonRewarded; set => levelFailed.levelFailedRestartButtonRewarded = value; }

    public Button? levelFailedContinueButton { get => levelFailed.levelFailedContinueButton; set => levelFailed.levelFailedContinueButton = value; }

    public Image? levelFailedCountdown { get => levelFailed.levelFailedCountdown; set => levelFailed.levelFailedCountdown = value; }

    public Image? levelFailedCountdownOutline { get => levelFailed.levelFailedCountdownOutline; set => levelFailed.levelFailedCountdownOutline = value; }

    public Routine? levelFailedAdvancedCoroutine { get => levelFailed.levelFailedAdvancedCoroutine; set => levelFailed.levelFailedAdvancedCoroutine = value; }

    /// <summary>
    /// Setting it swaps the two panels at once but starts no countdown, because the screen reads
    /// the type for that only when shown from hidden.
    /// </summary>
    public LevelFailedMenu LevelFailedMenuType
    {
        get => levelFailed.MenuType;
        set => levelFailed.MenuType = value;
    }
}
