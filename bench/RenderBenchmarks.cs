using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// A frame of 300 lit meshes (run it under a display; a virtual one does): the runtime's whole
/// frame against a bare loop drawing the same picture, in one window. Unpaced: frames are not
/// held to the display's rate. Two window sizes: the game's, and a tiny one that takes pixel
/// filling out of the figures. For the two measured turn about in one run, so that the machine's
/// load weighs on both alike, see <see cref="MeshFramesInTurn"/> ("mesh-frames" on the command line).
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private MeshFrameScene? scene;

    [Params("540x960", "54x96")]
    public string Window { get; set; } = "540x960";

    [GlobalSetup]
    public void SetUp()
    {
        var size = Window.Split('x');
        scene = new MeshFrameScene(int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => scene!.BareFrame();

    [Benchmark]
    public void OurFrame() => scene!.OurFrame();

    [GlobalCleanup]
    public void CleanUp() => scene?.Dispose();
}
