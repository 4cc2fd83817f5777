using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Device;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Tools.Dev;

/// <summary>
/// Saves a screenshot when its key goes down, as "screenshot_N.png" in the data folder. The
/// numbers go on after the highest one already in the folder, so a new run never overwrites an
/// earlier run's pictures; every capturer shares one count.
/// </summary>
public sealed partial class ScreenshotCapturer : Component
{
    public const string TakenMessage = "A screenshot was taken!";
    public const string FilePrefix = "screenshot_";
    public const string FileSuffix = ".png";

    private static int screenShotNameIndex;

    public Key screenShotButton = Key.F12;

    /// <summary>The number of the last screenshot asked for in this run; 0 before the first.</summary>
    public static int LastNumber => screenShotNameIndex;

    public static string FileNameFor(int number) => FilePrefix + number.ToString(CultureInfo.InvariantCulture) + FileSuffix;

    /// <summary>Asks for the next screenshot; the log says once the file is written, or why it is not.</summary>
    public static void Take()
    {
        screenShotNameIndex = Math.Max(screenShotNameIndex, HighestInFolder()) + 1;
        var name = FileNameFor(screenShotNameIndex);
        ScreenCapture.Request(name, written =>
        {
            if (written)
            {
                Log.Info(TakenMessage);
            }
            else
            {
                Log.Error($"The screenshot {name} could not be written.");
            }
        });
    }

    internal static void ResetNumbering() => screenShotNameIndex = 0;

    protected override void OnEveryFrame()
    {
        if (Input.GetKeyDown(screenShotButton))
        {
            Take();
        }
    }

    private static int HighestInFolder()
    {
        var folder = Path.GetDirectoryName(DataFolder.FilePath(FileNameFor(1)));
        if (folder is null || !Directory.Exists(folder))
        {
            return 0;
        }

        var highest = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, FilePrefix + "*" + FileSuffix))
            {
                var match = NumberedName().Match(Path.GetFileName(file));
                if (match.Success && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                {
                    highest = Math.Max(highest, number);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshots in {folder} cannot be listed ({e.Message}); numbering goes on from this run's count.");
        }

        return highest;
    }

    [GeneratedRegex(@"^screenshot_([0-9]{1,9})\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex NumberedName();
}
