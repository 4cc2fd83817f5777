/*
 * Implements ILevelEndHost explicitly, so the level-end screens reach the module's delegates and
 * top bar only through that interface.
 */
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule : ILevelEndHost
{
    string ILevelEndHost.Name => Object.Name;

    Button? ILevelEndHost.TopRestartLevelButton => topRestartLevelButton;

    Button? ILevelEndHost.TopSkipLevelButton => topSkipLevelButton;

    /// <summary>
    /// Asking runs the host's restart listeners, so a yes means they have already been called.
    /// </summary>
    bool ILevelEndHost.AcceptsRestart() => Accepts(RestartLevelButtonClicked);

    bool ILevelEndHost.AcceptsNextLevel() => Accepts(NextLevelButtonClicked);

    /// <summary>
    /// Runs the listeners but ignores their answer.
    /// </summary>
    void ILevelEndHost.RestartLevel() => RestartLevelButtonClicked?.Invoke();

    void ILevelEndHost.NextLevel() => NextLevelButtonClicked?.Invoke();

    void ILevelEndHost.LockTopBar() => LockTopBar();

    void ILevelEndHost.HideTopButton(UIElementType type, Button? button) => HideTopButton(type, button);
}
