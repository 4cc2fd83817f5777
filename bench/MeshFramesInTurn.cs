namespace Bench;

/// <summary>Both frames of <see cref="MeshFrameScene"/> in one window, measured turn about ("mesh-frames" on the command line).</summary>
internal static class MeshFramesInTurn
{
    public static void Run(int width, int height)
    {
        using var scene = new MeshFrameScene(width, height);
        FramesInTurn.Run($"{width}x{height}, {MeshFrameScene.Count} meshes", scene.OurFrame, scene.BareFrame);
    }
}
