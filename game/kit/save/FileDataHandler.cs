using Platform.Files;
using Platform.Logging;
using Platform.Storage;

namespace Game.Kit.Save;

/// <summary>
/// Reads and writes the kit's save file. A save replaces the file whole (a temporary file, then a
/// rename), so a save cut short leaves the old file or the new one, never an empty or partial
/// one. A file that cannot be read as a record is moved aside with the time in its name, logged
/// once, and a new game starts; one that cannot even be moved aside is never saved over in this run.
/// The name may lead through sub-folders of the data folder ("saves/game.json"; a save makes the
/// missing ones), but a name that would leave it (a ".." step, a rooted or absolute path) is refused.
/// </summary>
public class FileDataHandler
{
    /// <summary>Far above what a save record takes; a larger file is not read.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly char[] Separators = ['/', '\\'];

    public string dataDirPath = "";
    public string dataFileName = "";

    private readonly bool usable;
    private bool keepOldFile;

    public FileDataHandler(string dataDirPath, string dataFileName)
    {
        this.dataDirPath = dataDirPath ?? "";
        this.dataFileName = dataFileName ?? "";
        usable = StaysInsideItsFolder(this.dataFileName);
        if (!usable)
        {
            Log.Error($"The save file name '{this.dataFileName}' does not name a file inside the data folder; the game is neither loaded nor saved.");
        }
    }

    public string FilePath => Path.Combine(dataDirPath, dataFileName);

    /// <summary>True for a relative file name, perhaps through sub-folders, with no ".." step: it
    /// names a file under the folder it is joined to. Both slashes count as separators, so a name
    /// means the same on every platform.</summary>
    public static bool StaysInsideItsFolder(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            return false;
        }

        var steps = name.Split(Separators);
        var file = steps[^1];
        return !steps.Contains("..") && file.Length > 0 && file != "." && file.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    /// <summary>The stored record, or null for a new game (no file, an empty one, or a damaged one).</summary>
    public GameData? Load()
    {
        if (!usable)
        {
            return null;
        }

        var path = FilePath;
        string text;
        try
        {
            if (StoredFile.ReadAllText(path, MaxFileBytes) is not { } read)
            {
                return null;
            }

            text = read;
        }
        catch (UnfitFileException e)
        {
            keepOldFile = true;
            Log.Error($"Error occurred when trying to load data from file: {path}\n{Capitalised(e.Reason)}; a new game starts and nothing is saved over it.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOldFile = true;
            Log.Error($"Error occurred when trying to load data from file: {path}\n{e.Message} A new game starts and nothing is saved over the file.");
            return null;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (Json.TryRead(text, SaveJson.Default.GameData, out var data, out var error))
        {
            return data;
        }

        MoveAside(path, error);
        return null;
    }

    public void Save(GameData data)
    {
        if (!usable)
        {
            return;
        }

        var path = FilePath;
        if (keepOldFile)
        {
            Log.Error($"Error occurred when trying to save data to file: {path}\nThe file there could not be read or moved aside, so it is kept as it is.");
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, Json.Write(data, SaveJson.Default.GameData));
        }
        catch (Exception e)
        {
            Log.Error($"Error occurred when trying to save data to file: {path}\n{e.Message}");
        }
    }

    private static string Capitalised(string reason) => reason.Length == 0 ? reason : char.ToUpperInvariant(reason[0]) + reason[1..];

    private void MoveAside(string path, string error)
    {
        if (DamagedFiles.MoveAside(path, out var failure) is { } aside)
        {
            Log.Error($"Error occurred when trying to load data from file: {path}\n{error} A new game starts; the damaged file is kept as {aside}.");
        }
        else
        {
            keepOldFile = true;
            Log.Error($"Error occurred when trying to load data from file: {path}\n{error} It could not be moved aside ({failure}); a new game starts and nothing is saved over the file.");
        }
    }
}
