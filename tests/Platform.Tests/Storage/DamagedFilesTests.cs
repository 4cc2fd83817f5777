/*
 * Checks what DamagedFiles.MoveAside does with a damaged file: it renames the file within its own
 * folder and returns the new path, or returns null with a reason. The tests work on real files in
 * a temporary folder made for each test and deleted by Dispose. The theory first sets some earlier
 * damaged files aside, then one more, and compares contents on both sides of the move.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>A damaged file is kept whole beside where it was, and no kept file is ever replaced.</summary>
public sealed class DamagedFilesTests : IDisposable
{
    /// <summary>
    /// The 7 milliseconds must appear as 007, so the names also prove the zero padding.
    /// </summary>
    private static readonly DateTime Damaged = new(2027, 1, 1, 10, 35, 14, 7, DateTimeKind.Utc);

    private readonly string folder = Directory.CreateTempSubdirectory("damaged-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A name 240 characters long leaves no room within a file name's 255 for the time after it,
    // so even the superuser cannot move it aside.
    [Theory]
    [InlineData("savedata.json", 0, "savedata.json.damaged-20270101-103514-007")]
    [InlineData("levels.dat", 1, "levels.dat.damaged-20270101-103514-007-2")]
    [InlineData("configuration.dat", 2, "configuration.dat.damaged-20270101-103514-007-3")]
    [InlineData("x240", 0, null)]
    public void ADamagedFileIsKeptUnderItsTimeWithoutReplacingOneKeptBefore(string name, int earlier, string? expected)
    {
        // "x240" stands for the long name. The suffix ".damaged-20270101-103514-007" adds 28
        // characters, and 240 + 28 = 268 is past 255.
        name = name == "x240" ? new string('x', 240) : name;
        var path = Path.Combine(folder, name);
        var kept = new List<string>();
        for (var i = 0; i < earlier; i++)
        {
            File.WriteAllText(path, $"damage {i}");
            // The time is the same in each round, so the names would collide: the second file gets
            // -2 and the third -3.
            kept.Add(DamagedFiles.MoveAside(path, Damaged, out _)!);
        }

        File.WriteAllText(path, "the last damage");

        var aside = DamagedFiles.MoveAside(path, Damaged, out var failure);

        for (var i = 0; i < earlier; i++)
        {
            Assert.Equal($"damage {i}", File.ReadAllText(kept[i]));
        }

        if (expected is null)
        {
            Assert.Null(aside);
            Assert.NotEqual("", failure);
            Assert.Equal("the last damage", File.ReadAllText(path));
            // The refused move left neither a copy nor a half-made file.
            Assert.Equal([path], Directory.GetFiles(folder));
        }
        else
        {
            Assert.Equal(Path.Combine(folder, expected), aside);
            Assert.Equal("the last damage", File.ReadAllText(aside!));
            Assert.False(File.Exists(path));
        }
    }

    [Fact]
    public void AFileThatIsNotThereGivesNoPathAndAReason()
    {
        Assert.Null(DamagedFiles.MoveAside(Path.Combine(folder, "gone.json"), out var failure));
        Assert.NotEqual("", failure);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
