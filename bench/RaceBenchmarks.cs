using App.Scenes;
using BenchmarkDotNet.Attributes;
using Game.Workshop;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Paths;
using Platform.Scenes;
using Platform.Storage;

namespace Bench;

/// <summary>
/// One frame of the garage's race with all four cars on the track, headless. Each iteration puts
/// the cars back on the first ramp, which has no zone, so the frames measured are those between
/// checkpoints. Targets: nothing allocated per frame, and a frame's update under half a millisecond.
/// </summary>
[MemoryDiagnoser]
public class RaceBenchmarks
{
    private const float Frame = 1f / 60f;
    private readonly List<PathFollower> followers = [];
    private string? dataFolder;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        dataFolder = Directory.CreateTempSubdirectory("workshop-bench-").FullName;
        DataFolder.Override(dataFolder);
        SceneFlow.SetBuildList(BuildList.Create());
        SceneFlow.LoadNow(Game.Kit.Loading.LevelLoader.GarageBuildIndex);
        Step(2);

        var director = Find.First<CarSelect>()!;
        director.CarSelectButton();
        Step(70);
        director.RaceButton();
        Step(60 * 14);

        followers.Add(director.selectedCar!.GetComponent<PathFollower>()!);
        followers.AddRange(director.followerCars.Select(car => car.GetComponent<PathFollower>()!));
        if (followers.Count != 4 || followers.Any(f => !f.Enabled))
        {
            throw new InvalidOperationException("The race did not start: the benchmark would measure a parked garage.");
        }
    }

    [IterationSetup]
    public void BackToTheRamp()
    {
        for (var i = 0; i < followers.Count; i++)
        {
            followers[i].Distance = 1f + i * 3f;
            followers[i].Speed = 6f;
        }
    }

    [Benchmark]
    [InvocationCount(120)]
    public void OneRaceFrame() => Runtime.Step(Frame);

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        DataFolder.Override(null);
        if (dataFolder is not null)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }
}
