using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// A frame with 2,000 particles (run it under a display; a virtual one does): the runtime's
/// whole frame against a bare loop drawing the same quads, in one window; target within 1.3x and
/// nothing allocated per frame. Two window sizes, the game's and a tiny one that takes pixel
/// filling out of the figures. For the two measured turn about in one run, see
/// <see cref="ParticleFramesInTurn"/> ("particle-frames" on the command line).
/// </summary>
[MemoryDiagnoser]
public class ParticleDrawBenchmarks
{
    private ParticleFrameScene? scene;

    [Params("540x960", "54x96")]
    public string Window { get; set; } = "540x960";

    [GlobalSetup]
    public void SetUp()
    {
        var size = Window.Split('x');
        scene = new ParticleFrameScene(int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => scene!.BareFrame();

    [Benchmark]
    public void OurFrame() => scene!.OurFrame();

    [GlobalCleanup]
    public void CleanUp() => scene?.Dispose();
}
