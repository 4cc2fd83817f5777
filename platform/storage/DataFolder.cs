namespace Platform.Storage;

/// <summary>
/// Where the game keeps its files: the command-line option, else the environment variable
/// <see cref="EnvironmentVariable"/>, else the user's data directory (XDG on Linux).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CAR_WORKSHOP_DATA_DIR";
    public const string CommandLineOption = "--data-dir";
    private const string AppFolderName = "car-workshop";

    private static string? overridePath;

    public static string Path
    {
        get
        {
            var path = overridePath
                ?? NonEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable))
                ?? DefaultPath();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Points the data folder somewhere else (the command-line option, a test's temporary folder); null undoes it.</summary>
    public static void Override(string? path) => overridePath = string.IsNullOrWhiteSpace(path) ? null : System.IO.Path.GetFullPath(path);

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

    private static string DefaultPath()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = NonEmpty(Environment.GetEnvironmentVariable("XDG_DATA_HOME"))
                ?? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(xdg, AppFolderName);
        }

        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
