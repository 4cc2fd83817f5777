namespace Bench;

/// <summary>
/// A frame with 2,000 particles against a bare loop drawing the same quads; target within 1.3x and
/// nothing allocated per frame. For the two measured turn about in one run, see
/// <see cref="ParticleFramesInTurn"/> ("particle-frames" on the command line).
/// </summary>
public class ParticleDrawBenchmarks : WindowFrameBenchmarks
{
    private protected override IFramePair Open(int width, int height) => new ParticleFrameScene(width, height);
}
