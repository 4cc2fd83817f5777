/*
 * Builds the scene objects that the flow tests press and read, on top of a ModuleRig or, when the
 * whole shop is asked for, a ShopRig. Into wraps the constructor as an action on the hub, so the
 * rig is made while the hub is built, and Slot carries the finished rig back to the test. Either
 * inner rig receives Add, which hangs the extra buttons, panels and labels on a UIModule that
 * already has its basic menus.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Effects;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using Template.Tests.CustomisationShop;
using Template.Tests.Module;

namespace Template.Tests.Flows;

/// <summary>
/// The module rig plus every piece the end-of-level and reward flows press or read: the settings
/// switches with their icons, the failed screen's two panels with the retry, the continue and the
/// countdown, the completed screen's text, and the bonus screen with both variants, its stick and
/// three ascending thresholds. The hub also gets audio with three named clicks, ads, analytics and a shop.
/// </summary>
public sealed class FlowRig
{
    /// <summary>
    /// Length of the panels' appear clips. The failed screen's countdown starts only after it, so
    /// tests add it to their waits.
    /// </summary>
    public const float AppearSeconds = 0.5f;
    /// <summary>
    /// In degrees from upright, smallest first. The same array object goes to each module built
    /// here and to the tests, so writing to it would leak from one test into the next.
    /// </summary>
    public static readonly float[] Thresholds = [10f, 30f, 60f];

    /// <param name="shop">A shop with its whole menu, as the free unlocks need; else a bare shop module.</param>
    public FlowRig(TalloTemplate hub, bool shop)
    {
        if (shop)
        {
            Rig = new ShopRig(hub, Add).UI;
            Clicks(hub.audioModule!);
            return;
        }

        var audio = new SceneObject("audio").AddComponent<AudioModule>();
        Clicks(audio);
        hub.audioModule = audio;
        hub.adsModule = new SceneObject("ads").AddComponent<AdsModule>();
        hub.analyticsModule = new SceneObject("analytics").AddComponent<AnalyticsModule>();
        hub.shopModule = new SceneObject("shop").AddComponent<ShopModule>();
        Rig = new ModuleRig(hub, Add);
    }

    /// <summary>
    /// The names are what FlowTest.Heard returns, and 0.05 s is short enough to end within the 0.1
    /// s that Quiet waits.
    /// </summary>
    private static void Clicks(AudioModule audio)
    {
        audio.neutralButtonClick = AudioClip.Tone("neutral", 300f, 0.05f);
        audio.positiveButtonClick = AudioClip.Tone("positive", 600f, 0.05f);
        audio.negativeButtonClick = AudioClip.Tone("negative", 200f, 0.05f);
    }

    public ModuleRig Rig { get; }

    public UIModule UI => Rig.Module;

    /// <summary>Builds the flow rig into the hub's own build.</summary>
    public static Action<TalloTemplate> Into(Slot slot, bool shop) => hub => slot.Rig = new FlowRig(hub, shop);

    /// <summary>
    /// Needs the start button, the settings panel, the failed and completed restart buttons and
    /// uiElements set beforehand, since it finds the screens by climbing from those buttons to
    /// their parents.
    /// </summary>
    private static void Add(UIModule m)
    {
        var mainMenu = m.startLevelButton!.Object.Transform.Parent!.Object;
        var menus = mainMenu.Transform.Parent!.Object;
        m.settingsVibrationButton = ImageButton(m.settingsPanel!.Object, "Vibration");
        m.settingsSoundButton = ImageButton(m.settingsPanel.Object, "Sound");

        var failed = m.levelFailedRestartButton!.Object.Transform.Parent!.Object;
        m.levelFailedRestartOnlyModeAnim = Panel(failed, "Restart only", "LevelFailedPanelAppear");
        m.levelFailedAllowSkipModeAnim = Panel(failed, "Allow skip", "LevelFailedPanelAppearAdvancedVariant");
        m.levelFailedRestartButtonRewarded = ImageButton(failed, "Retry");
        m.levelFailedContinueButton = Button(failed, "Continue");
        // The continue handler depends on this label: a faded one makes the press do nothing, and
        // a missing one is logged as an error.
        m.levelFailedContinueButton.Object.AddComponent<Label>().Text = "No thanks";
        m.levelFailedCountdown = new SceneObject("Countdown", failed).AddComponent<Image>();
        m.levelFailedCountdownOutline = new SceneObject("Outline", failed).AddComponent<Image>();

        var completed = m.levelCompletedRestartButton!.Object.Transform.Parent!.Object;
        m.levelCompletedText = new SceneObject("Completed text", completed).AddComponent<Label>();

        var bonus = new SceneObject("Bonus", menus).AddComponent<CanvasGroup>();
        UiRect.Of(bonus.Object).Stretch();
        m.bonusLevelRewardV1 = new SceneObject("Stick variant", bonus.Object);
        m.bonusLevelRewardV2 = new SceneObject("Multiplier variant", bonus.Object);
        m.bonusLevelRewardV1Amount = new SceneObject("V1 amount", m.bonusLevelRewardV1).AddComponent<Label>();
        m.bonusLevelRewardV2Amount = new SceneObject("V2 amount", m.bonusLevelRewardV2).AddComponent<Label>();
        m.bonusLevelRewardV2ClaimText = new SceneObject("Claim", m.bonusLevelRewardV2).AddComponent<Label>();
        var press = Button(m.bonusLevelRewardV1, "V1 ad");
        // Moved away from V1 continue, which has the same size and parent and stays at the default
        // place, so that an injected pointer press lands on this button.
        UiRect.Of(press.Object).AnchoredPosition = new Vector2(0, 400);
        m.bonusLevelRewardV1AdButton = press.Object.AddComponent<PointerEventListener>();
        m.bonusLevelRewardV2AdButton = Button(m.bonusLevelRewardV2, "V2 ad");
        m.bonusLevelRewardV1ContinueButton = Button(m.bonusLevelRewardV1, "V1 continue");
        m.bonusLevelRewardV2ContinueButton = Button(m.bonusLevelRewardV2, "V2 continue");
        m.bonusLevelRewardBarStick = new SceneObject("Stick", m.bonusLevelRewardV1).AddComponent<Animator>();
        m.bonusLevelRewardBarStickAngles = Thresholds;

        var unlock = new SceneObject("Next unlock", completed).AddComponent<CanvasGroup>();
        m.nextUnlockIcon = new SceneObject("Unlock icon", unlock.Object).AddComponent<Image>();
        m.nextUnlockProgress = new SceneObject("Unlock bar", unlock.Object).AddComponent<SlicedFilledImage>();
        m.nextUnlockProgressText = new SceneObject("Unlock percent", unlock.Object).AddComponent<Label>();
        m.nextUnlockUnlockedAnim = Panel(unlock.Object, "Unlocked text", "ItemUnlockedText");
        m.nextUnlockLockIcon = new SceneObject("Lock", unlock.Object);
        m.nextUnlockEquipButton = Button(unlock.Object, "Equip");

        var gallery = new SceneObject("Gallery", menus).AddComponent<CanvasGroup>();
        // Copies the existing entries into a new array and appends three; an entry ties a screen
        // type to the group that stands for it.
        m.uiElements = [.. m.uiElements, new UIElement { m_type = UIElementType.GalleryMenu, m_navigationHandler = gallery },
            new UIElement { m_type = UIElementType.NextUnlockPanel, m_navigationHandler = unlock }, new UIElement { m_type = UIElementType.BonusLevelRewardMenu, m_navigationHandler = bonus }];
    }

    private static Animator Panel(SceneObject parent, string name, string state)
    {
        var animator = new SceneObject(name, parent).AddComponent<Animator>();
        var clip = new AnimationClip(state);
        // A single linear curve from 0 to 1 is enough to give the clip its length, which is what
        // the countdown waits for.
        clip.SetCurve("scale.x", AnimationCurve.Linear(0f, 0f, AppearSeconds, 1f));
        animator.AddState(state, clip);
        return animator;
    }

    private static Button ImageButton(SceneObject parent, string name)
    {
        var button = Button(parent, name);
        button.Object.AddComponent<Image>();
        return button;
    }

    private static Button Button(SceneObject parent, string name)
    {
        // The type argument still means the Button component, although this method has the same
        // name.
        var button = new SceneObject(name, parent).AddComponent<Button>();
        UiRect.Of(button.Object).SizeDelta = new Vector2(200, 80);
        return button;
    }

    /// <summary>
    /// Exists before the base constructor runs: FlowTest hands it to Into, the hub's build fills
    /// it, and the constructor body reads it afterwards. Rig is null until then.
    /// </summary>
    public sealed class Slot
    {
        public FlowRig? Rig { get; set; }
    }
}
