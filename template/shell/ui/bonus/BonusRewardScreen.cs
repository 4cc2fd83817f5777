using System.Collections;
using System.Numerics;
using Platform.Effects;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

/// <summary>
/// The bonus reward screen in its two variants: a swinging stick whose angle at the press sets the
/// multiplier, or a fixed multiplier. Either pays once through a rewarded ad or is left with
/// continue, and ends on the completed screen. Its panels, labels, buttons, stick and amounts are
/// its own; of the module it asks only what <see cref="IRewardHost"/> gives.
/// </summary>
internal sealed class BonusRewardScreen(IRewardHost host)
{
    public SceneObject? bonusLevelRewardV1;
    public SceneObject? bonusLevelRewardV2;
    public Label? bonusLevelRewardV1Amount;
    public Label? bonusLevelRewardV2Amount;
    public Label? bonusLevelRewardV2ClaimText;
    public PointerEventListener? bonusLevelRewardV1AdButton;
    public Button? bonusLevelRewardV1AdDummyButton;
    public Button? bonusLevelRewardV2AdButton;
    public Button? bonusLevelRewardV1ContinueButton;
    public Button? bonusLevelRewardV2ContinueButton;
    public Animator? bonusLevelRewardBarStick;
    public float[] bonusLevelRewardBarStickAngles = [];
    public bool bonusLevelRewardGiven;

    private int amount = 100;
    private int v2Multiplier = 3;
    private UIModule.BonusLevelRewardMenu menuType = UIModule.BonusLevelRewardMenu.RotatingStick;
    private AdsModule.RewardedAdCallback? bonusV1Reward;
    private AdsModule.RewardedAdCallback? bonusV2Reward;
    private bool stickReported;

    public UIModule.BonusLevelRewardMenu MenuType
    {
        get => menuType;
        set
        {
            menuType = value;
            bonusLevelRewardV1?.SetActive(value == UIModule.BonusLevelRewardMenu.RotatingStick);
            bonusLevelRewardV2?.SetActive(value == UIModule.BonusLevelRewardMenu.PredefinedMultiplier);
        }
    }

    public int Amount
    {
        get => amount;
        set
        {
            amount = value;
            bonusLevelRewardV1Amount?.SetText(value);
            bonusLevelRewardV2Amount?.SetText(value);
        }
    }

    public int V2Multiplier
    {
        get => v2Multiplier;
        set
        {
            v2Multiplier = value;
            bonusLevelRewardV2ClaimText?.SetText(value, "x", " CLAIM");
        }
    }

    /// <summary>The stick's speed from its remote value; one that is no speed takes the default.</summary>
    public static float StickSpeed(float remote) => UIModule.PositiveRemote(UIModule.BONUS_STICK_SPEED_KEY, remote, UIModule.DEFAULT_BONUS_STICK_SPEED);

    /// <summary>Adds the screen's own listeners to the buttons the scene set; the stick variant's ad reacts to the press.</summary>
    public void WireButtons()
    {
        if (bonusLevelRewardV1AdButton is not null)
        {
            bonusLevelRewardV1AdDummyButton = bonusLevelRewardV1AdButton.Object.GetComponent<Button>();
            bonusLevelRewardV1AdButton.PointerDown += OnBonusV1AdPressed;
        }

        bonusLevelRewardV1ContinueButton?.OnClick.AddListener(OnBonusV1ContinueClicked);
        bonusLevelRewardV2ContinueButton?.OnClick.AddListener(OnBonusV2ContinueClicked);
        bonusLevelRewardV2AdButton?.OnClick.AddListener(OnBonusV2AdClicked);
    }

    /// <summary>Every show unlocks the reward buttons; only a show from hidden sets the stick going and opens a new claim.</summary>
    public void OnShown(bool wasVisible)
    {
        Unlock(bonusLevelRewardV1AdDummyButton);
        Unlock(bonusLevelRewardV2AdButton);
        if (wasVisible)
        {
            return;
        }

        bonusLevelRewardV1Amount?.SetText(amount);
        bonusLevelRewardV2Amount?.SetText(amount);
        if (bonusLevelRewardBarStick is not null)
        {
            bonusLevelRewardBarStick.Enabled = true;
            var speed = TalloTemplate.Analytics?.GetRemoteFloatValue(UIModule.BONUS_STICK_SPEED_KEY, UIModule.DEFAULT_BONUS_STICK_SPEED) ?? UIModule.DEFAULT_BONUS_STICK_SPEED;
            bonusLevelRewardBarStick.Speed = StickSpeed(speed);
        }

        bonusLevelRewardGiven = false;
        host.StartRoutine(EnableBonusLevelRewardContinueButtonsCoroutine());
    }

    private IEnumerator EnableBonusLevelRewardContinueButtonsCoroutine()
    {
        Lock(bonusLevelRewardV1ContinueButton);
        Lock(bonusLevelRewardV2ContinueButton);
        yield return BetterWaitForSeconds.WaitRealtime(UIModule.BONUS_CONTINUE_DELAY);
        if (!bonusLevelRewardGiven)
        {
            Unlock(bonusLevelRewardV1ContinueButton);
            Unlock(bonusLevelRewardV2ContinueButton);
        }
    }

