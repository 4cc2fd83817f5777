namespace TalloTemplateNamespace;

/// <summary>The template's game-state holder for a hosting game; the template itself never starts or ends a game.</summary>
public sealed class GameManager : SingletonBehaviour<GameManager>
{
#pragma warning disable CS0649 // Set by a hosting game that extends the template.
    private bool GameStarted;
#pragma warning restore CS0649

    public Action? GameStartedEvent;

    public Action<bool>? GameOverEvent;

    public bool IsGamePlaying => GameStarted;
}
