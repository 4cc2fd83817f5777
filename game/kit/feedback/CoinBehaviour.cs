using Platform.Objects;
using Platform.Tweens;

namespace Game.Kit.Feedback;

/// <summary>How a flying coin moves: a flight time drawn between the two durations, and its ease.</summary>
public class CoinBehaviour : DataAsset
{
    /// <summary>Seconds, 0.1 to 1.</summary>
    public float MinAnimDuration = 0.1f;

    /// <summary>Seconds, 1 to 2.</summary>
    public float MaxAnimDuration = 1f;

    public Ease easeType = Ease.InOutBack;
}
