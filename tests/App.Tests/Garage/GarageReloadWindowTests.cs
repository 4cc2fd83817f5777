using App.Scenes;
using Desktop;
using Game.Workshop;
using Platform.Objects;
using Platform.Scenes;
using Platform.Testing;

namespace App.Tests;

/// <summary>The back end gives back the meshes and textures of each garage that goes.</summary>
public sealed class GarageReloadWindowTests
{
    private const int FrameLimit = 2000;

    [WindowFact]
    public void ThirtyReloadsComeBackToTheFirstGaragesUploads()
    {
        // Exact frames that wait for each garage prepared in the background, however busy the machine.
        var frames = new HeadlessHost();
        using var window = new TestWindow(frames);
        Game.GameStatics.Reset();
        SceneFlow.SetBuildList(BuildList.Create(refinishFlow: false));
        SceneFlow.LoadNow(BuildList.BootIndex);
        StepUntil(frames, () => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex);

        NextLevel(frames);
        var first = LiveUploads(frames);
        for (var level = 2; level <= 30; level++)
        {
            NextLevel(frames);
        }

        Assert.Equal(first, LiveUploads(frames));
    }

    private static void NextLevel(HeadlessHost frames)
    {
        var scene = SceneFlow.ActiveScene;
        Find.First<CarSelect>()!.NextCarButton();
        StepUntil(frames, () => SceneFlow.ActiveScene != scene);
        for (var i = 0; i < 3; i++)
        {
            frames.Step();
        }
    }

    /// <summary>After a full collection and a frame to release what it freed.</summary>
    private static (int Meshes, int Textures) LiveUploads(HeadlessHost frames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        frames.Step();
        return (DesktopHost.LiveGpuMeshes, DesktopHost.LiveGpuTextures);
    }

    private static void StepUntil(HeadlessHost frames, Func<bool> condition) =>
        frames.StepUntil(condition, "the next garage to load", FrameLimit);
}
