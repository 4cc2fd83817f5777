/*
 * Puts unusable content where the shop or gallery record is saved, loads it through that record's
 * own Load, and expects a default record, a log entry and the content moved to a ".damaged-" name
 * beside it. Two tables map a description to a function that builds the bytes; the theories
 * receive only the description and look the function up. Records are compared through their
 * SaveRecords.Describe form. Truncated files and paths that are not regular files have tests of
 * their own.
 */
using System.Text;
using Platform.Storage;
using TalloTemplateNamespace;
using TalloTemplateNamespace.Save;
using Gallery = TalloTemplateNamespace.GalleryModule.SaveData;
using Shop = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.Save;

/// <summary>Damaged and foreign files: each is logged, kept aside whole, and gives a fresh record that the next save replaces.</summary>
public sealed class SaveFileDamageTests : Platform.Tests.RuntimeTest
{
    /// <summary>
    /// 2,147,483,547 is positive and fits an int, so a reader can't turn it down for its sign. An
    /// array of that many eight-byte references would take about 17 GB.
    /// </summary>
    private const int HugeLength = int.MaxValue - 100;

    /// <summary>
    /// The values are functions, so the bytes, including one array above the size limit, are built
    /// only for the row that needs them. A repeated key would silently replace the earlier entry
    /// and lose a row. Where Unlocked gets a length of 2, its callback is asked for 0 nulls and
    /// rightly writes nothing.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> ShopFiles = new()
    {
        ["an empty file"] = () => [],
        ["a JSON file"] = () => Encoding.UTF8.GetBytes("""{ "coins": 10, "unlockedItems": ["hat"] }"""),
        ["the gallery record"] = () => SaveFile.Encode(new Gallery(), GallerySaveLayout.Instance),
        ["a class of another name"] = () => ForeignShopFile.Build(ForeignShopFile.Unlocked(2, (_, _) => { }), className: "TalloTemplateNamespace.ShopModule+Other"),
        ["a list of another class"] = () => ForeignShopFile.Build(f => f.TextListRecord(40, "System.Collections.Generic.List`1[[System.Object]]").Reference(41).Int(0).Int(0)
            .StringArray(41, 0)),
        ["a dangling reference"] = () => ForeignShopFile.Build(ForeignShopFile.Unlocked(2, (_, _) => { }), unlockedListReference: 99),
        ["a size above the length"] = () => ForeignShopFile.Build(ForeignShopFile.Unlocked(2, (_, _) => { }), unlockedSize: 3),
        ["a negative size"] = () => ForeignShopFile.Build(ForeignShopFile.Unlocked(2, (_, _) => { }), unlockedSize: -1),
        ["integers where texts belong"] = () => ForeignShopFile.Build(f => f.Byte(0x0F).Int(40).Int(2).Byte(8).Int(1).Int(2)),
        ["a text array declaring 2^31 - 100 empty entries"] = () => ForeignShopFile.Build(f => f.StringArray(40, HugeLength).Nulls(HugeLength)),
        ["a text array with more slots than a save file may have bytes"] = () => ForeignShopFile.Build(f => f.StringArray(40, SaveFile.MaxFileBytes + 1).Nulls(SaveFile.MaxFileBytes + 1)),
        ["an integer array declaring 2^31 - 100 entries"] = () => ForeignShopFile.Build(f => f.Byte(0x0F).Int(40).Int(HugeLength).Byte(8).Int(1)),
        ["a file larger than any save"] = () => new byte[SaveFile.MaxFileBytes + 1],
    };

    /// <summary>
    /// Both entries are complete streams from the real encoder. What is wrong is the content: a
    /// record of the other kind, or two passed levels with a single score.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> GalleryFiles = new()
    {
        ["the shop record"] = () => SaveFile.Encode(new Shop(), ShopSaveLayout.Instance),
        ["more levels than scores"] = () => SaveFile.Encode(new Gallery { passedLevels = ["a", "b"], highscores = [1] }, GallerySaveLayout.Instance),
    };

    public static TheoryData<string> ShopDamage => new(ShopFiles.Keys);

    public static TheoryData<string> GalleryDamage => new(GalleryFiles.Keys);

