using SaveData = TalloTemplateNamespace.ShopModule.SaveData;

namespace Template.Tests.Save;

/// <summary>
/// A shop file laid out as another writer might: its own id numbering (root 7, lists 10 and 20,
/// target text 30, arrays 40 and 50), full metadata for both lists, and the item arrays given by
/// the caller. <see cref="Expected"/> is the record every valid variant holds.
/// </summary>
internal static class ForeignShopFile
{
    public const string ClassName = "TalloTemplateNamespace.ShopModule+SaveData";

    public static SaveData Expected => new()
    {
        coins = 5_000_000_000,
        unlockedItems = ["hat", "cap"],
        equippedItems = ["hat"],
        nextFreeUnlock = "hat",
        nextFreeUnlockProgress = 3,
    };

    /// <summary>
    /// The file, with <paramref name="unlockedArray"/> writing array 40 (two entries, "hat" then
    /// "cap") and <paramref name="equippedArray"/> writing array 50 (one entry, "hat"; by default a
    /// reference to text 30).
    /// </summary>
    public static byte[] Build(
        Action<RawNrbf> unlockedArray,
        Action<RawNrbf>? equippedArray = null,
        string className = ClassName,
        int unlockedListReference = 10,
        int unlockedSize = 2)
    {
        var f = new RawNrbf().Header(7).Library(3);
        f.Byte(0x05).Int(7).Text(className).Int(5)
            .Text("coins").Text("unlockedItems").Text("equippedItems").Text("nextFreeUnlock").Text("nextFreeUnlockProgress")
            .Byte(0).Byte(3).Byte(3).Byte(1).Byte(0)
            .Byte(9).Text(RawNrbf.TextList).Text(RawNrbf.TextList).Byte(8)
            .Int(3);
        f.Long(5_000_000_000).Reference(unlockedListReference).Reference(20).String(30, "hat").Int(3);
        f.TextListRecord(10).Reference(40).Int(unlockedSize).Int(7);
        f.TextListRecord(20).Reference(50).Int(1).Int(1);
        unlockedArray(f);
        (equippedArray ?? (a => a.StringArray(50, 1).Reference(30)))(f);
        return f.End().ToArray();
    }

    /// <summary>Array 40 of <paramref name="length"/> entries: "hat" (a reference to text 30), "cap", then nulls written by <paramref name="nulls"/>.</summary>
    public static Action<RawNrbf> Unlocked(int length, Action<RawNrbf, int> nulls) => f =>
    {
        f.StringArray(40, length).Reference(30).String(41, "cap");
        nulls(f, length - 2);
    };
}
