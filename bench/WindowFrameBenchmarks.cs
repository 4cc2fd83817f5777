using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The runtime's frame against a bare loop drawing the same picture in one window (run it under a
/// display; a virtual one does), in two window sizes: the game's, and a tiny one that takes pixel
/// filling out of the figures.
/// </summary>
[MemoryDiagnoser]
public abstract class WindowFrameBenchmarks
{
    private IFramePair? scene;

    [Params("540x960", "54x96")]
    public string Window { get; set; } = "540x960";

    [GlobalSetup]
    public void SetUp()
    {
        var size = Window.Split('x');
        scene = Open(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => scene!.BareFrame();

    [Benchmark]
    public void OurFrame() => scene!.OurFrame();

    [GlobalCleanup]
    public void CleanUp() => scene?.Dispose();

    private protected abstract IFramePair Open(int width, int height);
}
