using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>What the failed and completed screens ask of the UI module that shows them.</summary>
internal interface ILevelEndHost : IRoutineRunner
{
    /// <summary>The module's object name, for the screens' log lines.</summary>
    string Name { get; }

    /// <summary>The top bar's restart button, locked and put away with the screens.</summary>
    Button? TopRestartLevelButton { get; }

    /// <summary>The top bar's skip button, locked and put away with the screens.</summary>
    Button? TopSkipLevelButton { get; }

    bool IsVisible(UIElementType target);

    void Hide(UIElementType target, float duration, float delay);

    /// <summary>Whether the hosting game takes a restart click.</summary>
    bool AcceptsRestart();

    /// <summary>Whether the hosting game takes a next-level click.</summary>
    bool AcceptsNextLevel();

    /// <summary>Tells the hosting game to restart, not asking whether it accepts.</summary>
    void RestartLevel();

    /// <summary>Tells the hosting game to move on, not asking whether it accepts.</summary>
    void NextLevel();

    /// <summary>Locks the top bar's buttons so that a skip's delayed unlock no longer frees them.</summary>
    void LockTopBar();

    /// <summary>Hides a top-bar button at once through its element, or switches it off when it has none.</summary>
    void HideTopButton(UIElementType type, Button? button);
}
