/*
 * Checks that reading a damaged save file stays harmless, by loading thousands of altered copies
 * of a valid one. Each test encodes a record as the seed and hands it to Fuzz with its loader. For
 * each sample, Mutate applies one to six random edits and sometimes cuts the tail off; the result
 * is written, loaded and checked for memory use. A load that logs something must have given a
 * fresh record, while a silent load may give any record.
 */
using CsCheck;
using Platform.Storage;
using TalloTemplateNamespace;
using TalloTemplateNamespace.Save;
using Gallery = TalloTemplateNamespace.GalleryModule.SaveData;
using Shop = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.Save;

/// <summary>
/// Thousands of mutated save files fed to the reader: each gives a record, or a logged fresh
/// record, and never an exception or more than a few MB of allocation.
/// </summary>
public sealed class SaveFileFuzzTests : Platform.Tests.RuntimeTest
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes. A damaged count such as int.MaxValue must not make the
    /// reader allocate room for that many entries.
    /// </summary>
    private const long AllocationLimit = 4 << 20;

    /// <summary>Values that make lengths, counts, ids and record kinds interesting.</summary>
    private static readonly int[] Interesting = [0, 1, -1, 2, 3, 5, 0x7F, 0x80, 0xFF, 0x100, 0xFFFF, 1 << 16, (1 << 16) + 1, int.MaxValue, int.MaxValue - 100, int.MinValue];

    /// <summary>
    /// The bounds are inclusive, so the kinds 0 to 4 match the five cases in Mutate. The position
    /// is never negative, which keeps the remainder taken there a valid index.
    /// </summary>
    private static readonly Gen<Mutation> Mutations =
        Gen.Select(Gen.Int[0, 4], Gen.Int[0, int.MaxValue], Gen.OneOf(Gen.Int, Gen.OneOf(Interesting)), (kind, at, value) => new Mutation(kind, at, value));

    [Fact]
    public void MutatedGalleryFilesGiveARecordOrALoggedFreshRecord()
    {
        // The spare slots, the non-ASCII "é" and the repeated "L2" put a run of empty entries, a
        // multi-byte text and a reference into the seed for the edits to hit.
        var seed = SaveFile.Encode(
            new Gallery { passedLevels = SaveRecords.WithCapacity(8, "L1", "L2", "é"), highscores = SaveRecords.WithCapacity(8, 50, 100, 7), activeLevelID = "L2", checkpoint = 2 },
            GallerySaveLayout.Instance);
        Fuzz(seed, Gallery.FileName, path => Gallery.Load(path), r => SaveRecords.Describe(r), SaveRecords.Describe(new Gallery()));
    }

    [Fact]
    public void MutatedShopFilesGiveARecordOrALoggedFreshRecord()
    {
        // The coins need more than 32 bits, 298 empty slots form a long run, and both texts are
        // used twice.
        var seed = SaveFile.Encode(
            new Shop { coins = 1L << 33, unlockedItems = SaveRecords.WithCapacity(300, "hat", "cap"), equippedItems = ["hat"], nextFreeUnlock = "cap", nextFreeUnlockProgress = 2 },
            ShopSaveLayout.Instance);
        Fuzz(seed, Shop.FileName, path => Shop.Load(path), r => SaveRecords.Describe(r), SaveRecords.Describe(new Shop()));
    }

    private void Fuzz<T>(byte[] seed, string fileName, Func<string, T> load, Func<T, string> describe, string fresh)
    {
        var path = DataFolder.FilePath(fileName);
        // The samples share one file path and one log, so they must run one at a time, hence the
        // single thread. The cut is 0 in about one sample of four.
        Gen.Select(Mutations.Array[1, 6], Gen.Int[0, 3]).Sample((mutations, cut) =>
        {
            var bytes = Mutate(seed, mutations, cut);
            File.WriteAllBytes(path, bytes);
            var lines = Log.Lines.Count;
            // Read after the file is written, so that only the load is measured. The counter
            // covers just the current thread.
            var allocated = GC.GetAllocatedBytesForCurrentThread();

            var record = load(path);

            var used = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Assert.True(used < AllocationLimit, $"Reading {Convert.ToHexString(bytes)} allocated {used} bytes.");
            var logged = Log.Lines.Count > lines;
            // An edit can leave a valid file with other values, so a silent load isn't compared
            // with anything.
            Assert.True(!logged || describe(record) == fresh, $"{Convert.ToHexString(bytes)} was logged as damaged but read as {describe(record)}.");
            // Damaged files are set aside under this name pattern. They are removed so that they
            // don't pile up over 4,000 samples.
            foreach (var aside in Directory.EnumerateFiles(DataDirectory, fileName + ".damaged-*"))
            {
                File.Delete(aside);
            }
        }, iter: 4000, threads: 1);
    }

    /// <summary>
    /// A cut of 0 keeps only the first At % Count bytes, so at least one byte goes and the file may
    /// end up empty. The test for Count &gt; 0 prevents a division by zero when the edits have
    /// already removed everything.
    /// </summary>
    private static byte[] Mutate(byte[] seed, Mutation[] mutations, int cut)
    {
        // The edits work on a copy, since the same seed serves all samples.
        var bytes = new List<byte>(seed);
        foreach (var m in mutations)
        {
            // The position may equal Count, which only the insertion can use, to append. The other
            // kinds then do nothing. Adding 1 also keeps the divisor above zero for an empty list.
            var at = m.At % (bytes.Count + 1);
            switch (m.Kind)
            {
                case 0 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << (m.Value & 7));
                    break;
                case 1 when at < bytes.Count:
                    bytes[at] = (byte)m.Value;
                    break;
                case 2:
                    // Overwrites up to four bytes, as a stored int would take, and stops at the
                    // end of the file.
                    var value = BitConverter.GetBytes(m.Value);
                    for (var i = 0; i < value.Length && at + i < bytes.Count; i++)
                    {
                        bytes[at + i] = value[i];
                    }

                    break;
                case 3:
                    bytes.Insert(at, (byte)m.Value);
                    break;
                case 4 when at < bytes.Count:
                    // Removes 1 to 16 bytes, or fewer where the file ends sooner.
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + (m.Value & 15)));
                    break;
            }
        }

        // Now and then the file also loses its tail.
        return cut == 0 && bytes.Count > 0 ? [.. bytes.GetRange(0, mutations[0].At % bytes.Count)] : [.. bytes];
    }

    private readonly record struct Mutation(int Kind, int At, int Value);
}
