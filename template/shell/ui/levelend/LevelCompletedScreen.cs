using System.Collections;
using Platform.Frame;
using Platform.Ui;
using static TalloTemplateNamespace.ScreenButtons;

namespace TalloTemplateNamespace;

/// <summary>
/// The level-completed screen in its three variants: restart and next-level buttons, a text after
/// which the game moves on by itself, or a direct move on. Its buttons, text and routine are its
/// own; of the module it asks only what <see cref="ILevelEndHost"/> gives.
/// </summary>
internal sealed class LevelCompletedScreen(ILevelEndHost host)
{
    public Button? levelCompletedRestartButton;
    public Button? levelCompletedNextLevelButton;
    public Label? levelCompletedText;

    private UIModule.LevelCompleteMenu menuType = UIModule.LevelCompleteMenu.DirectFadeOut;
    private Routine? levelCompletedCoroutine;

    public UIModule.LevelCompleteMenu MenuType
    {
        get => menuType;
        set
        {
            menuType = value;
            if (levelCompletedText is not null)
            {
                levelCompletedText.Enabled = value != UIModule.LevelCompleteMenu.DirectFadeOut;
            }

            levelCompletedRestartButton?.Object.SetActive(value == UIModule.LevelCompleteMenu.ShowButtons);
            levelCompletedNextLevelButton?.Object.SetActive(value == UIModule.LevelCompleteMenu.ShowButtons);
        }
    }

    /// <summary>Adds the screen's own listeners to the buttons the scene set.</summary>
    public void WireButtons()
    {
        levelCompletedRestartButton?.OnClick.AddListener(OnLevelCompletedRestartClicked);
        levelCompletedNextLevelButton?.OnClick.AddListener(OnLevelCompletedNextLevelClicked);
    }

    /// <summary>Every show unlocks the buttons; only a show from hidden puts the top bar away and starts the move on.</summary>
    public void OnShown(bool wasVisible)
    {
        Unlock(levelCompletedRestartButton);
        Unlock(levelCompletedNextLevelButton);
        if (wasVisible)
        {
            return;
        }

        host.LockTopBar();
        if (host.TopRestartLevelButton is not null)
        {
            host.Hide(UIElementType.TopRestartButton, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        }

        if (host.TopSkipLevelButton is not null)
        {
            host.Hide(UIElementType.TopSkipLevelButton, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        }

        if (menuType != UIModule.LevelCompleteMenu.ShowButtons)
        {
            levelCompletedCoroutine = host.StartRoutine(ContinueToNextLevelCoroutine());
        }
    }

    public void OnHidden() => host.StopAndForget(ref levelCompletedCoroutine);

    private IEnumerator ContinueToNextLevelCoroutine()
    {
        if (menuType == UIModule.LevelCompleteMenu.ShowTextThenFadeOut)
        {
            yield return BetterWaitForSeconds.WaitRealtime(1f);
        }

        levelCompletedCoroutine = null;
        host.NextLevel();
    }

    private void OnLevelCompletedRestartClicked()
    {
        if (!host.IsVisible(UIElementType.LevelCompletedMenu) || !levelCompletedRestartButton!.Interactable || !host.AcceptsRestart())
        {
            return;
        }

        Lock(levelCompletedRestartButton);
        Lock(levelCompletedNextLevelButton);
        Click(AudioModule.ButtonState.Neutral);
    }

    private void OnLevelCompletedNextLevelClicked()
    {
        if (!host.IsVisible(UIElementType.LevelCompletedMenu) || !levelCompletedNextLevelButton!.Interactable || !host.AcceptsNextLevel())
        {
            return;
        }

        Lock(levelCompletedNextLevelButton);
        Lock(levelCompletedRestartButton);
        Click(AudioModule.ButtonState.Positive);
    }
}
