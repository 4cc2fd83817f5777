namespace Bench;

/// <summary>
/// A frame of 300 lit meshes against a bare loop drawing the same picture. Unpaced: frames are not
/// held to the display's rate. For the two measured turn about in one run, so that the machine's
/// load weighs on both alike, see <see cref="MeshFramesInTurn"/> ("mesh-frames" on the command line).
/// </summary>
public class RenderBenchmarks : WindowFrameBenchmarks
{
    private protected override IFramePair Open(int width, int height) => new MeshFrameScene(width, height);
}
