using System.Text;
using System.Text.RegularExpressions;
using Platform.Files;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// Writes a file so that a crash mid-write never leaves it half written: the bytes go to a
/// temporary file beside it, which is flushed to disk and then renamed over the target. A failed
/// write removes its temporary file; one left by a process that was killed mid-write is removed
/// by <see cref="RemoveStaleTemporaries"/> at the next start.
/// </summary>
public static partial class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(false);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = TemporaryPath(directory, Path.GetFileName(path));
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>A fresh temporary name beside <paramref name="fileName"/> in <paramref name="directory"/>, of the form only this class makes.</summary>
    public static string TemporaryPath(string directory, string fileName) =>
        Path.Combine(directory, $".{fileName}.{Guid.NewGuid():N}.tmp");

    /// <summary>
    /// Deletes the temporary files of interrupted writes in <paramref name="directory"/>. Call it
    /// at start, before anything writes there. Only names this class makes are touched.
    /// </summary>
    public static int RemoveStaleTemporaries(string directory)
    {
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(directory, ".*.tmp"))
            {
                if (TemporaryName().IsMatch(Path.GetFileName(file)) && FileKinds.Of(file) == FileKind.Regular && TryDelete(file))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for leftover temporary files in {directory}: {e.Message}");
        }

        if (removed > 0)
        {
            Log.Info($"Removed {removed} temporary file(s) left by an interrupted save in {directory}.");
        }

        return removed;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex("^\\..+\\.[0-9a-f]{32}\\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();
}
