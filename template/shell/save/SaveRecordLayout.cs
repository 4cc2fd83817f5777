using System.Formats.Nrbf;

namespace TalloTemplateNamespace.Save;

/// <summary>
/// A save file that holds one record of <typeparamref name="T"/>: header, library, the record and
/// the lists it refers to, their item arrays, message end. A subclass says only how the record's
/// own members go in and come out.
/// </summary>
internal abstract class SaveRecordLayout<T> : ISaveLayout<T>
    where T : class, new()
{
    private readonly string className;
    private readonly NrbfMember[] members;
    private readonly string[] memberNames;

    protected SaveRecordLayout(string className, NrbfMember[] members)
    {
        this.className = className;
        this.members = members;
        memberNames = [.. members.Select(m => m.Name)];
    }

    public T Fresh() => new();

    public void Write(NrbfWriter writer, T record)
    {
        writer.Root(SaveFile.LibraryName, className, members);
        var lists = new SaveListLayout(writer);
        WriteMembers(writer, lists, record);
        lists.Arrays();
        writer.End();
    }

    public T Read(SerializationRecord root) => ReadMembers(SaveRecordReader.Root(root, className, memberNames));

    /// <summary>Writes the record's member values in the order of its members, then the lists they refer to.</summary>
    protected abstract void WriteMembers(NrbfWriter writer, SaveListLayout lists, T record);

    /// <summary>The record from a root already checked to be of the class with exactly its members.</summary>
    protected abstract T ReadMembers(ClassRecord record);
}
