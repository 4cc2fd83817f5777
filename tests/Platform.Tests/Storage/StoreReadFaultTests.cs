/*
 * Checks what happens to the player's file when loading or saving preferences goes wrong. The
 * first tests put something unreadable at the preferences path, read once to trigger the load,
 * then try to save and look at the path again. The others make the save itself fail, save over a
 * symbolic link, or leave temporary files for DataFolder.Prepare to clear. Failures must show up
 * in Log and not as exceptions.
 */
using Platform.Files;
using Platform.Hosting;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>A store that cannot be read is never saved over: the player's old file stays as it was.</summary>
public class StoreReadFaultTests : RuntimeTest
{
    private string FilePath => Path.Combine(DataDirectory, Preferences.FileName);

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    [InlineData("unreadable")]
    [InlineData("endless")]
    public void AStoreThatCannotBeReadIsKeptAndNotSavedOver(string kind)
    {
        SpecialFiles.Make(kind, FilePath);

        // This read triggers the load, which fails and gives the fallback. From here on the store
        // must remember that it may not save.
        Assert.Equal(1, Preferences.GetInt("currentLevel", 1));
        Preferences.SetInt("currentLevel", 5);
        Preferences.Save();
        // Shutdown saves too, so it has to hold back just as the explicit Save does.
        Runtime.Shutdown();

        // The kind is that of what a link leads to: /dev/zero is a device and so special, while
        // /proc/self/mem counts as a regular file.
        Assert.Equal(kind switch { "directory" => FileKind.Directory, "fifo" or "endless" => FileKind.Special, _ => FileKind.Regular }, FileKinds.Of(FilePath));
        // A save that renamed a new file into place would have replaced the link, and LinkTarget
        // would be null.
        Assert.Equal(kind switch { "unreadable" => "/proc/self/mem", "endless" => "/dev/zero", _ => null }, new FileInfo(FilePath).LinkTarget);
        // One error in all: the failed load is reported, and the two held-back saves add nothing.
        var error = Assert.Single(Log.Errors);
        Assert.Contains($"Could not read the preferences at {FilePath}", error);
        Assert.Empty(Directory.GetFiles(DataDirectory, "*.tmp"));
    }

    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AStoreWithoutReadPermissionIsKeptAndNotSavedOver()
    {
        File.WriteAllText(FilePath, "{\"Ints\": {\"currentLevel\": 9}}");
        // Mode None does not stop the superuser, so this case needs an ordinary user.
        File.SetUnixFileMode(FilePath, UnixFileMode.None);

        Assert.Equal(1, Preferences.GetInt("currentLevel", 1));
        Preferences.SetInt("currentLevel", 2);
        Preferences.Save();

        // The test itself needs permission again before it can look at the contents.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("{\"Ints\": {\"currentLevel\": 9}}", File.ReadAllText(FilePath));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void ASaveWhileTheDataFolderIsGoneIsLoggedAndDoesNotThrow()
    {
        var folder = Path.Combine(DataDirectory, "data");
        DataFolder.Override(folder);
        Preferences.SetInt("currentLevel", 3);
        Directory.Delete(folder, recursive: true);
        // A file at the folder's path also stops the save from simply creating the folder again.
        File.WriteAllText(folder, "a file where the folder was");

        Preferences.Save();
        Runtime.Shutdown();

        Assert.Contains(Log.Errors, e => e.Contains("Could not save the preferences"));
        Assert.Equal("a file where the folder was", File.ReadAllText(folder));
    }

    [Fact]
    public void ASaveReplacesALinkWithTheFileAndLeavesWhereItPointedAlone()
    {
        // The file lies beside the data folder, not in it, so the test deletes it by hand at the
        // end.
        var outside = DataDirectory + "-outside.json";
        File.WriteAllText(outside, "{\"Ints\": {\"currentLevel\": 9}}");
        File.CreateSymbolicLink(FilePath, outside);

        Assert.Equal(9, Preferences.GetInt("currentLevel"));
        Preferences.SetInt("currentLevel", 10);
        Preferences.Save();

        // The save put a regular file in place of the link. Writing through the link would have
        // changed the file outside.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Contains("\"currentLevel\": 10", File.ReadAllText(FilePath));
        Assert.Equal("{\"Ints\": {\"currentLevel\": 9}}", File.ReadAllText(outside));
        File.Delete(outside);
    }

    [Fact]
    public void AFailedSaveLeavesNoTemporaryFile()
    {
        Preferences.SetInt("currentLevel", 3);
        Preferences.Save();
        File.Delete(FilePath);
        // The store loaded and saved well before, so the next save is really attempted. It fails
        // because a file cannot replace a directory, least of all one with something in it.
        SpecialFiles.MakeDirectory(FilePath);
        Preferences.SetInt("currentLevel", 4);

        Preferences.Save();

        Assert.Contains(Log.Errors, e => e.Contains("Could not save the preferences"));
        // GetFiles does not look into subdirectories, so inside.txt is not counted and a leftover
        // temporary file would be.
        Assert.Empty(Directory.GetFiles(DataDirectory));
    }

    [Fact]
    public void StaleTemporaryFilesOfInterruptedSavesAreRemovedAtStartAndNothingElse()
    {
        string[] stale = [AtomicFile.TemporaryPath(DataDirectory, Preferences.FileName), AtomicFile.TemporaryPath(DataDirectory, "levels.dat")];
        // Near misses that must survive: another .tmp file, an ordinary file, and a name close to
        // a temporary one but not made by TemporaryPath.
        string[] others = [Path.Combine(DataDirectory, ".notes.tmp"), Path.Combine(DataDirectory, "keep.json"), Path.Combine(DataDirectory, ".preferences.json.1234.tmp")];
        foreach (var file in stale.Concat(others))
        {
            File.WriteAllText(file, "{");
        }

        Assert.Null(DataFolder.Prepare());

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(others.Order(), Directory.GetFiles(DataDirectory).Order());
    }
}
