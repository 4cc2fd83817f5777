using Game.Workshop;
using Platform.Hosting;
using Platform.Logging;
using Platform.Paths;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// The real garage and race in a real window, the UI painted through the back end's draw list:
/// once warmed, a frame allocates nothing on the game's thread, so the collector never has to stop
/// the game. The race is measured over frames where cars cross speed zones and checkpoints, each
/// writing a line to the log file. The frames run through the host loop the game runs.
/// </summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private const int MeasuredFrames = 1000;
    private TestWindow? window;

    [WindowFact]
    public void AGarageFrameAllocatesNothing()
    {
        var garage = Open();
        garage.Wait(2f);

        AssertNothingAllocated(garage.Host, "carousel");
    }

    [WindowFact]
    public void AGarageFrameWithTheDevToolsAllocatesNothing()
    {
        var garage = Open();
        App.Scenes.Dev.DevToolsLayer.Attach();
        garage.Wait(2f);

        AssertNothingAllocated(garage.Host, "carousel with the dev tools");
    }

    [WindowFact]
    public void ATemplateSampleFrameWithTheDevToolsAllocatesNothing()
    {
        // The waits drawn too, as the garage's: the first frame drawn grows the drawing's pools.
        var host = new HeadlessHost { DrawsWaits = true };
        window = new TestWindow(host);
        TalloTemplateNamespace.TemplateRuntime.Reset();
        App.Scenes.StartScenes.Start(new App.AppOptions { Scene = App.Scenes.StartScenes.TemplateSample, DevTools = true });
        host.StepSeconds(2f);

        AssertNothingAllocated(host, "template sample with the dev tools");
    }

    [WindowFact]
    public void ARaceFrameWithZoneHitsAndCoinsAllocatesNothing()
    {
        var garage = Open();
        garage.TakeCar(1);
        garage.Director.RaceButton();
        var followers = new List<PathFollower> { garage.Director.selectedCar!.GetComponent<PathFollower>()! };
        followers.AddRange(garage.Director.followerCars.Select(car => car.GetComponent<PathFollower>()!));
        Assert.True(garage.Host.StepUntil(() => followers.TrueForAll(f => f.Enabled), 60 * 30), "the race never started");

        // Warmed by a whole lap of every car, so the pools of coins and tweens have grown to the race's needs.
        Assert.True(garage.Host.StepUntil(() => followers.TrueForAll(f => f.Laps >= 1), 60 * 120), "the cars never finished a lap");
        var coins = CoinSpawnerr.Instance!.currentCoinAmount;

        // The test's own memory of log lines grows as lines come; what is measured is the game.
        Log.RemoveSink(window!.Log);
        AssertNothingAllocated(garage.Host, "race");
        Assert.True(CoinSpawnerr.Instance!.currentCoinAmount > coins, "the measured frames crossed no checkpoint");
    }

    public void Dispose() => window?.Dispose();

    private GarageDriver Open()
    {
        // Every frame drawn, the waits' too: the warm-up grows the drawing's pools as well.
        var frames = new HeadlessHost { DrawsWaits = true };
        window = new TestWindow(frames);

        // The game logs to its file as it runs; every zone hit writes a line.
        var logFile = FileLogSink.Open(Path.Combine(window.Folder, "game.log"), out var failure) ?? throw new InvalidOperationException(failure);
        Log.AddSink(logFile);
        Game.GameStatics.Reset();
        var garage = new GarageDriver(frames);
        garage.Boot();
        return garage;
    }

    /// <summary>
    /// Runs the measured frames through the host's own loop around the window, so what the loop
    /// does between frames (asking the window about focus and closing, the pause hook) counts too.
    /// </summary>
    private void AssertNothingAllocated(HeadlessHost host, string what)
    {
        // A frame's bytes are those from the start of its step to the start of the next one.
        var marks = new long[MeasuredFrames + 1];
        var next = 0;
        var ran = new HostLoop(window!.Host, () =>
        {
            marks[next++] = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
        }).Run(marks.Length);
        Assert.Equal(marks.Length, ran);

        var perFrame = marks.Zip(marks.Skip(1), (start, end) => end - start).ToArray();
        var total = perFrame.Sum();
        var allocating = perFrame.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes > 0).Take(10).Select(f => $"frame {f.frame}: {f.bytes} B");
        Assert.True(total == 0, $"{what}: {total} bytes over {MeasuredFrames} frames ({string.Join(", ", allocating)}).");
    }
}
