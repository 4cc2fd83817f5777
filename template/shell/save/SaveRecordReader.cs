using System.Formats.Nrbf;

namespace TalloTemplateNamespace.Save;

/// <summary>
/// Reads the decoded records of a save file into plain values and refuses every shape but the
/// expected one. Nothing here builds a type that the file names: class names are compared as
/// text, and every member is read as the one type it must have. Any list a writer can make
/// loads: empty texts, empty (null) entries and spare capacity included. An item array's length
/// is checked before the array is made, since a few bytes of null runs can declare billions of
/// slots: it may have no more slots than a save file may have bytes, as a list that ever held
/// more entries than that could not have been saved.
/// </summary>
internal static class SaveRecordReader
{
    /// <summary>The most slots an item array may declare.</summary>
    public const int MaxListSlots = SaveFile.MaxFileBytes;

    private static readonly string[] ListMembers = [SaveListLayout.ItemsMember, SaveListLayout.SizeMember, SaveListLayout.VersionMember];

    /// <summary>The root record, when it is an object of <paramref name="className"/> with exactly <paramref name="members"/>.</summary>
    public static ClassRecord Root(SerializationRecord root, string className, IReadOnlyList<string> members)
    {
        if (root is not ClassRecord record || record.TypeName.FullName != className)
        {
            throw new InvalidDataException($"The file holds a {root.TypeName.FullName}, not a {className}.");
        }

        ExpectMembers(record, members);
        return record;
    }

    public static List<string> TextList(ClassRecord owner, string member) => Entries<string>(owner, member, "texts");

    public static List<int> Int32List(ClassRecord owner, string member) => Entries<int>(owner, member, "32-bit integers");

    /// <summary>The entries of the list <paramref name="member"/>, an empty (null) text entry kept as it is.</summary>
    private static List<T> Entries<T>(ClassRecord owner, string member, string entryKind)
    {
        var (items, size) = List(owner, member, typeof(List<T>));
        if (items is null)
        {
            return [];
        }

        if (items is not SZArrayRecord<T> array)
        {
            throw new InvalidDataException($"The entries of {member} are not {entryKind}.");
        }

        var entries = array.GetArray(allowNulls: true);
        var list = new List<T>(entries.Length);
        for (var i = 0; i < size; i++)
        {
            list.Add(entries[i]!);
        }

        return list;
    }

    private static (ArrayRecord? Items, int Size) List(ClassRecord owner, string member, Type listType)
    {
        var list = owner.GetClassRecord(member);
        if (list is null)
        {
            return (null, 0);
        }

        if (!list.TypeNameMatches(listType))
        {
            throw new InvalidDataException($"{member} is a {list.TypeName.FullName}, not a list of the expected entries.");
        }

        ExpectMembers(list, ListMembers);
        var size = list.GetInt32(SaveListLayout.SizeMember);
        list.GetInt32(SaveListLayout.VersionMember);
        var items = list.GetArrayRecord(SaveListLayout.ItemsMember);
        if (items is null)
        {
            return size == 0 ? (null, 0) : throw new InvalidDataException($"{member} counts {size} entries but has no entry array.");
        }

        if (items.Rank != 1)
        {
            throw new InvalidDataException($"The entries of {member} are not a one-dimensional array.");
        }

        var length = items.Lengths[0];
        if (length > MaxListSlots)
        {
            throw new InvalidDataException($"{member} declares {length} slots, more than the {MaxListSlots} bytes a save file may have.");
        }

        if (size < 0 || size > length)
        {
            throw new InvalidDataException($"{member} counts {size} entries in an array of {length}.");
        }

        return (items, size);
    }

    private static void ExpectMembers(ClassRecord record, IReadOnlyList<string> members)
    {
        var names = record.MemberNames.ToArray();
        if (names.Length != members.Count || !members.All(record.HasMember))
        {
            throw new InvalidDataException(
                $"{record.TypeName.FullName} has the members [{string.Join(", ", names)}], not [{string.Join(", ", members)}].");
        }
    }
}
