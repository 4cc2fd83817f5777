namespace App;

/// <summary>The game's exit codes, as listed in its help text.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>The display went away while the game ran; the game saved first. The number is the one the X client library exits with.</summary>
    public const int DisplayLost = 1;
    public const int BadCommandLine = 2;
    public const int NoDisplay = 3;
    public const int DataFolderUnusable = 4;
}
