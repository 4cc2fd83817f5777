/*
 * Connects the scene's buttons to their handlers and decides which presses count. WireButtons has
 * to run once the scene's buttons are set, since a null button is passed over, and a second call
 * would add the listeners twice. The start, top restart and top skip handlers check the button
 * first, then ask the host's delegate through Accepts, and lock buttons and play the click only
 * after a yes. The level-end screens share LockTopBar and its counter, which lets a later lock
 * cancel the unlock a skip has scheduled.
 */
using System.Collections;
using Platform.Haptics;
using Platform.Mathematics;
using Platform.Scenes;
using Platform.Storage;
using Platform.Tweens;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    private static readonly Rgba IconOn = new(1f, 1f, 1f, 1f);
    private static readonly Rgba IconOff = new(0.785f, 0.785f, 0.785f, 0.785f);

    public const string VIBRATION_ENABLED_KEY = "VibrationEnabled";

    // Bumped by every lock of the top bar, so an unlock scheduled by a skip leaves alone the locks of any flow that came after it.
    private int topBarLocks;

    /// <summary>Adds the module's own listener to every button the scene set, before any of its clicks can arrive.</summary>
    private void WireButtons()
    {
        startLevelButton?.OnClick.AddListener(OnStartLevelClicked);
        levelFailed.WireButtons();
        topRestartLevelButton?.OnClick.AddListener(OnTopRestartClicked);
        topSkipLevelButton?.OnClick.AddListener(OnTopSkipClicked);
        levelCompleted.WireButtons();
        settingsButton?.OnClick.AddListener(OnSettingsClicked);
        // The icon is looked up once and kept for the click handler, then tinted here so it
        // matches the current setting before any press.
        if (settingsVibrationButton is not null)
        {
            settingsVibrationImage = settingsVibrationButton.Object.GetComponent<Image>();
            settingsVibrationButton.OnClick.AddListener(OnVibrationClicked);
            Tint(settingsVibrationImage, HapticFeedback.Enabled);
        }

        if (settingsSoundButton is not null)
        {
            settingsSoundImage = settingsSoundButton.Object.GetComponent<Image>();
            settingsSoundButton.OnClick.AddListener(OnSoundClicked);
            // Without an audio module the icon shows sound as on.
            Tint(settingsSoundImage, TalloTemplate.Audio?.AudioEnabled ?? true);
        }

        galleryButton?.OnClick.AddListener(OnGalleryClicked);
        shopButton?.OnClick.AddListener(OnShopClicked);
        dialogNoButton?.OnClick.AddListener(() => AnswerDialog(false));
        dialogYesButton?.OnClick.AddListener(() => AnswerDialog(true));
        bonusReward.WireButtons();
        nextUnlockScreen.WireButtons();
    }

    /// <summary>A click counts only when the host listens and its last listener answers yes.</summary>
    private static bool Accepts(ButtonClickDelegate? callback)
    {
        if (callback is null)
        {
            return false;
        }

        // Listeners are called one by one and each answer overwrites the one before, so yes then
        // no gives no. An early no does not stop the later listeners from running.
        var accepted = false;
        foreach (var listener in callback.GetInvocationList())
        {
            accepted = ((ButtonClickDelegate)listener)();
        }

        return accepted;
    }

    private static void Tint(Image? icon, bool on)
    {
        if (icon is not null)
        {
            icon.Color = on ? IconOn : IconOff;
        }
    }

    private void OnStartLevelClicked()
    {
        // Accepts stands last because asking already runs the host's listeners; a hidden menu or a
        // locked button has to end the check before that.
        if (!IsVisible(UIElementType.MainMenu) || !startLevelButton!.Interactable || !Accepts(StartLevelButtonClicked))
        {
            return;
        }

        Lock(startLevelButton);
        Lock(galleryButton);
        Lock(shopButton);
        Click(AudioModule.ButtonState.Positive);
    }

    /// <summary>
    /// No button is locked here: the visibility check alone decides whether a press counts.
    /// </summary>
    private void OnGalleryClicked()
    {
        if (!IsVisible(UIElementType.MainMenu))
        {
            return;
        }

        Hide(UIElementType.MainMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        Show(UIElementType.GalleryMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, DEFAULT_FADE_DURATION, 0f);
        Click(AudioModule.ButtonState.Neutral);
    }

    /// <summary>
    /// Opens the shop in its own scene when the shop names one, else as a menu over this scene;
    /// a shop without a configuration names none.
    /// </summary>
    private void OnShopClicked()
    {
        if (!IsVisible(UIElementType.MainMenu))
        {
            return;
        }

        var shopScene = TalloTemplate.Shop?.Configuration?.ShopScene;
        if (string.IsNullOrEmpty(shopScene))
        {
            Hide(UIElementType.MainMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
            Show(UIElementType.ShopMenu, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, DEFAULT_FADE_DURATION, 0f);
        }
        else
        {
            // Stored before the fade starts, because loading the shop replaces the active scene
            // and its index could no longer be read from there.
            ShopPrecedingSceneIndex = SceneFlow.ActiveSceneBuildIndex;
            // The menu hides over the same duration as the fade to the shop scene, not the shorter
            // or longer toggle time the in-scene menu uses.
            Hide(UIElementType.MainMenu, DEFAULT_FADE_DURATION, 0f);
            FadeToScene(shopScene, DEFAULT_FADE_DURATION);
        }

        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnSettingsClicked()
    {
        settingsPanelVisible = !settingsPanelVisible;
        var panel = settingsPanel!.Transform;
        // A quick second press can arrive while the panel is still scaling; the old tween is ended
        // first so that two of them do not pull towards 0 and 1 together.
        panel.KillTweens(false);
        panel.ScaleTo(settingsPanelVisible ? 1f : 0f, DEFAULT_FADE_DURATION).SetUnscaled();
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnVibrationClicked()
    {
        HapticFeedback.Enabled = !HapticFeedback.Enabled;
        // Stored as 1 or 0 after the switch, so the saved value, the tint and the click sound
        // below all follow the new state.
        Preferences.SetInt(VIBRATION_ENABLED_KEY, HapticFeedback.Enabled ? 1 : 0);
        Preferences.Save();
        Tint(settingsVibrationImage, HapticFeedback.Enabled);
        Click(HapticFeedback.Enabled ? AudioModule.ButtonState.Positive : AudioModule.ButtonState.Negative);
    }

    private void OnSoundClicked()
    {
        var audio = TalloTemplate.Audio!;
        audio.AudioEnabled = !audio.AudioEnabled;
        Tint(settingsSoundImage, audio.AudioEnabled);
        Click(AudioModule.ButtonState.Positive);
    }

    /// <summary>
    /// Unlike the menu buttons, this one checks no element's visibility; being interactable and the
    /// host's yes are enough.
    /// </summary>
    private void OnTopRestartClicked()
    {
        if (!topRestartLevelButton!.Interactable || !Accepts(RestartLevelButtonClicked))
        {
            return;
        }

        LockTopBar();
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnTopSkipClicked()
    {
        if (!topSkipLevelButton!.Interactable || !Accepts(SkipLevelButtonClicked))
        {
            return;
        }

        LockTopBar();
        // Started after LockTopBar so the routine's snapshot of the counter includes this press's
        // own lock; taken earlier, it would never match and the buttons would stay locked.
        StartRoutine(ReEnableTopButtonsCoroutine());
        Click(AudioModule.ButtonState.Positive);
    }

    private void LockTopBar()
    {
        Lock(topRestartLevelButton);
        Lock(topSkipLevelButton);
        // Counts calls, not buttons: it rises even when both buttons are missing or already
        // locked.
        topBarLocks++;
    }

    private IEnumerator ReEnableTopButtonsCoroutine()
    {
        // If the skip's lock raised the counter to 4, the routine keeps 4; a restart within the
        // two seconds makes it 5, and the routine ends without unlocking.
        var locks = topBarLocks;
        yield return BetterWaitForSeconds.WaitRealtime(2f);
        if (locks != topBarLocks)
        {
            yield break;
        }

        // The buttons may have been destroyed during the wait, so each is checked for being alive
        // before it is unlocked.
        Unlock(Platform.Objects.Alive.OrNull(topRestartLevelButton));
        Unlock(Platform.Objects.Alive.OrNull(topSkipLevelButton));
    }

    private void AnswerDialog(bool yes)
    {
        if (IsVisible(UIElementType.Dialog))
        {
            OnDialogButtonClicked(yes);
        }
    }
}