    private void OnBonusV1ContinueClicked()
    {
        Click(AudioModule.ButtonState.Positive);
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV1ContinueButton);
        Lock(bonusLevelRewardV1AdDummyButton);
        StopStick();
        LeaveBonusScreen();
    }

    private void OnBonusV2ContinueClicked()
    {
        Click(AudioModule.ButtonState.Positive);
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV2ContinueButton);
        Lock(bonusLevelRewardV2AdButton);
        LeaveBonusScreen();
    }

    private void LeaveBonusScreen()
    {
        host.Hide(UIElementType.BonusLevelRewardMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        host.Show(UIElementType.LevelCompletedMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f, 0f);
        bonusLevelRewardGiven = true;
        if (TalloTemplate.Analytics?.GetRemoteBoolValue(UIModule.BONUS_SKIP_INTERSTITIAL_KEY, false) == true)
        {
            TalloTemplate.Ads?.SkipNextInterstitialAd();
        }
    }

    /// <summary>Reacts to the press itself, not the click, so the stick stops where the finger caught it.</summary>
    private void OnBonusV1AdPressed(UiPointerEvent pointer)
    {
        if (bonusLevelRewardV1AdDummyButton is { Interactable: false })
        {
            return;
        }

        Click(AudioModule.ButtonState.Positive);
        var ads = TalloTemplate.Ads;
        if (bonusLevelRewardGiven || ads is null || !ads.IsRewardedAdAvailable())
        {
            return;
        }

        Lock(bonusLevelRewardV1AdDummyButton);
        StopStick();
        bonusV1Reward ??= OnBonusV1Rewarded;
        ads.ShowRewardedAd(bonusV1Reward, UIModule.BONUS_V1_PLACEMENT);
    }

    private void OnBonusV2AdClicked()
    {
        Click(AudioModule.ButtonState.Positive);
        var ads = TalloTemplate.Ads;
        if (bonusLevelRewardGiven || ads is null || !ads.IsRewardedAdAvailable())
        {
            return;
        }

        bonusV2Reward ??= OnBonusV2Rewarded;
        ads.ShowRewardedAd(bonusV2Reward, UIModule.BONUS_V2_PLACEMENT);
    }

    private void OnBonusV1Rewarded(AdsModule.RewardedAdReward reward)
    {
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV1ContinueButton);
        PayBonus(StickMultiplier(), bonusLevelRewardV1Amount);
    }

    private void OnBonusV2Rewarded(AdsModule.RewardedAdReward reward)
    {
        if (bonusLevelRewardGiven)
        {
            return;
        }

        Lock(bonusLevelRewardV2ContinueButton);
        PayBonus(v2Multiplier, bonusLevelRewardV2Amount);
    }

    /// <summary>
    /// Credits the multiplied amount (in 64 bits, so a large multiplier cannot wrap into a debt)
    /// and flies it from the label; a product of 0 or less pays nothing. Either way the screen
    /// moves on to the completed screen.
    /// </summary>
    private void PayBonus(int multiplier, Label? amountLabel)
    {
        var reward = (long)multiplier * amount;
        if (reward > 0)
        {
            amountLabel?.SetText(reward);
            TalloTemplate.Shop?.IncrementCoins(reward, true);
            TalloTemplate.Ads?.SkipNextInterstitialAd();
            var from = amountLabel?.Object.Transform.Position ?? Vector3.Zero;
            host.SpawnCollectedCoins(new Vector2(from.X, from.Y), UIModule.BONUS_FLYING_COINS, (int)Math.Min(reward, int.MaxValue), 1f, 75f);
            host.PlayCelebrationParticles();
        }

        host.Hide(UIElementType.BonusLevelRewardMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, UIModule.BONUS_CONTINUE_DELAY);
        host.Show(UIElementType.LevelCompletedMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, UIModule.BONUS_CONTINUE_DELAY, 0f);
        bonusLevelRewardGiven = true;
    }

    /// <summary>The multiplier the stick stopped at; a screen built without its stick says so once and pays the lowest.</summary>
    private int StickMultiplier()
    {
        if (bonusLevelRewardBarStick is null)
        {
            ReportMissingStick();
            return 2;
        }

        return BonusStick.Multiplier(bonusLevelRewardBarStick.Object.Transform.LocalEulerAngles.Z, bonusLevelRewardBarStickAngles ?? []);
    }

    private void StopStick()
    {
        if (bonusLevelRewardBarStick is null)
        {
            ReportMissingStick();
            return;
        }

        bonusLevelRewardBarStick.Enabled = false;
    }

    private void ReportMissingStick()
    {
        if (!stickReported)
        {
            stickReported = true;
            Log.Error($"UIModule on '{host.Name}': the bonus screen has no stick; its reward pays the lowest multiplier.");
        }
    }
}
