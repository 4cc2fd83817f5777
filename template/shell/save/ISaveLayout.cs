using System.Formats.Nrbf;

namespace TalloTemplateNamespace.Save;

/// <summary>How one save record is laid out in its file.</summary>
internal interface ISaveLayout<T>
    where T : class
{
    /// <summary>The record of a first start.</summary>
    T Fresh();

    /// <summary>Writes the whole file: header, records, message end.</summary>
    void Write(NrbfWriter writer, T record);

    /// <summary>The record held by a decoded file; throws when the file holds anything else.</summary>
    T Read(SerializationRecord root);
}
