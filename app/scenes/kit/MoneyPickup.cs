using Game.Kit.Feedback;
using Game.Kit.Managers;

namespace App.Scenes.Kit;

/// <summary>A coin on the arena: picking it up earns money, shows the amount rising over the arena above it and
/// flies a coin to the money label; the pick-up is gone until the level is built again.</summary>
public sealed class MoneyPickup : ArenaPiece
{
    protected override void Reached()
    {
        var kit = Singleton.Instance!;
        var earned = kit.EconomyManager!.IncreaseMoney();
        var position = Transform.Position;
        kit.ParticlePlayer?.PlayParticle(ParticleType.X, position, false);
        KitMoneyTexts.ShowOver(position, earned);
        CoinSpawner.Instance?.SpawnCoin(position);
        Object.SetActive(false);
    }
}