    [Theory]
    [MemberData(nameof(ShopDamage))]
    public void ADamagedShopFileIsLoggedKeptAsideAndGivesAFreshRecord(string name)
    {
        var path = DataFolder.FilePath(Shop.FileName);
        var bytes = ShopFiles[name]();
        File.WriteAllBytes(path, bytes);
        // Read after the test bytes are built and written, so that only the load counts. The
        // counter belongs to this thread and sees only what is allocated on it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var record = Shop.Load(path);

        // Allows the size of the file plus 2 MiB (2 << 20 is 2,097,152 bytes). A reader that
        // reserved memory for a declared length before checking it would go far beyond that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, bytes.Length + (2 << 20));
        Assert.Equal(SaveRecords.Describe(new Shop()), SaveRecords.Describe(record));
        AssertLoggedAndKeptAside(path, bytes);

        // The damaged file has been moved away, so the path is free; a save followed by a load
        // must now give back the full record.
        Shop.Save(path, ForeignShopFile.Expected);
        Assert.Equal(SaveRecords.Describe(ForeignShopFile.Expected), SaveRecords.Describe(Shop.Load(path)));
    }

    [Theory]
    [MemberData(nameof(GalleryDamage))]
    public void ADamagedGalleryFileIsLoggedKeptAsideAndGivesAFreshRecord(string name)
    {
        var path = DataFolder.FilePath(Gallery.FileName);
        var bytes = GalleryFiles[name]();
        File.WriteAllBytes(path, bytes);

        var record = Gallery.Load(path);

        Assert.Equal(SaveRecords.Describe(new Gallery()), SaveRecords.Describe(record));
        AssertLoggedAndKeptAside(path, bytes);
    }

    [Fact]
    public void EveryTruncationOfAValidFileGivesALoggedFreshRecord()
    {
        var path = DataFolder.FilePath(Gallery.FileName);
        var valid = SaveFile.Encode(
            new Gallery { passedLevels = SaveRecords.WithCapacity(300, "L1", "L2"), highscores = [90, 100], activeLevelID = "L2", stage = 1 },
            GallerySaveLayout.Instance);
        var fresh = SaveRecords.Describe(new Gallery());

        // Runs from the empty file to one byte short of the whole; the full length is left out
        // because it is valid.
        for (var length = 0; length < valid.Length; length++)
        {
            // Without this, the log check below could be met by the entry of an earlier pass.
            Log.Clear();
            File.WriteAllBytes(path, valid[..length]);

            var record = Gallery.Load(path);

            Assert.True(fresh == SaveRecords.Describe(record), $"The file cut at byte {length} read as a record.");
            Assert.True(Log.Contains($"reading the save file {path}"), $"The file cut at byte {length} was not logged.");
        }
    }

    private void AssertLoggedAndKeptAside(string path, byte[] bytes)
    {
        Assert.True(Log.Contains($"reading the save file {path}"), string.Join("\n", Log.Lines));
        Assert.False(File.Exists(path));
        // Expects exactly one file set aside, so this helper suits tests that load damaged content
        // once. The truncation test sets many aside and checks the log itself.
        var aside = Assert.Single(Directory.GetFiles(DataDirectory, Path.GetFileName(path) + ".damaged-*"));
        AssertOneLineNaming(path, aside);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    /// <summary>The console gets one line naming the file and where it is kept; the stack goes to the log file only.</summary>
    private void AssertOneLineNaming(string path, string aside)
    {
        var error = Assert.Single(Log.Errors);
        Assert.DoesNotContain('\n', error);
        Assert.Contains(path, error);
        Assert.Contains(aside, error);
        // The stack trace is recognised by the "   at " that starts its frames in .NET.
        Assert.Contains(Log.Lines, l => l.Level == Platform.Logging.LogLevel.Debug && l.Text.Contains("   at ", StringComparison.Ordinal));
    }

    public static TheoryData<string, string> UnfitFiles => new()
    {
        { Shop.FileName, "fifo" },
        { Shop.FileName, "endless" },
        { Gallery.FileName, "fifo" },
        { Gallery.FileName, "endless" },
    };

    /// <summary>
    /// Opening a named pipe for reading normally blocks until something writes to it, so a loader
    /// that simply opened the path could hang here. The content isn't compared for the same reason;
    /// only the entry's move is checked, with calls that find file system entries of any kind.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnfitFiles))]
    public void ASaveFileThatIsNotARegularFileIsNotReadAndIsKeptAside(string fileName, string kind)
    {
        var path = DataFolder.FilePath(fileName);
        Platform.Tests.Storage.SpecialFiles.Make(kind, path);

        var (loaded, fresh) = fileName == Shop.FileName
            ? (SaveRecords.Describe(Shop.Load(path)), SaveRecords.Describe(new Shop()))
            : (SaveRecords.Describe(Gallery.Load(path)), SaveRecords.Describe(new Gallery()));

        Assert.Equal(fresh, loaded);
        Assert.False(Path.Exists(path));
        AssertOneLineNaming(path, Assert.Single(Directory.GetFileSystemEntries(DataDirectory, fileName + ".damaged-*")));
    }
}
