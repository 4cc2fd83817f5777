using Platform.Files;
using Platform.Storage;

namespace App;

/// <summary>
/// Checks a screenshot file given on the command line before the run, so a run never ends
/// without its picture: a path relative to the working folder, ending in ".png", in a folder
/// that exists and can be written.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>The longest file name the file systems the game runs on take, in bytes.</summary>
    private const int MaxNameBytes = 255;

    /// <summary>Null with the full path when the file can be written; otherwise the reason, as one line.</summary>
    public static string? Check(string given, out string fullPath)
    {
        fullPath = "";
        string path;
        try
        {
            path = Path.GetFullPath(given);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The screenshot path '{given}' is not a usable path: {e.Message}";
        }

        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"The screenshot '{given}' must be a .png file.";
        }

        // The picture is written under a longer name first and renamed: that name must fit too.
        var nameBytes = System.Text.Encoding.UTF8.GetByteCount(Path.GetFileName(path) + Platform.Device.ScreenCapture.PartialSuffix);
        if (nameBytes > MaxNameBytes)
        {
            return $"The screenshot name '{Path.GetFileName(path)}' is too long: at most {MaxNameBytes - Platform.Device.ScreenCapture.PartialSuffix.Length} bytes.";
        }

        var folder = Path.GetDirectoryName(path)!;
        if (FileKinds.Of(folder) != FileKind.Directory)
        {
            return $"The screenshot '{given}' cannot be written: the folder '{folder}' does not exist.";
        }

        if (FileKinds.Of(path) is not (FileKind.Missing or FileKind.Regular))
        {
            return $"The screenshot '{given}' cannot be written: '{path}' is not a regular file.";
        }

        try
        {
            using var probe = new FileStream(AtomicFile.TemporaryPath(folder, "screenshot-check"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The screenshot '{given}' cannot be written in '{folder}': {e.Message}";
        }

        fullPath = path;
        return null;
    }
}
