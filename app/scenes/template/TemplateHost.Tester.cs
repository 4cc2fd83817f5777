using System.Numerics;
using Platform.Device;
using Platform.Storage;
using TalloTemplateNamespace;
using static UIElementType;

namespace App.Scenes.Template;

/// <summary>The host's operations for a tester's console: the same steps a player's play takes, without the play.</summary>
public sealed partial class TemplateHost
{
    /// <summary>Credits coins and shows the new total on the counter.</summary>
    public void AddCoinsForTester(int amount)
    {
        AddCoins(amount);
        ui.SetTotalCoins(TalloTemplate.Shop!.Coins, true);
    }

    /// <summary>Passes the level now, starting it first from the menu; after the end of a level it does nothing.</summary>
    public void PassLevelForTester()
    {
        if (State == Phase.Menu)
        {
            StartLevel();
        }

        if (State == Phase.Playing)
        {
            ui.Hide(Dialog, 0f, 0f);
            Pass(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        }
    }

    public void NextLevelForTester() => AdvanceLevel();

    /// <summary>
    /// Marks every gallery level passed and every shop item unlocked, each saved by its own module;
    /// the gallery's menu and the shop's grid show it once the save files are next read.
    /// </summary>
    public void UnlockAllForTester()
    {
        gallery.UnlockAllLevels();
        TalloTemplate.Shop!.UnlockAllCustomizationItems();
    }

    /// <summary>Forgets the sample's gallery progress, coins and shop progress and starts it again from level 1.</summary>
    public void ResetSavesForTester()
    {
        gallery.ResetSettings();
        TalloTemplate.Shop!.ResetSettings();
        Preferences.Save();
        Reload();
    }
}
