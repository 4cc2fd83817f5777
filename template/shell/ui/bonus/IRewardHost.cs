using System.Numerics;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>What the bonus screen and the next-unlock panel ask of the UI module that shows them.</summary>
internal interface IRewardHost : IRoutineRunner
{
    /// <summary>The module's object name, for the screens' log lines.</summary>
    string Name { get; }

    /// <summary>The completed screen's next-level button, held locked while the next-unlock bar fills.</summary>
    Button? NextLevelButton { get; }

    void Show(UIElementType target, float duration, float delay, float autoHideInSeconds);

    void Hide(UIElementType target, float duration, float delay);

    void SpawnCollectedCoins(Vector2 screenPos, int spawnedCoins, int gainedCoins, float scaleMultiplier, float spread);

    void PlayCelebrationParticles();
}
