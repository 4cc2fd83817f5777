namespace TalloTemplateNamespace.Save;

/// <summary>
/// Writes generic lists the way the save files hold them: a list object with its item array,
/// its entry count and its modification counter, and the item arrays after all the lists, in
/// the order first referred to. Lists without capacity share one empty array per entry type,
/// as the runtime's own lists do, so a record with two such lists stores that array once.
/// </summary>
internal sealed class SaveListLayout(NrbfWriter writer)
{
    public const string TextListClass =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public const string Int32ListClass =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public const string ItemsMember = "_items";
    public const string SizeMember = "_size";
    public const string VersionMember = "_version";

    private static readonly NrbfMember[] TextListMembers =
        [NrbfMember.TextArray(ItemsMember), NrbfMember.Int32(SizeMember), NrbfMember.Int32(VersionMember)];

    private static readonly NrbfMember[] Int32ListMembers =
        [NrbfMember.Int32Array(ItemsMember), NrbfMember.Int32(SizeMember), NrbfMember.Int32(VersionMember)];

    private readonly List<Action> arrays = [];
    private int? emptyTextArray;
    private int? emptyInt32Array;

    /// <summary>The id a list member refers to, or none for a missing list.</summary>
    public int? IdFor(object? list) => list is null ? null : writer.NewId();

    public void TextList(int? listId, List<string>? list) =>
        List(listId, list, TextListClass, TextListMembers, ref emptyTextArray, writer.TextArray);

    public void Int32List(int? listId, List<int>? list) =>
        List(listId, list, Int32ListClass, Int32ListMembers, ref emptyInt32Array, writer.Int32Array);

    /// <summary>The item arrays of the lists written so far.</summary>
    public void Arrays()
    {
        foreach (var array in arrays)
        {
            array();
        }

        arrays.Clear();
    }

    private void List<T>(int? listId, List<T>? list, string listClass, NrbfMember[] listMembers, ref int? sharedEmpty, Action<int, List<T>, int> writeArray)
    {
        if (listId is not { } id || list is null)
        {
            return;
        }

        var arrayId = ArrayId(list.Capacity, ref sharedEmpty, out var isNew);
        if (isNew)
        {
            arrays.Add(() => writeArray(arrayId, list, list.Capacity));
        }

        writer.SystemClass(id, listClass, listMembers);
        ListValues(arrayId, list.Count);
    }

    private int ArrayId(int capacity, ref int? sharedEmpty, out bool isNew)
    {
        isNew = capacity > 0 || sharedEmpty is null;
        if (capacity > 0)
        {
            return writer.NewId();
        }

        sharedEmpty ??= writer.NewId();
        return sharedEmpty.Value;
    }

    private void ListValues(int arrayId, int count)
    {
        writer.Reference(arrayId);
        writer.Int32(count);
        // The modification counter means nothing outside the run that made the list.
        writer.Int32(0);
    }
}
