using System.Numerics;
using Game.Kit.Values;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Pooling;
using Platform.Rendering;
using Platform.Tweens;

namespace Game.Kit.Feedback;

/// <summary>
/// Flies a pooled coin to the target, growing, and sends it back to its pool when it lands. The
/// first live spawner is the one everyone uses; a later one loses only its component.
/// </summary>
public class CoinSpawner : Component
{
    private const float CoinScale = 0.9f;
    private const float GrowSeconds = 0.5f;

    private static LiveRef<CoinSpawner> instance;

    public ObjectPool _coinPool = null!;
    public Transform target = null!;
    public CoinBehaviour coinBehaviour = null!;

    /// <summary>Where the coins land: the target's world position on the first frame.</summary>
    public Vector3 targetPosition;

    /// <summary>The flight time drawn for the last coin.</summary>
    public float duration;

    public Camera? mainCamera;

    public static CoinSpawner? Instance => instance.Value;

    /// <summary>Flies one coin from <paramref name="position"/> to the target.</summary>
    public void SpawnCoin(Vector3 position)
    {
        if (_coinPool.Get() is not { } coin)
        {
            return;
        }

        var t = coin.Transform;
        t.KillTweens();
        t.Position = position;
        duration = GameRandom.Shared.Range(coinBehaviour.MinAnimDuration, coinBehaviour.MaxAnimDuration);
        t.ScaleTo(CoinScale, GrowSeconds);
        var pool = _coinPool;
        t.MoveTo(targetPosition, duration).SetEase(coinBehaviour.easeType).OnComplete(() =>
        {
            t.KillTweens();
            pool.Release(coin);
        });
    }

    /// <summary>Forgets the spawner (for tests that start the runtime afresh).</summary>
    internal static void ResetInstance() => instance.Clear();

    protected override void OnCreate() => KeepFirst.Claim(ref instance, this);

    protected override void OnFirstFrame()
    {
        targetPosition = target.Position;
        mainCamera = Camera.Main;
    }
}
