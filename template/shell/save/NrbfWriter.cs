using System.Formats.Nrbf;
using System.Text;

namespace TalloTemplateNamespace.Save;

/// <summary>One member of a class record's metadata: its name, its kind and the extra type information the kind needs.</summary>
internal readonly record struct NrbfMember(string Name, NrbfBinaryType Type, NrbfPrimitiveType Primitive = default, string? SystemClassName = null)
{
    public static NrbfMember Int32(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);

    public static NrbfMember Int64(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int64);

    public static NrbfMember Text(string name) => new(name, NrbfBinaryType.String);

    public static NrbfMember TextArray(string name) => new(name, NrbfBinaryType.StringArray);

    public static NrbfMember Int32Array(string name) => new(name, NrbfBinaryType.PrimitiveArray, NrbfPrimitiveType.Int32);

    public static NrbfMember SystemClass(string name, string className) => new(name, NrbfBinaryType.SystemClass, SystemClassName: className);
}

/// <summary>
/// Writes binary object-graph records one by one. The caller decides the record order; this
/// class hands out object ids in the order they are asked for, writes a text met before as a
/// reference to its first copy (texts are shared by value), writes the metadata of a class once
/// and refers later objects of that class to it, and folds runs of empty array entries into
/// null-run records.
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    private readonly BinaryWriter output;
    private readonly Dictionary<string, int> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> classes = new(StringComparer.Ordinal);
    private int lastId;

    public NrbfWriter(Stream stream) =>
        output = new BinaryWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true), leaveOpen: true);

    public int NewId() => ++lastId;

    /// <summary>The stream header, the library and the root object's class record (root 1, library 2); the root's member values follow.</summary>
    public void Root(string libraryName, string className, ReadOnlySpan<NrbfMember> members)
    {
        var root = NewId();
        var library = NewId();
        Header(root);
        Library(library, libraryName);
        Class(root, className, library, members);
    }

    private void Header(int rootId)
    {
        Kind(SerializationRecordType.SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
    }

    private void Library(int libraryId, string name)
    {
        Kind(SerializationRecordType.BinaryLibrary);
        output.Write(libraryId);
        output.Write(name);
    }

    /// <summary>A class of the game's own library, with its member metadata; its member values follow.</summary>
    private void Class(int objectId, string className, int libraryId, ReadOnlySpan<NrbfMember> members)
    {
        Kind(SerializationRecordType.ClassWithMembersAndTypes);
        ClassInfo(objectId, className, members);
        output.Write(libraryId);
        classes[className] = objectId;
    }

    /// <summary>A class of the system library; after the first object of a class, only a reference to its metadata.</summary>
    public void SystemClass(int objectId, string className, ReadOnlySpan<NrbfMember> members)
    {
        if (classes.TryGetValue(className, out var metadataId))
        {
            Kind(SerializationRecordType.ClassWithId);
            output.Write(objectId);
            output.Write(metadataId);
            return;
        }

        Kind(SerializationRecordType.SystemClassWithMembersAndTypes);
        ClassInfo(objectId, className, members);
        classes[className] = objectId;
    }

    public void Int32(int value) => output.Write(value);

    public void Int64(long value) => output.Write(value);

    /// <summary>A member that points at an object written elsewhere, or the empty value when there is none.</summary>
    public void Reference(int? objectId)
    {
        if (objectId is not { } id)
        {
            Kind(SerializationRecordType.ObjectNull);
            return;
        }

        Kind(SerializationRecordType.MemberReference);
        output.Write(id);
    }

    /// <summary>A text member or entry: the text with a new id the first time, a reference to it afterwards, the empty value for none.</summary>
    public void Text(string? value)
    {
        if (value is null)
        {
            Kind(SerializationRecordType.ObjectNull);
            return;
        }

        if (texts.TryGetValue(value, out var id))
        {
            Reference(id);
            return;
        }

        id = NewId();
        texts[value] = id;
        Kind(SerializationRecordType.BinaryObjectString);
        output.Write(id);
        output.Write(value);
    }

    /// <summary>A text array of <paramref name="length"/> entries: the given entries, then empty ones.</summary>
    public void TextArray(int objectId, IReadOnlyList<string?> entries, int length)
    {
        Kind(SerializationRecordType.ArraySingleString);
        output.Write(objectId);
        output.Write(length);
        var nulls = 0;
        for (var i = 0; i < length; i++)
        {
            var entry = i < entries.Count ? entries[i] : null;
            if (entry is null)
            {
                nulls++;
                continue;
            }

            NullRun(nulls);
            nulls = 0;
            Text(entry);
        }

        NullRun(nulls);
    }

    /// <summary>An Int32 array of <paramref name="length"/> entries: the given values, then zeros.</summary>
    public void Int32Array(int objectId, IReadOnlyList<int> values, int length)
    {
        Kind(SerializationRecordType.ArraySinglePrimitive);
        output.Write(objectId);
        output.Write(length);
        output.Write((byte)NrbfPrimitiveType.Int32);
        for (var i = 0; i < length; i++)
        {
            output.Write(i < values.Count ? values[i] : 0);
        }
    }

    public void End()
    {
        Kind(SerializationRecordType.MessageEnd);
        output.Flush();
    }

    public void Dispose() => output.Dispose();

    private void NullRun(int count)
    {
        switch (count)
        {
            case 0:
                return;
            case 1:
                Kind(SerializationRecordType.ObjectNull);
                return;
            case <= byte.MaxValue:
                Kind(SerializationRecordType.ObjectNullMultiple256);
                output.Write((byte)count);
                return;
            default:
                Kind(SerializationRecordType.ObjectNullMultiple);
                output.Write(count);
                return;
        }
    }

    private void ClassInfo(int objectId, string className, ReadOnlySpan<NrbfMember> members)
    {
        output.Write(objectId);
        output.Write(className);
        output.Write(members.Length);
        foreach (var member in members)
        {
            output.Write(member.Name);
        }

        foreach (var member in members)
        {
            output.Write((byte)member.Type);
        }

        foreach (var member in members)
        {
            switch (member.Type)
            {
                case NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray:
                    output.Write((byte)member.Primitive);
                    break;
                case NrbfBinaryType.SystemClass:
                    output.Write(member.SystemClassName ?? throw new ArgumentException($"Member {member.Name} needs its class name."));
                    break;
            }
        }
    }

    private void Kind(SerializationRecordType kind) => output.Write((byte)kind);
}
