namespace TalloTemplateNamespace.Save;

/// <summary>The kind of a class member in a record's metadata, as the format numbers them.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>The primitive types the save files use, as the format numbers them.</summary>
internal enum NrbfPrimitiveType : byte
{
    Int32 = 8,
    Int64 = 9,
}
