using TalloTemplateNamespace;
using TalloTemplateNamespace.Save;
using Shop = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.Save;

/// <summary>
/// A save that cannot be written logs, returns, and leaves the previous file whole. Tests run
/// as root, for whom a read-only folder is no obstacle, so the failure here is one the file
/// system imposes on everyone: the file's name is long enough that the temporary file beside
/// it, whose name adds to it, exceeds the longest name a folder entry may have.
/// </summary>
public sealed class SaveFileWriteFailureTests : Platform.Tests.RuntimeTest
{
    [Fact]
    public void AFailedWriteIsLoggedReturnsNormallyAndKeepsTheOldFileReadable()
    {
        var path = Path.Combine(DataDirectory, new string('s', 220) + ".dat");
        var old = new Shop { coins = 40, unlockedItems = ["hat"] };
        var oldBytes = SaveFile.Encode(old, ShopSaveLayout.Instance);
        File.WriteAllBytes(path, oldBytes);
        var changed = new Shop { coins = 90, unlockedItems = ["hat", "cap"] };

        Shop.Save(path, changed);

        Assert.True(Log.Contains($"writing the save file {path}"), string.Join("\n", Log.Lines));
        Assert.Equal(oldBytes, File.ReadAllBytes(path));
        Assert.Equal(SaveRecords.Describe(old), SaveRecords.Describe(Shop.Load(path)));
        Assert.Equal("coins 90 unlocked [\"hat\", \"cap\"] equipped [] next none progress 0", SaveRecords.Describe(changed));
        Assert.Equal([path], Directory.GetFiles(DataDirectory));
    }

    [Fact]
    public void ASaveOverAFolderInTheWayIsLoggedAndLeavesTheFolderAlone()
    {
        var path = Path.Combine(DataDirectory, Shop.FileName);
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        Shop.Save(path, new Shop { coins = 1 });

        Assert.True(Log.Contains($"writing the save file {path}"), string.Join("\n", Log.Lines));
        Assert.True(Directory.Exists(Path.Combine(path, "inside")));
        Assert.Empty(Directory.GetFiles(DataDirectory));
    }
}
