using System.Formats.Nrbf;
using Platform.Files;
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
            return StoredFile.ReadAllBytes(path, MaxFileBytes) is { } bytes ? Decode(bytes, layout) : layout.Fresh();
        }
        catch (Exception e)
        {
            Details(e, $"reading the save file {path}");
            MoveAside(path, OneLine(e));
            return layout.Fresh();
        }
    }

    /// <summary>
    /// The path of <paramref name="fileName"/> in the data folder, or null (logged) when the
    /// folder cannot be made: a save or a load mid-run must not throw out of the frame.
    /// </summary>
    public static string? InDataFolder(string fileName)
    {
        try
        {
            return DataFolder.FilePath(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Details(e, $"finding the save file {fileName}");
            Log.Error($"The save file {fileName} cannot be reached: the data folder {DataFolder.Chosen} cannot be made ({OneLine(e)}). Play goes on with the progress in memory.");
            return null;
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
            Details(e, $"writing the save file {path}");
            Log.Error($"The save file {path} could not be written ({OneLine(e)}); the file there is kept as it was and play goes on with the progress in memory.");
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
            Details(e, $"deleting the save file {path}");
            Log.Error($"The save file {path} could not be deleted ({OneLine(e)}).");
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

    private static void MoveAside(string path, string reason)
    {
        if (!Path.Exists(path))
        {
            Log.Error($"The save file {path} could not be read ({reason}); starting from a fresh record.");
            return;
        }

        if (DamagedFiles.MoveAside(path, out var failure) is { } aside)
        {
            Log.Error($"The save file {path} is damaged ({reason}); starting from a fresh record. The damaged file is kept as {aside}.");
        }
        else
        {
            Log.Error($"The save file {path} is damaged ({reason}) and could not be moved aside ({failure}); starting from a fresh record, and the next save replaces it.");
        }
    }

    /// <summary>The whole story, stack included, for the log file only: the console gets the one line.</summary>
    private static void Details(Exception e, string doing) => Log.Debug($"{e.GetType().Name} {doing}: {e.Message}\n{e.StackTrace}");

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ");
}
