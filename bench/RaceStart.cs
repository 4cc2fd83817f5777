using App.Scenes;
using Game.Kit.Loading;
using Game.Workshop;
using Platform.Hosting;
using Platform.Objects;
using Platform.Paths;
using Platform.Scenes;

namespace Bench;

/// <summary>
/// Loads the garage, takes a car and starts the race, then lets every car drive a whole lap, so
/// the pools of coins and tweens have grown to the race's needs and the code is past its first tier.
/// </summary>
internal static class RaceStart
{
    public const float Frame = 1f / 60f;

    /// <summary>The four cars' followers, every one past its first lap.</summary>
    public static List<PathFollower> Run()
    {
        SceneFlow.SetBuildList(BuildList.Create());
        SceneFlow.LoadNow(LevelLoader.GarageBuildIndex);
        Step(2);

        var director = Find.First<CarSelect>()!;
        director.CarSelectButton();
        Step(70);
        director.RaceButton();
        Step(60 * 14);

        var followers = new List<PathFollower> { director.selectedCar!.GetComponent<PathFollower>()! };
        followers.AddRange(director.followerCars.Select(car => car.GetComponent<PathFollower>()!));
        if (followers.Count != 4 || followers.Any(f => !f.Enabled))
        {
            throw new InvalidOperationException("The race did not start: the benchmark would measure a parked garage.");
        }

        for (var frame = 0; frame < 60 * 120 && !followers.TrueForAll(f => f.Laps >= 1); frame++)
        {
            Runtime.Step(Frame);
        }

        if (!followers.TrueForAll(f => f.Laps >= 1))
        {
            throw new InvalidOperationException("The cars never finished a lap.");
        }

        return followers;
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }
}
