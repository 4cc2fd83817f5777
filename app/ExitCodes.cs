namespace App;

/// <summary>The game's exit codes, as listed in its help text.</summary>
public static class ExitCodes
{
    public const int Done = 0;
    public const int BadCommandLine = 2;
    public const int NoDisplay = 3;
    public const int DataFolderUnusable = 4;
}
