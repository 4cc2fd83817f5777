namespace TalloTemplateNamespace;

/// <summary>What <see cref="TalloConsole.Attach"/> needs: the lock that opens the console and the grid's shape.</summary>
public struct TalloConsoleArgs
{
    public TalloConsolePassword Password;

    /// <summary>Buttons per row; at least 1.</summary>
    public int Column;

    public float ButtonHeight;

    /// <summary>Pixels between buttons.</summary>
    public float Spacing;
}
