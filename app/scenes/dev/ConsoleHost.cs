using Platform.Objects;
using TalloTemplateNamespace;

namespace App.Scenes.Dev;

/// <summary>Hands the tester's console every GUI event: it checks its lock, and draws itself when open.</summary>
public sealed class ConsoleHost : Component
{
    protected override void OnGui() => TalloConsole.UpdateGUI();
}
