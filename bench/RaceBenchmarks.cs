using BenchmarkDotNet.Attributes;
using Game.Workshop;
using Platform.Hosting;
using Platform.Logging;
using Platform.Storage;

namespace Bench;

/// <summary>
/// One frame of the garage's race with all four cars on the track, headless, after a whole lap of
/// every car. The cars drive on from frame to frame, so the frames measured include those where
/// they cross speed zones and checkpoints (a line in the log file and a coin each). Targets: nothing allocated
/// per frame, and a frame's update under 50 microseconds.
/// </summary>
[MemoryDiagnoser]
public class RaceBenchmarks
{
    private string? dataFolder;
    private int coinsAtStart;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        dataFolder = Directory.CreateTempSubdirectory("workshop-bench-").FullName;
        DataFolder.Override(dataFolder);
        var logFile = FileLogSink.Open(Path.Combine(dataFolder, "game.log"), out var failure) ?? throw new InvalidOperationException(failure);
        Log.AddSink(logFile);
        RaceStart.Run();
        coinsAtStart = CoinSpawnerr.Instance!.currentCoinAmount;
    }

    [Benchmark]
    public void OneRaceFrame() => Runtime.Step(RaceStart.Frame);

    [GlobalCleanup]
    public void Cleanup()
    {
        // Said in the run's output, so that a figure from frames without a checkpoint is seen for what it is.
        Console.WriteLine($"// Checkpoints crossed while measuring: {CoinSpawnerr.Instance!.currentCoinAmount - coinsAtStart}");
        Runtime.Reset();
        DataFolder.Override(null);
        if (dataFolder is not null)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
