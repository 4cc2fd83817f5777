namespace Game.Kit.Save;

/// <summary>
/// Placeholders for archive handling that the kit keeps for games building on it: none of the
/// three does anything yet, and nothing in the kit calls them.
/// </summary>
public static class ZipUtil
{
    public static void Unzip(string zipFilePath, string location)
    {
    }

    public static void Zip(string zipFileName, params string[] files)
    {
    }

    /// <summary>Always an empty result.</summary>
    public static string ZipDirectoryContents(string zipFileName, string directoryPath) => "";
}
