using Game.Kit.Managers;

namespace App.Scenes.Kit;

/// <summary>The arena's hazard: touching it fails the level.</summary>
public sealed class HazardZone : ArenaPiece
{
    protected override void Reached() => Singleton.Instance!.GameManager!.FailTheLevel();
}
