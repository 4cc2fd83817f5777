using App.Scenes.Template;
using Platform.Logging;
using Platform.Objects;
using TalloTemplateNamespace;

namespace App.Scenes.Dev;

/// <summary>
/// The tester's buttons on the console that the template sample hosts: each calls the sample's
/// host, found when the button is pressed, so they work in every level the sample reloads.
/// </summary>
public static class TemplateConsole
{
    public const string AddCoins = "Add 100 coins";
    public const string PassLevel = "Pass the level";
    public const string NextLevel = "Next level";
    public const string UnlockAll = "Unlock all";
    public const string ResetSaves = "Reset the saves";
    public const string Close = "Close";
    public const int CoinsAdded = 100;

    public static void AddButtons()
    {
        TalloConsole.AddButton(AddCoins, () => WithHost(host => host.AddCoinsForTester(CoinsAdded)));
        TalloConsole.AddButton(PassLevel, () => WithHost(host => host.PassLevelForTester()));
        TalloConsole.AddButton(NextLevel, () => WithHost(host => host.NextLevelForTester()));
        TalloConsole.AddButton(UnlockAll, () => WithHost(host => host.UnlockAllForTester()));
        TalloConsole.AddButton(ResetSaves, () => WithHost(host => host.ResetSavesForTester()));
        TalloConsole.AddButton(Close, TalloConsole.Close);
    }

    private static void WithHost(Action<TemplateHost> operation)
    {
        if (Find.First<TemplateHost>() is { } host)
        {
            operation(host);
        }
        else
        {
            Log.Warning("The console's button needs the template sample's level, and this scene has none.");
        }
    }
}
