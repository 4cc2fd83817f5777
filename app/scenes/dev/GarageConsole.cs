using System.Numerics;
using Game.Kit.UI;
using Game.Workshop;
using Platform.Logging;
using Platform.Objects;
using Platform.Scenes;
using Platform.Storage;
using TalloTemplateNamespace;

namespace App.Scenes.Dev;

/// <summary>
/// The tester's buttons on the console while the garage hosts it: each calls the garage's own
/// operation, found when the button is pressed, so they work in every garage the game reloads.
/// </summary>
public static class GarageConsole
{
    public const string AddCoin = "Add a coin";
    public const string NextCar = "Next car";
    public const string NextLevel = "Next level";
    public const string ResetLevel = "Back to level 1";
    public const string Close = "Close";

    public static void AddButtons()
    {
        TalloConsole.AddButton(AddCoin, () => With<CoinSpawnerr>(coins => coins.SpawnCoin(Vector3.Zero)));
        TalloConsole.AddButton(NextCar, () => With<CarSelect>(garage => garage.NextCar()));
        TalloConsole.AddButton(NextLevel, () => With<CarSelect>(garage => garage.NextCarButton()));
        TalloConsole.AddButton(ResetLevel, () =>
        {
            LevelUI.currentLevel = 1;
            Preferences.SetInt(LevelUI.CurrentLevelKey, 1);
            SceneFlow.Load(Game.Kit.Loading.LevelLoader.GarageBuildIndex);
        });
        TalloConsole.AddButton(Close, TalloConsole.Close);
    }

    private static void With<T>(Action<T> operation)
        where T : Component
    {
        if (Find.First<T>() is { } found)
        {
            operation(found);
        }
        else
        {
            Log.Warning($"The console's button needs the garage's {typeof(T).Name}, and this scene has none.");
        }
    }
}
