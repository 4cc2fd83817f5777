using Platform.Objects;
using Platform.Pooling;
using Platform.Tweens;

namespace Game.Workshop;

/// <summary>
/// The callbacks of one pooled coin's flight, made once per coin: when its rise starts it grows,
/// and when it has grown it goes back into the pool.
/// </summary>
internal sealed class CoinFlight
{
    private readonly SceneObject coin;
    private readonly ObjectPool pool;
    private readonly Action release;

    public CoinFlight(SceneObject coin, ObjectPool pool)
    {
        this.coin = coin;
        this.pool = pool;
        Rise = Grow;
        release = Release;
    }

    /// <summary>The rise's start callback.</summary>
    public Action Rise { get; }

    private void Grow() => coin.Transform.ScaleTo(2f, 0.5f).OnComplete(release);

    private void Release() => pool.Release(coin);
}
