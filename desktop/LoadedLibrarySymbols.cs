using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Desktop;

/// <summary>
/// Addresses of functions a loaded Linux shared library holds but does not export, read from the
/// full symbol table its file keeps (an unstripped build). The library's load address comes from
/// one exported function, whose table entry must agree with where the loader put it, so a file
/// that is not the loaded image gives nothing rather than wrong addresses.
/// </summary>
internal static unsafe class LoadedLibrarySymbols
{
    private const uint SymbolTableSection = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library that exports <paramref name="exported"/>
    /// at <paramref name="exportedAddress"/>, or null with the reason when the file cannot tell.
    /// </summary>
    public static nint[]? Find(nint exportedAddress, string exported, string[] names, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            problem = "only Linux libraries are read";
            return null;
        }

        DlInfo info;
        if (dladdr(exportedAddress, &info) == 0 || info.FileName == 0)
        {
            problem = "the loader does not say which file holds the library";
            return null;
        }

        var path = Marshal.PtrToStringUTF8(info.FileName)!;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be read ({e.Message})";
            return null;
        }

        var values = new Dictionary<string, ulong>(StringComparer.Ordinal) { [exported] = 0 };
        foreach (var name in names)
        {
            values[name] = 0;
        }

        if (!ReadFunctions(file, values))
        {
            problem = $"{path} has no symbol table (a stripped build)";
            return null;
        }

        if (values[exported] == 0 || (nint)((ulong)info.Base + values[exported]) != exportedAddress)
        {
            problem = $"{path} does not match the library in memory";
            return null;
        }

        var found = new nint[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (values[names[i]] == 0)
            {
                problem = $"{path} holds no {names[i]}";
                return null;
            }

            found[i] = (nint)((ulong)info.Base + values[names[i]]);
        }

        return found;
    }

    /// <summary>Fills in the table's value of each function named in <paramref name="values"/>; false without a symbol table.</summary>
    private static bool ReadFunctions(byte[] file, Dictionary<string, ulong> values)
    {
        // An ELF64 little-endian file: "\x7fELF", class 2, data 1.
        if (file.Length < 64 || BinaryPrimitives.ReadUInt32BigEndian(file) != 0x7f454c46 || file[4] != 2 || file[5] != 1)
        {
            return false;
        }

        var sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3c));
        for (var i = 0; i < sectionCount; i++)
        {
            var header = file.AsSpan((int)(sectionTable + (i * SectionHeaderSize)), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection)
            {
                continue;
            }

            var symbols = file.AsSpan((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var nameHeader = file.AsSpan((int)(sectionTable + (BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * SectionHeaderSize)), SectionHeaderSize);
            var nameTable = file.AsSpan((int)BinaryPrimitives.ReadUInt64LittleEndian(nameHeader[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(nameHeader[0x20..]));
            for (var offset = 0; offset + SymbolSize <= symbols.Length; offset += SymbolSize)
            {
                var symbol = symbols.Slice(offset, SymbolSize);
                if ((symbol[4] & 0xf) != FunctionType)
                {
                    continue;
                }

                var name = nameTable[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var end = name.IndexOf((byte)0);
                var text = Encoding.UTF8.GetString(end < 0 ? name : name[..end]);
                if (values.ContainsKey(text))
                {
                    values[text] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }

            return true;
        }

        return false;
    }

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, DlInfo* info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
