using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Tweens;

namespace App.Scenes.Template;

/// <summary>The level's target: a tap while the level runs counts a hit, and the target hops to another spot of the arena.</summary>
public sealed class TapTarget : Component
{
    public const float ArenaRadius = 2.1f;

    /// <summary>Run on each counted tap, with the target's world position at the tap.</summary>
    public Action<Vector3>? Hit { get; set; }

    public bool Armed { get; set; }

    protected override void OnPointerPressed()
    {
        if (!Armed)
        {
            return;
        }

        var at = Transform.Position;
        Hit?.Invoke(at);
        Hop();
    }

    private void Hop()
    {
        var random = GameRandom.Shared;
        Vector3 next;
        do
        {
            var spot = random.InsideUnitCircle * ArenaRadius;
            next = new Vector3(spot.X, 0f, spot.Y);
        }
        while (Vector3.Distance(next, Transform.Position) < 1.4f);

        Transform.KillTweens(true);
        Transform.Position = next;
        Transform.LocalScale = new Vector3(0.4f);
        Transform.ScaleTo(1f, 0.18f).SetEase(Ease.OutBack);
    }
}
