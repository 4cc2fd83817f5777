/*
 * Reloads the garage in a real window through its next-car button and compares the live GPU mesh
 * and texture counts after the first reload with those after the thirtieth. Equal counts mean the
 * 29 reloads between them left nothing behind.
 */
using App.Scenes;
using Desktop;
using Game.Workshop;
using Platform.Objects;
using Platform.Scenes;

namespace App.Tests;

/// <summary>The back end gives back the meshes and textures of each garage that goes.</summary>
public sealed class GarageReloadWindowTests
{
    private const int FrameLimit = 2000;

    [WindowFact]
    public void ThirtyReloadsComeBackToTheFirstGaragesUploads()
    {
        using var window = new TestWindow();
        Game.GameStatics.Reset();
        SceneFlow.SetBuildList(BuildList.Create(refinishFlow: false));
        SceneFlow.LoadNow(BuildList.BootIndex);
        StepUntil(window, () => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex);

        NextLevel(window);
        var first = LiveUploads(window);
        for (var level = 2; level <= 30; level++)
        {
            NextLevel(window);
        }

        Assert.Equal(first, LiveUploads(window));
    }

    private static void NextLevel(TestWindow window)
    {
        // The old scene is kept before the press because a finished reload shows only as a
        // different scene object.
        var scene = SceneFlow.ActiveScene;
        Find.First<CarSelect>()!.NextCarButton();
        StepUntil(window, () => SceneFlow.ActiveScene != scene);
        for (var i = 0; i < 3; i++)
        {
            window.Host.Step();
        }
    }

    /// <summary>After a full collection and a frame to release what it freed.</summary>
    private static (int Meshes, int Textures) LiveUploads(TestWindow window)
    {
        // Objects with finalizers outlive the first collection, so a second one follows once their
        // finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        window.Host.Step();
        return (DesktopHost.LiveGpuMeshes, DesktopHost.LiveGpuTextures);
    }

    private static void StepUntil(TestWindow window, Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame.
        for (var i = 0; i < FrameLimit && !condition(); i++)
        {
            window.Host.Step();
        }

        Assert.True(condition(), "the garage did not load");
    }
}
