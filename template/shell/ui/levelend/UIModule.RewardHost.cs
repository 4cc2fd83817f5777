using Platform.Ui;

namespace TalloTemplateNamespace;

// Beside the completed screen rather than the reward screens: the button the next-unlock panel
// holds locked is the completed screen's, and the reward screens sit below it.
public partial class UIModule : IRewardHost
{
    string IRewardHost.Name => Object.Name;

    Button? IRewardHost.NextLevelButton => levelCompletedNextLevelButton;
}
