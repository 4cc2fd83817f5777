using Game.Kit.Managers;

namespace App.Scenes.Kit;

/// <summary>The arena's hazard: touching it fails the level.</summary>
public sealed class HazardZone : ArenaPiece
{
    /// <summary>The player's collision relay reaches the hazard, by the hazard's layer.</summary>
    protected override bool ReachedOnEntry => false;

    protected override void Reached() => Singleton.Instance!.GameManager!.FailTheLevel();
}
