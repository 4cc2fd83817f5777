using BenchmarkDotNet.Attributes;
using Platform.Logging;
using TalloTemplateNamespace;
using TalloTemplateNamespace.Save;

namespace Bench;

/// <summary>
/// The shop's save file with 1,000 unlocked items: each of writing it (atomically, flushed to
/// disk) and reading it back stays under a millisecond. Encoding and decoding alone show how much
/// of that is the file system.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private const int ItemCount = 1_000;

    private readonly ShopModule.SaveData record = new()
    {
        coins = 123_456_789_012,
        unlockedItems = [.. Enumerable.Range(0, ItemCount).Select(i => $"item-{i:D4}")],
        equippedItems = ["item-0001", "item-0500", "item-0999"],
        nextFreeUnlock = "item-0042",
        nextFreeUnlockProgress = 7,
    };

    private string folder = "";
    private string path = "";
    private byte[] bytes = [];

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleMuted = true;
        folder = Directory.CreateTempSubdirectory("save-bench-").FullName;
        path = Path.Combine(folder, ShopModule.SaveData.FileName);
        bytes = SaveFile.Encode(record, ShopSaveLayout.Instance);
        File.WriteAllBytes(path, bytes);
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void WriteShopFile() => ShopModule.SaveData.Save(path, record);

    [Benchmark]
    public int ReadShopFile() => ShopModule.SaveData.Load(path).unlockedItems.Count;

    [Benchmark]
    public int EncodeShopRecord() => SaveFile.Encode(record, ShopSaveLayout.Instance).Length;

    [Benchmark]
    public int DecodeShopRecord() => SaveFile.Decode(bytes, ShopSaveLayout.Instance).unlockedItems.Count;
}
