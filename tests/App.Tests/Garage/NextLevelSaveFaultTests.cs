/*
 * Replaces the preferences folder with a plain file between the boot and the next-level press, so
 * the save fails, and checks that the next garage still loads and the failure is only logged.
 */
using Platform.Objects;
using Platform.Storage;
using Platform.Tests;
using Platform.Ui;

namespace App.Tests;

/// <summary>The next level saves the store while the frame runs; a save that fails must not stop the frame.</summary>
public class NextLevelSaveFaultTests : RuntimeTest
{
    [Fact]
    public void ANextLevelWhileTheDataFolderHasGoneStillLoadsTheNextGarage()
    {
        Game.GameStatics.Reset();
        var folder = Path.Combine(DataDirectory, "data");
        DataFolder.Override(folder);
        var garage = new GarageDriver(Host);
        garage.Boot();
        // Directory.Delete throws on a missing folder, so the folder must exist by now.
        Directory.Delete(folder, recursive: true);
        // A file under the same name keeps the folder from being created again.
        File.WriteAllText(folder, "a file where the folder was");

        GarageReloadTests.NextLevel(garage);

        Assert.Equal("LEVEL 2", Find.ObjectNamed("Level label")!.GetComponent<Label>()!.Text);
        Assert.Contains(Log.Errors, e => e.Contains("Could not save the preferences"));
        Assert.DoesNotContain(Log.Errors, e => e.Contains("Exception"));
        Assert.Equal("a file where the folder was", File.ReadAllText(folder));
    }
}
