/*
 * Maps the shop's record to a class record in .NET's binary serialization format, for the shared
 * save code that is handed Instance. Members declares the names, types and order; WriteMembers
 * emits bare values in that order, and ReadMembers looks them up by name. A new stored field needs
 * an entry in all three.
 */
using System.Formats.Nrbf;
using TalloTemplateNamespace.Save;
using SaveData = TalloTemplateNamespace.ShopModule.SaveData;

namespace TalloTemplateNamespace;

/// <summary>
/// "configuration.dat": header, library, the record, its two text lists (the second refers to
/// the first one's class metadata), their item arrays, message end.
/// </summary>
internal sealed class ShopSaveLayout() : SaveRecordLayout<SaveData>(ClassName, Members)
{
    /// <summary>
    /// The plus sign is .NET's notation for a nested type.
    /// </summary>
    public const string ClassName = "TalloTemplateNamespace.ShopModule+SaveData";

    /// <summary>
    /// The names come from nameof, so renaming a SaveData field changes the stored name and older
    /// files no longer match.
    /// </summary>
    private static readonly NrbfMember[] Members =
    [
        NrbfMember.Int64(nameof(SaveData.coins)),
        NrbfMember.SystemClass(nameof(SaveData.unlockedItems), SaveListLayout.TextListClass),
        NrbfMember.SystemClass(nameof(SaveData.equippedItems), SaveListLayout.TextListClass),
        NrbfMember.Text(nameof(SaveData.nextFreeUnlock)),
        NrbfMember.Int32(nameof(SaveData.nextFreeUnlockProgress)),
    ];

    // Built after the member list it hands to the base class.
    public static readonly ShopSaveLayout Instance = new();

    protected override void WriteMembers(NrbfWriter writer, SaveListLayout lists, SaveData record)
    {
        writer.Int64(record.coins);
        // Only the list's id goes here, between the other values; its contents follow after the
        // last member.
        var unlocked = lists.IdFor(record.unlockedItems);
        writer.Reference(unlocked);
        var equipped = lists.IdFor(record.equippedItems);
        writer.Reference(equipped);
        writer.Text(record.nextFreeUnlock);
        writer.Int32(record.nextFreeUnlockProgress);

        // Each list is written under the id already referenced above, so the pairs must stay
        // matched.
        lists.TextList(unlocked, record.unlockedItems);
        lists.TextList(equipped, record.equippedItems);
    }

    protected override SaveData ReadMembers(ClassRecord record)
    {
        return new SaveData
        {
            coins = record.GetInt64(nameof(SaveData.coins)),
            unlockedItems = SaveRecordReader.TextList(record, nameof(SaveData.unlockedItems)),
            equippedItems = SaveRecordReader.TextList(record, nameof(SaveData.equippedItems)),
            nextFreeUnlock = record.GetString(nameof(SaveData.nextFreeUnlock)),
            nextFreeUnlockProgress = record.GetInt32(nameof(SaveData.nextFreeUnlockProgress)),
        };
    }
}
