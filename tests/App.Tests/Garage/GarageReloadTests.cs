using Platform.Scenes;
using Platform.Tests;

namespace App.Tests;

/// <summary>Level after level, the old garage must go: nothing of it may stay reachable once the next one runs.</summary>
public class GarageReloadTests : RuntimeTest
{
    private const long AllowedGrowth = 4 * 1024 * 1024;

    [Fact]
    public void FiftyReloadsKeepTheManagedHeapWhereTheFirstLeftIt()
    {
        Game.GameStatics.Reset();
        var garage = new GarageDriver(Host);
        garage.Boot();
        NextLevel(garage);
        var first = HeapAfterFullCollection();

        for (var level = 2; level <= 50; level++)
        {
            NextLevel(garage);
        }

        var growth = HeapAfterFullCollection() - first;
        Assert.True(growth < AllowedGrowth, $"the heap grew {growth / 1024} KB over 49 reloads");
    }

    /// <summary>Presses next level and runs until the new garage has had its first frames and the old one is gone.</summary>
    internal static void NextLevel(GarageDriver garage)
    {
        var scene = SceneFlow.ActiveScene;
        garage.Director.NextCarButton();
        Assert.True(garage.Host.StepUntil(() => SceneFlow.ActiveScene != scene, 10), "the garage did not reload");
        garage.Host.Step(3);
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
