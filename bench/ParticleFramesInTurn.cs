namespace Bench;

/// <summary>Both frames of <see cref="ParticleFrameScene"/> in one window, measured turn about ("particle-frames" on the command line).</summary>
internal static class ParticleFramesInTurn
{
    public static void Run(int width, int height)
    {
        using var scene = new ParticleFrameScene(width, height);
        FramesInTurn.Run($"{width}x{height}, {ParticleFrameScene.Count} particles", scene.OurFrame, scene.BareFrame);
    }
}
