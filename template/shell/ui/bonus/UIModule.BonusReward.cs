/*
 * Exposes the bonus reward screen's references and state as members of the UI module, beside the
 * constants for its settings, ad placements and timing. The module stores none of these values
 * itself: each property here reads from and writes to the single BonusRewardScreen held in
 * bonusReward. A change to how a value is kept or checked therefore belongs in that screen, while
 * these properties keep it reachable through the module.
 */
using Platform.Effects;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    public const string BONUS_STICK_SPEED_KEY = "bonus_stick_speed";
    public const float DEFAULT_BONUS_STICK_SPEED = 1f;
    public const string BONUS_SKIP_INTERSTITIAL_KEY = "bonus_continue_skip_interstitial";
    public const string BONUS_V1_PLACEMENT = "rewarded_bonus1";
    public const string BONUS_V2_PLACEMENT = "rewarded_bonus2";
    public const int BONUS_FLYING_COINS = 30;
    public const float BONUS_CONTINUE_DELAY = 1.5f;

    /// <summary>
    /// Readonly with no initializer, so only a constructor can set it; a property below used before
    /// that throws on the null reference.
    /// </summary>
    private readonly BonusRewardScreen bonusReward;

    /// <summary>
    /// This and the other object, label, button and animator references are nullable, so a reader
    /// must allow for one that was never assigned.
    /// </summary>
    public SceneObject? bonusLevelRewardV1 { get => bonusReward.bonusLevelRewardV1; set => bonusReward.bonusLevelRewardV1 = value; }

    public SceneObject? bonusLevelRewardV2 { get => bonusReward.bonusLevelRewardV2; set => bonusReward.bonusLevelRewardV2 = value; }

    public Label? bonusLevelRewardV1Amount { get => bonusReward.bonusLevelRewardV1Amount; set => bonusReward.bonusLevelRewardV1Amount = value; }

    public Label? bonusLevelRewardV2Amount { get => bonusReward.bonusLevelRewardV2Amount; set => bonusReward.bonusLevelRewardV2Amount = value; }

    public Label? bonusLevelRewardV2ClaimText { get => bonusReward.bonusLevelRewardV2ClaimText; set => bonusReward.bonusLevelRewardV2ClaimText = value; }

    public PointerEventListener? bonusLevelRewardV1AdButton { get => bonusReward.bonusLevelRewardV1AdButton; set => bonusReward.bonusLevelRewardV1AdButton = value; }

    public Button? bonusLevelRewardV1AdDummyButton { get => bonusReward.bonusLevelRewardV1AdDummyButton; set => bonusReward.bonusLevelRewardV1AdDummyButton = value; }

    public Button? bonusLevelRewardV2AdButton { get => bonusReward.bonusLevelRewardV2AdButton; set => bonusReward.bonusLevelRewardV2AdButton = value; }

    public Button? bonusLevelRewardV1ContinueButton { get => bonusReward.bonusLevelRewardV1ContinueButton; set => bonusReward.bonusLevelRewardV1ContinueButton = value; }

    public Button? bonusLevelRewardV2ContinueButton { get => bonusReward.bonusLevelRewardV2ContinueButton; set => bonusReward.bonusLevelRewardV2ContinueButton = value; }

    public Animator? bonusLevelRewardBarStick { get => bonusReward.bonusLevelRewardBarStick; set => bonusReward.bonusLevelRewardBarStick = value; }

    /// <summary>
    /// Unlike the references above, this array is not nullable: set an empty array for no angles,
    /// not null.
    /// </summary>
    public float[] bonusLevelRewardBarStickAngles { get => bonusReward.bonusLevelRewardBarStickAngles; set => bonusReward.bonusLevelRewardBarStickAngles = value; }

    public bool bonusLevelRewardGiven { get => bonusReward.bonusLevelRewardGiven; set => bonusReward.bonusLevelRewardGiven = value; }

    /// <summary>
    /// From here on the module's longer names map to shorter ones on the screen, here MenuType.
    /// </summary>
    public BonusLevelRewardMenu BonusLevelRewardMenuType
    {
        get => bonusReward.MenuType;
        set => bonusReward.MenuType = value;
    }

    public int BonusLevelRewardAmount
    {
        get => bonusReward.Amount;
        set => bonusReward.Amount = value;
    }

    public int BonusLevelRewardV2Multiplier
    {
        get => bonusReward.V2Multiplier;
        set => bonusReward.V2Multiplier = value;
    }
}
