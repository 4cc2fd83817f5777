using Game.Kit.Feedback;
using Game.Kit.Managers;

namespace App.Scenes.Kit;

/// <summary>The arena's goal pad: reaching it passes the level, with a burst of the second effect.</summary>
public sealed class GoalZone : ArenaPiece
{
    /// <summary>The player's collision relay reaches the goal, by the goal's layer.</summary>
    protected override bool ReachedOnEntry => false;

    protected override void Reached()
    {
        var kit = Singleton.Instance!;
        kit.ParticlePlayer?.PlayParticle(ParticleType.Y, Transform.Position, false);
        kit.GameManager!.PassTheLevel();
    }
}
