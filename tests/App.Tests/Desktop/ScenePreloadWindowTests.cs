using Desktop;
using Platform.Paths;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// The garage's meshes go to the graphics card while the garage loads, so the race's first lap,
/// which brings the track into view piece by piece, uploads nothing (each upload a stalled frame).
/// </summary>
public sealed class ScenePreloadWindowTests : IDisposable
{
    private TestWindow? window;

    [WindowFact]
    public void TheRaceUploadsNoMeshInItsFirstLap()
    {
        var frames = new HeadlessHost();
        window = new TestWindow(input: frames.Injector);
        Game.GameStatics.Reset();
        var garage = new GarageDriver(frames);
        garage.Boot();
        Assert.True(GpuMesh.Uploads > 0, "the garage uploaded nothing");

        garage.TakeCar(1);
        var before = GpuMesh.Uploads;
        garage.Director.RaceButton();
        var player = garage.Director.selectedCar!.GetComponent<PathFollower>()!;
        Assert.True(frames.StepUntil(() => player.Enabled, 60 * 30), "the race never started");
        Assert.True(frames.StepUntil(() => player.Laps >= 1, 60 * 120), "the player's car never finished a lap");

        Assert.Equal(0, GpuMesh.Uploads - before);
    }

    public void Dispose() => window?.Dispose();
}
