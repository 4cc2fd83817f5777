using System.Formats.Nrbf;
using Platform.Logging;
using Platform.Storage;

namespace TalloTemplateNamespace.Save;

/// <summary>
/// Reads and writes the shell's save files. A save replaces the file atomically, so an
/// interrupted or failed write leaves the previous file whole; a failure is logged and play goes
/// on with the record in memory. A load never fails: a missing file gives a fresh record, and a
/// damaged or foreign one is logged, kept aside under a name with the time in it, and also gives
/// a fresh record.
/// </summary>
internal static class SaveFile
{
    /// <summary>The library both save records name as their own.</summary>
    public const string LibraryName = "TalloTemplate, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Far above any real save file; anything larger is not read at all.</summary>
    public const int MaxFileBytes = 4 << 20;

    public static T Load<T>(string path, ISaveLayout<T> layout)
        where T : class
    {
        try
        {
            if (!File.Exists(path))
            {
                return layout.Fresh();
            }

            return Decode(ReadCapped(path), layout);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"reading the save file {path}");
            MoveAside(path);
            return layout.Fresh();
        }
    }

    public static void Save<T>(string path, T record, ISaveLayout<T> layout)
        where T : class
    {
        try
        {
            AtomicFile.WriteAllBytes(path, Encode(record, layout));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"writing the save file {path}");
        }
    }

    /// <summary>Removes the file (a missing one is no error); a failure is logged.</summary>
    public static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"deleting the save file {path}");
        }
    }

    public static byte[] Encode<T>(T record, ISaveLayout<T> layout)
        where T : class
    {
        using var buffer = new MemoryStream();
        using (var writer = new NrbfWriter(buffer))
        {
            layout.Write(writer, record);
        }

        return buffer.ToArray();
    }

    /// <summary>The record in <paramref name="bytes"/>; throws when they hold anything else.</summary>
    public static T Decode<T>(byte[] bytes, ISaveLayout<T> layout)
        where T : class
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return layout.Read(NrbfDecoder.Decode(stream));
    }

    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"The file has {stream.Length} bytes, more than the {MaxFileBytes} a save file may have.");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void MoveAside(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        if (DamagedFiles.MoveAside(path, out var failure) is { } aside)
        {
            Log.Error($"The save file {path} is damaged; starting from a fresh record. The damaged file is kept as {aside}.");
        }
        else
        {
            Log.Error($"The save file {path} is damaged and could not be moved aside ({failure}); starting from a fresh record, and the next save replaces it.");
        }
    }
}
