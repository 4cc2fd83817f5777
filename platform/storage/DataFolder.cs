using Platform.Files;

namespace Platform.Storage;

/// <summary>
/// Where the game keeps its files: the command-line option, else the environment variable
/// <see cref="EnvironmentVariable"/>, else the user's data directory (XDG on Linux).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CAR_WORKSHOP_DATA_DIR";
    public const string CommandLineOption = "--data-dir";

    /// <summary>What <see cref="ChosenBy"/> says when neither the option nor the variable chose the folder.</summary>
    private const string DefaultChoice = "the default";

    private const string AppFolderName = "car-workshop";

    private static string? overridePath;
    private static string? subFolder;

    /// <summary>The folder the game's files go to (<see cref="Chosen"/>, or the scene's own
    /// <see cref="SubFolder"/> in it), made if it is missing. Throws what the file system throws
    /// when it cannot be made.</summary>
    public static string Path
    {
        get
        {
            var path = subFolder is null ? Chosen : System.IO.Path.Combine(Chosen, subFolder);
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>The sub-folder of the data folder that preferences and saves use now, or null for the data folder itself.</summary>
    public static string? SubFolder => subFolder;

    /// <summary>The folder the settings point at, whether or not it exists.</summary>
    public static string Chosen => overridePath
        ?? Full(NonEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable)))
        ?? DefaultPath();

    /// <summary>Which setting chose the folder, for messages.</summary>
    public static string ChosenBy => overridePath is not null ? CommandLineOption
        : NonEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable)) is not null ? EnvironmentVariable
        : DefaultChoice;

    /// <summary>Points the data folder somewhere else (the command-line option, a test's temporary folder); null undoes it.</summary>
    public static void Override(string? path) => overridePath = Full(NonEmpty(path));

    /// <summary>
    /// Keeps the preferences and save files apart in a sub-folder of the data folder (a sample
    /// scene's own progress, which must never change the garage's), or back in the data folder
    /// itself for null. The preferences read so far are saved where they came from first, and the
    /// next read loads the store of the new folder; leftover temporary files there are removed.
    /// Only a plain folder name is accepted, so no name can reach outside the data folder. The log
    /// stays where it is.
    /// </summary>
    public static void UseSubFolder(string? name)
    {
        if (name is not null && (string.IsNullOrWhiteSpace(name) || name != System.IO.Path.GetFileName(name) || name is "." or ".."))
        {
            throw new ArgumentException($"'{name}' is not a plain folder name.", nameof(name));
        }

        if (name == subFolder)
        {
            return;
        }

        Preferences.Save();
        subFolder = name;
        Preferences.Reset();
        if (name is not null && Directory.Exists(System.IO.Path.Combine(Chosen, name)))
        {
            AtomicFile.RemoveStaleTemporaries(System.IO.Path.Combine(Chosen, name));
        }
    }

    /// <summary>Back to the data folder itself, without saving anything (part of the runtime's reset).</summary>
    internal static void ResetSubFolder() => subFolder = null;

    /// <summary>
    /// Makes the folder ready to use at start: made if missing, a folder, writable, and cleared of
    /// temporary files that interrupted saves left. Returns null, or why the folder cannot be used.
    /// </summary>
    public static string? Prepare()
    {
        var path = Chosen;
        var reason = ChosenBy == DefaultChoice && !HasHome() ? "no home folder is known (HOME is unset or not a full path); set HOME or XDG_DATA_HOME, or give --data-dir" : Unusable(path);
        if (reason is not null)
        {
            return $"The data folder '{path}' (from {ChosenBy}) cannot be used: {reason}.";
        }

        AtomicFile.RemoveStaleTemporaries(path);
        return null;
    }

    /// <summary>A file inside the data folder. Only a plain file name is accepted, so no name can
    /// reach outside the folder.</summary>
    public static string FilePath(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }

        return System.IO.Path.Combine(Path, fileName);
    }

    private static string? Unusable(string path)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Regular or FileKind.Special:
                return "it is a file, not a folder";
            case FileKind.Missing:
                try
                {
                    Directory.CreateDirectory(path);
                }
                catch (PathTooLongException)
                {
                    return "the path is too long";
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
                {
                    return $"it cannot be made ({e.Message})";
                }

                break;
        }

        var probe = AtomicFile.TemporaryPath(path, "write-check");
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (PathTooLongException)
        {
            return "the path is too long";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"it cannot be written ({e.Message})";
        }
    }

    private static string DefaultPath()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = NonEmpty(Environment.GetEnvironmentVariable("XDG_DATA_HOME"))
                ?? System.IO.Path.Combine(Home(), ".local", "share");
            return System.IO.Path.Combine(Full(xdg)!, AppFolderName);
        }

        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
    }

    /// <summary>
    /// Without a home folder (HOME unset for a user the system has no entry for, or a relative
    /// one) the default would land under whatever folder the game was started in: no default is
    /// taken then, and <see cref="Prepare"/> says so.
    /// </summary>
    private static bool HasHome() =>
        !OperatingSystem.IsLinux() || NonEmpty(Environment.GetEnvironmentVariable("XDG_DATA_HOME")) is not null || System.IO.Path.IsPathRooted(Home());

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>The absolute form of a path; one the system cannot even resolve is kept as given, so that using it reports why.</summary>
    private static string? Full(string? path)
    {
        try
        {
            return path is null ? null : System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            return path;
        }
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
