/*
 * Pins the stored form of the gallery and shop save records. One group of tests compares the
 * writer's bytes with hex fixtures or with short byte patterns parsed from text. Another sends
 * records through Save and Load and compares them as text from SaveRecords.Describe, then encodes
 * the loaded record again to compare bytes. Further tests cover missing files, lists stored as
 * null, and files that hold the same shop record laid out in other ways. Most tests end by
 * requiring an empty log, because a damaged file is logged and read as a fresh record.
 */
using Platform.Storage;
using TalloTemplateNamespace;
using TalloTemplateNamespace.Save;
using Gallery = TalloTemplateNamespace.GalleryModule.SaveData;
using Shop = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.Save;

/// <summary>The exact bytes of the two save files, and records that come back as they went in.</summary>
public sealed class SaveFileFormatTests : Platform.Tests.RuntimeTest
{
    [Fact]
    public void AFreshGalleryRecordIsWrittenAsTheHandWorkedBytesAndReadsBackFresh()
    {
        // The record is saved through the public Save, so the bytes compared are those that really
        // reach the disk.
        var path = DataFolder.FilePath(Gallery.FileName);
        Gallery.Save(path, new Gallery());

        Assert.Equal(Convert.ToHexString(HexFixture.Read("gallery-fresh.hex")), Convert.ToHexString(File.ReadAllBytes(path)));
        Assert.Equal(SaveRecords.Describe(new Gallery()), SaveRecords.Describe(Gallery.Load(path)));
        // A failed read also gives a fresh record, but logs it. Without this check, a reader that
        // rejected the file would still pass the comparison above.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void AFreshShopRecordStoresItsSharedEmptyArrayOnceAndItsSecondListByClassId()
    {
        var path = DataFolder.FilePath(Shop.FileName);
        Shop.Save(path, new Shop());

        Assert.Equal(Convert.ToHexString(HexFixture.Read("shop-fresh.hex")), Convert.ToHexString(File.ReadAllBytes(path)));
        Assert.Equal(SaveRecords.Describe(new Shop()), SaveRecords.Describe(Shop.Load(path)));
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// These values must match gallery-played.hex. Both lists have capacity 4 and two entries, so
    /// the stored arrays also carry two unused slots each. Each call builds a new record, so no
    /// test can change another's data.
    /// </summary>
    private static Gallery PlayedGallery() => new()
    {
        passedLevels = SaveRecords.WithCapacity(4, "L1", "L2"),
        highscores = SaveRecords.WithCapacity(4, 80, 95),
        activeLevelIndex = 2,
        activeLevelID = "L3",
        stage = 3,
        checkpoint = 1,
        totalPlayedLevelCount = 7,
    };

    /// <summary>
    /// These values must match shop-stocked.hex. "cap" is in both lists, so its second use is
    /// stored as a reference to the first. The unlocked list has one spare slot, while the equipped
    /// list is exactly full.
    /// </summary>
    private static Shop StockedShop() => new()
    {
        coins = 1250,
        unlockedItems = SaveRecords.WithCapacity(4, "hat", "cap", "scarf"),
        equippedItems = SaveRecords.WithCapacity(1, "cap"),
        nextFreeUnlock = "boots",
        nextFreeUnlockProgress = 3,
    };

    /// <summary>Per fixture: the bytes the writer makes of its record, its record as text, and the file read back as text.</summary>
    private static readonly Dictionary<string, (Func<byte[]> Encode, string Expected, Func<string, string> Load)> PlayedCases = new()
    {
        ["gallery-played.hex"] = (
            () => SaveFile.Encode(PlayedGallery(), GallerySaveLayout.Instance),
            SaveRecords.Describe(PlayedGallery()),
            path => SaveRecords.Describe(Gallery.Load(path))),
        ["shop-stocked.hex"] = (
            () => SaveFile.Encode(StockedShop(), ShopSaveLayout.Instance),
            SaveRecords.Describe(StockedShop()),
            path => SaveRecords.Describe(Shop.Load(path))),
    };

    /// <summary>
    /// Only the fixture names go to the test runner. The test looks up the delegates by name, so a
    /// new entry in PlayedCases becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> PlayedFixtures => new(PlayedCases.Keys);

    [Theory]
    [MemberData(nameof(PlayedFixtures))]
    public void ARecordWithEntriesIsWrittenAsTheHandWorkedBytesAndTheHandWorkedFileReadsAsThatRecord(string fixture)
    {
        var (encode, expected, load) = PlayedCases[fixture];
        var bytes = HexFixture.Read(fixture);
        var path = DataFolder.FilePath("played.dat");
        // The file read back is the fixture, not the writer's output. A mistake made alike by
        // writer and reader therefore can't cancel itself out.
        File.WriteAllBytes(path, bytes);

        Assert.Equal(Convert.ToHexString(bytes), Convert.ToHexString(encode()));
        Assert.Equal(expected, load(path));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void AFirstStartReadsFreshRecordsSilentlyAndWritesNoFile()
    {
        // Nothing has been saved yet, so both paths name files that don't exist.
        Assert.Equal(SaveRecords.Describe(new Gallery()), SaveRecords.Describe(Gallery.Load(DataFolder.FilePath(Gallery.FileName))));
        Assert.Equal(SaveRecords.Describe(new Shop()), SaveRecords.Describe(Shop.Load(DataFolder.FilePath(Shop.FileName))));

        Assert.Empty(Log.Lines);
        // Loading must not create a file, a folder or a temporary leftover.
        Assert.Empty(Directory.EnumerateFileSystemEntries(DataDirectory));
    }

    [Fact]
    public void ListsStoredAsNoneReadAsEmptyLists()
    {
        var path = DataFolder.FilePath(Gallery.FileName);
        // The stage of 4 shows that the file was really read: a record replaced by a fresh one
        // would lose it.
        Gallery.Save(path, new Gallery { passedLevels = null!, highscores = null!, stage = 4 });

        var read = Gallery.Load(path);

        // The expected record has its default empty lists, which Describe shows as "[]", while a
        // passedLevels list left null would show as "[none]".
        Assert.Equal(SaveRecords.Describe(new Gallery { stage = 4 }), SaveRecords.Describe(read));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void DeletingASaveFileLeadsToAFreshRecordAndAMissingFileIsNoError()
    {
        var path = DataFolder.FilePath(Shop.FileName);
        Shop.Save(path, new Shop { coins = 300 });

        SaveFile.Delete(path);
        // The second call finds no file and must neither throw nor log.
        SaveFile.Delete(path);

        Assert.False(File.Exists(path));
        Assert.Equal(SaveRecords.Describe(new Shop()), SaveRecords.Describe(Shop.Load(path)));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void ATextMetAgainIsAReferenceToItsFirstCopyAndTrailingCapacityIsOneNullRun()
    {
        // "L1" is both a passed level and the active level, which gives the writer a text to
        // share. Each list has one entry in four slots.
        var record = new Gallery
        {
            passedLevels = SaveRecords.WithCapacity(4, "L1"),
            highscores = SaveRecords.WithCapacity(4, 80),
            activeLevelID = "L1",
        };

        var bytes = SaveFile.Encode(record, GallerySaveLayout.Instance);

        // "L1" is written once, as text 5 in the record; the array refers to it, then three empty entries.
        Assert.Single(Occurrences(bytes, HexFixture.Parse("""02 "L1" """)));
        // The capacity of 4 is stored as the array's length, low byte first. One reference and a
        // run of three empty entries fill those four slots.
        var textArray = HexFixture.Parse("""11 06000000 04000000  09 05000000  0D 03""");
        // Unlike the texts, the unused int slots are written out in full: 80 is hex 50, followed
        // by three zeros of four bytes each.
        var scoreArray = HexFixture.Parse("""0F 07000000 04000000 08  50000000 00000000 00000000 00000000  0B""");
        Assert.Single(Occurrences(bytes, textArray));
        // Single demands one match, and the position demands that it ends exactly at the last byte
        // of the file.
        Assert.Equal(bytes.Length - scoreArray.Length, Occurrences(bytes, scoreArray).Single());
    }

    // The unlocked list's capacity and entries; then its item array (object 5, the first text 7)
    // and the shared empty array 6 of the equipped list, which end the file.
    [Theory]
    [InlineData(2, new[] { "hat" }, """11 05000000 02000000  06 07000000 03 "hat"  0A""")]
    [InlineData(256, new[] { "hat" }, """11 05000000 00010000  06 07000000 03 "hat"  0D FF""")]
    [InlineData(257, new[] { "hat" }, """11 05000000 01010000  06 07000000 03 "hat"  0E 00010000""")]
    [InlineData(3, new[] { "hat", null, "cap" }, """11 05000000 03000000  06 07000000 03 "hat"  0A  06 08000000 03 "cap" """)]
    public void EmptyEntriesFoldIntoTheNullRecordTheirRunNeeds(int capacity, string?[] entries, string array)
    {
        // The empty entries are counted per run. Capacity 256 with one entry leaves 255, which
        // still fits the one-byte count FF; capacity 257 leaves 256 and needs the form with a
        // four-byte count. A single empty entry takes the one-byte form 0A, also between two
        // texts.
        var record = new Shop { unlockedItems = SaveRecords.WithCapacity<string>(capacity, entries!) };

        var bytes = SaveFile.Encode(record, ShopSaveLayout.Instance);

        var tail = HexFixture.Parse(array + " 11 06000000 00000000  0B");
        // Only the end of the file is compared, since the part before it doesn't depend on the run
        // being tested.
        Assert.Equal(Convert.ToHexString(tail), Convert.ToHexString(bytes[^tail.Length..]));
    }

    /// <summary>
    /// Each case is a function, so the large lists are built only when their test runs. Two hundred
    /// "é" take 400 UTF-8 bytes, which tells a length in bytes from one in characters. The extreme
    /// numbers include both ends of the int range.
    /// </summary>
    private static readonly Dictionary<string, Func<Gallery>> GalleryCases = new()
    {
        ["no active level"] = () => new Gallery { activeLevelID = null, stage = 2 },
        ["empty active level ID"] = () => new Gallery { activeLevelID = "", checkpoint = 1 },
        ["non-ASCII IDs"] = () => new Gallery { passedLevels = ["niveau-été", "レベル", "🚗"], highscores = [0, 55, 100], activeLevelID = "🚗" },
        ["an ID of 128 UTF-8 bytes and more"] = () => new Gallery { passedLevels = [new string('x', 128), new string('é', 200)], highscores = [1, 2], activeLevelID = new string('x', 128) },
        ["one entry in a list of capacity 4"] = () => new Gallery { passedLevels = SaveRecords.WithCapacity(4, "only"), highscores = SaveRecords.WithCapacity(4, 7), activeLevelIndex = 3, totalPlayedLevelCount = 41 },
        ["extreme numbers"] = () => new Gallery { passedLevels = ["a"], highscores = [int.MinValue], activeLevelIndex = -1, stage = int.MaxValue, checkpoint = int.MinValue, totalPlayedLevelCount = int.MaxValue },
        ["a passed level with the empty ID"] = () => new Gallery { passedLevels = ["a", ""], highscores = [1, 70] },
        ["a passed level without an ID"] = () => new Gallery { passedLevels = ["a", null!], highscores = [1, 2] },
        ["70,000 passed levels"] = () => new Gallery
        {
            passedLevels = [.. Enumerable.Range(0, 70_000).Select(i => $"L{i}")],
            highscores = [.. Enumerable.Repeat(100, 70_000)],
        },
        ["a list emptied after 200,000 entries"] = () =>
        {
            // A list that has been cleared keeps its capacity, so an empty list with 200,000 slots
            // stands in the same state without having to be filled first.
            var passed = new List<string>(200_000);
            return new Gallery { passedLevels = passed, highscores = SaveRecords.WithCapacity<int>(200_000) };
        },
    };

    public static TheoryData<string> GalleryRecords => new(GalleryCases.Keys);

    /// <summary>
    /// The coins need all 64 bits: 2^31 + 5 is 2,147,483,653, which an int can't hold. "item 7" is
    /// built in the long list and again as a literal, so it is equal text but not the same string
    /// object.
    /// </summary>
    private static readonly Dictionary<string, Func<Shop>> ShopCases = new()
    {
        ["no free-unlock target"] = () => new Shop { coins = 12, nextFreeUnlock = null },
        ["empty IDs"] = () => new Shop { unlockedItems = ["", "hat"], equippedItems = [""], nextFreeUnlock = "" },
        ["non-ASCII IDs"] = () => new Shop { unlockedItems = ["chapeau-été", "帽子"], equippedItems = ["帽子"], nextFreeUnlock = "🎩", nextFreeUnlockProgress = 9 },
        ["an ID of 128 UTF-8 bytes and more"] = () => new Shop { unlockedItems = [new string('i', 128), new string('ü', 100)], nextFreeUnlock = new string('n', 300) },
        ["coins above 2^31"] = () => new Shop { coins = (1L << 31) + 5 },
        ["the largest balance"] = () => new Shop { coins = long.MaxValue },
        ["one entry in a list of capacity 4"] = () => new Shop { unlockedItems = SaveRecords.WithCapacity(4, "hat"), equippedItems = SaveRecords.WithCapacity(4, "hat") },
        ["one list sized, one empty"] = () => new Shop { unlockedItems = SaveRecords.WithCapacity(8, "a", "b", "c"), equippedItems = [] },
        ["empty entries in both lists"] = () => new Shop { unlockedItems = ["hat", null!, "cap", null!], equippedItems = [null!] },
        ["100,000 unlocked items"] = () => new Shop { unlockedItems = [.. Enumerable.Range(0, 100_000).Select(i => $"item {i}")], equippedItems = ["item 7"] },
    };

    public static TheoryData<string> ShopRecords => new(ShopCases.Keys);

    [Theory]
    [MemberData(nameof(GalleryRecords))]
    public void GalleryRecordsReadBackAsWrittenAndRewriteToTheSameBytes(string name)
    {
        var record = GalleryCases[name]();
        var path = DataFolder.FilePath(Gallery.FileName);
        Gallery.Save(path, record);
        // The bytes are taken before the load, so they show what Save wrote, whatever reading does
        // afterwards.
        var written = File.ReadAllBytes(path);

        var read = Gallery.Load(path);

        Assert.Equal(SaveRecords.Describe(record), SaveRecords.Describe(read));
        // Describe shows entries but not capacity. The stored array is as long as the capacity, so
        // a reader that trimmed the list would change the next file.
        Assert.Equal(record.passedLevels.Capacity, read.passedLevels.Capacity);
        // Equal bytes also cover what the text leaves out: the capacity of both lists, the runs of
        // empty entries and the shared texts.
        Assert.Equal(written, SaveFile.Encode(read, GallerySaveLayout.Instance));
        Assert.Empty(Log.Lines);
    }

    [Theory]
    [MemberData(nameof(ShopRecords))]
    public void ShopRecordsReadBackAsWrittenAndRewriteToTheSameBytes(string name)
    {
        var record = ShopCases[name]();
        var path = DataFolder.FilePath(Shop.FileName);
        Shop.Save(path, record);
        var written = File.ReadAllBytes(path);

        var read = Shop.Load(path);

        Assert.Equal(SaveRecords.Describe(record), SaveRecords.Describe(read));
        // This also checks the capacities of both lists, because they are stored as the array
        // lengths.
        Assert.Equal(written, SaveFile.Encode(read, ShopSaveLayout.Instance));
        Assert.Empty(Log.Lines);
    }

    /// <summary>Whatever the record, the file the writer makes of it reads back as that record.</summary>
    [Fact]
    public void EveryRecordTheWriterWritesReadsBackAsItWas()
    {
        // The fixed seed gives the same records on each run, so a failure can be repeated. All
        // values come from this one generator, so an added or moved call changes the records that
        // follow it.
        var random = new Random(31);
        // Of six equally likely draws, one gives null, one the empty text and four a single letter
        // repeated 1 to 11 times. With so few possible texts, repeats are common and exercise the
        // sharing of texts.
        string? Id() => random.Next(6) switch
        {
            0 => null,
            1 => "",
            _ => new string((char)('a' + random.Next(26)), random.Next(1, 12)),
        };
        // About one list in three starts with a chosen capacity of 0 to 299, and the rest start at
        // 0 and grow. With at most 39 entries, a large starting capacity leaves a long run of
        // empty slots.
        List<T> Listed<T>(Func<T> entry)
        {
            var list = new List<T>(random.Next(3) == 0 ? random.Next(0, 300) : 0);
            list.AddRange(Enumerable.Range(0, random.Next(0, 40)).Select(_ => entry()));
            return list;
        }

        // Both kinds of record use this one path in turn, so each save after the first also has to
        // replace a file of the other kind.
        var path = DataFolder.FilePath(Shop.FileName);
        for (var round = 0; round < 200; round++)
        {
            // The list is kept in a local because the scores below are made from it, one for each
            // passed level.
            var passed = Listed(Id);
            var gallery = new Gallery
            {
                passedLevels = passed!,
                highscores = [.. passed.Select(_ => random.Next(int.MinValue, int.MaxValue))],
                activeLevelIndex = random.Next(int.MinValue, int.MaxValue),
                activeLevelID = Id(),
                stage = random.Next(),
                checkpoint = random.Next(-5, 5),
                totalPlayedLevelCount = random.Next(),
            };
            // The upper bounds of Next and NextInt64 are exclusive, so the largest int and long
            // don't come up here; the named cases above cover them.
            var shop = new Shop
            {
                coins = random.NextInt64(long.MinValue, long.MaxValue),
                unlockedItems = Listed(Id)!,
                equippedItems = Listed(Id)!,
                nextFreeUnlock = Id(),
                nextFreeUnlockProgress = random.Next(int.MinValue, int.MaxValue),
            };

            Gallery.Save(path, gallery);
            Assert.Equal(SaveRecords.Describe(gallery), SaveRecords.Describe(Gallery.Load(path)));
            Shop.Save(path, shop);
            Assert.Equal(SaveRecords.Describe(shop), SaveRecords.Describe(Shop.Load(path)));
        }

        // One check after all rounds is enough, since log lines add up: a complaint in any of the
        // 400 loads would still be here.
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Each file holds the same shop record in a different valid layout. The n passed to the
    /// callback is the number of slots left after "hat" and "cap", so capacity 300 gives 298. Runs
    /// of up to 255 then split this into 255 and 43, and capacity 258 gives a run of exactly 256.
    /// </summary>
    public static TheoryData<string, byte[]> ForeignShopFiles => new()
    {
        { "texts shared, one long null run", ForeignShopFile.Build(ForeignShopFile.Unlocked(300, (f, n) => f.Nulls(n))) },
        {
            "no text sharing",
            ForeignShopFile.Build(
                f => f.StringArray(40, 300).String(41, "hat").String(42, "cap").Nulls(298),
                f => f.StringArray(50, 1).String(51, "hat"))
        },
        { "null runs of one", ForeignShopFile.Build(ForeignShopFile.Unlocked(300, (f, n) => { for (var i = 0; i < n; i++) { f.Null(); } })) },
        { "null runs of up to 255", ForeignShopFile.Build(ForeignShopFile.Unlocked(300, (f, n) => f.Nulls256(255).Nulls256((byte)(n - 255)))) },
        { "a run of 256 nulls", ForeignShopFile.Build(ForeignShopFile.Unlocked(258, (f, n) => f.Nulls(n))) },
        { "no spare capacity", ForeignShopFile.Build(ForeignShopFile.Unlocked(2, (_, _) => { })) },
        { "70,000 spare slots", ForeignShopFile.Build(ForeignShopFile.Unlocked(70_002, (f, n) => f.Nulls(n))) },
        {
            "a binary array of texts",
            ForeignShopFile.Build(f => f.Byte(0x07).Int(40).Byte(0).Int(1).Int(300).Byte(1).Reference(30).String(41, "cap").Nulls(298))
        },
    };

    [Theory]
    [MemberData(nameof(ForeignShopFiles))]
    public void FilesFromOtherWritersReadTheSame(string name, byte[] file)
    {
        // The name only labels the case in the test results. The discard counts as a use of the
        // parameter.
        _ = name;
        var path = DataFolder.FilePath(Shop.FileName);
        File.WriteAllBytes(path, file);

        // The expected record is the same for each layout. Differences in spare capacity don't
        // count, because Describe leaves capacity out.
        Assert.Equal(SaveRecords.Describe(ForeignShopFile.Expected), SaveRecords.Describe(Shop.Load(path)));
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Finds each start of the needle, overlapping matches included: 00 00 is found in 00 00 00 at
    /// 0 and at 1. The needle must not be empty, as the search relies on each match starting before
    /// the end.
    /// </summary>
    private static List<int> Occurrences(byte[] haystack, byte[] needle)
    {
        var found = new List<int>();
        for (var i = haystack.AsSpan().IndexOf(needle); i >= 0;)
        {
            found.Add(i);
            // The search goes on one byte after the last match, not after its end. If the match
            // began at the last byte, the slice is empty and the search stops.
            var next = haystack.AsSpan(i + 1).IndexOf(needle);
            // The result counts from the start of the slice, so i + 1 is added back: after a match
            // at 4, a result of 2 means position 7.
            i = next < 0 ? -1 : i + 1 + next;
        }

        return found;
    }
}
