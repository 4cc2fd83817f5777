/*
 * Gives two IRewardHost members explicitly, so they are reached through that interface.
 */
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class UIModule : IRewardHost
{
    string IRewardHost.Name => Object.Name;

    Button? IRewardHost.NextLevelButton => levelCompletedNextLevelButton;
}
