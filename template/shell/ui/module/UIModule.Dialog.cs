using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule
{
    /// <summary>Asks a yes-or-no question; either answer may be empty. A newer question replaces the pending answers.</summary>
    public void ShowDialog(string label, Action? yesButtonAction, Action? noButtonAction, float duration)
    {
        dialogLabel!.Text = label;
        dialogNoButtonAction = noButtonAction;
        dialogYesButtonAction = yesButtonAction;
        Show(UIElementType.Dialog, duration, 0f, 0f);
    }

    /// <summary>The answer runs after the dialog has started hiding and forgotten both answers, so it may ask again.</summary>
    private void OnDialogButtonClicked(bool yesButtonClicked)
    {
        var action = yesButtonClicked ? dialogYesButtonAction : dialogNoButtonAction;
        Hide(UIElementType.Dialog, UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        action?.Invoke();
        TalloTemplate.Audio?.PlayButtonClickAudio(AudioModule.ButtonState.Neutral);
    }

    public string SwipeTutorialLabel
    {
        get => swipeTutorialText!.Text;
        set => swipeTutorialText!.Text = value;
    }

    public string TapToDoStuffTutorialLabel
    {
        get => tapToDoStuffTutorialText!.Text;
        set => tapToDoStuffTutorialText!.Text = value;
    }

    public string TopCurrentLevelLabel
    {
        get => topCurrentLevelText!.Text;
        set => topCurrentLevelText!.Text = value;
    }

    public string CalloutLabel
    {
        get => calloutText!.Text;
        set => calloutText!.Text = value;
    }

    /// <summary>The anchored height of the tap tutorial; 0 and no change while no such element is registered.</summary>
    public float TapToDoStuffTutorialYPosition
    {
        get => TutorialY(UIElementType.TapToDoStuffTutorial);
        set => SetTutorialY(UIElementType.TapToDoStuffTutorial, value);
    }

    /// <summary>The anchored height of the swipe tutorial; 0 and no change while no such element is registered.</summary>
    public float SwipeTutorialYPosition
    {
        get => TutorialY(UIElementType.SwipeTutorial);
        set => SetTutorialY(UIElementType.SwipeTutorial, value);
    }

    private float TutorialY(UIElementType type) =>
        TryGetElement(type, out var element) ? UiRect.Of(element.NavigationHandler!.Object).AnchoredPosition.Y : 0f;

    private void SetTutorialY(UIElementType type, float y)
    {
        if (!TryGetElement(type, out var element))
        {
            return;
        }

        var rect = UiRect.Of(element.NavigationHandler!.Object);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }
}
