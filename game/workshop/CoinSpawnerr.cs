using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;
using Platform.Tweens;
using Platform.Ui;

namespace Game.Workshop;

/// <summary>Counts the checkpoint coins of this garage visit and pops a pooled coin up at each checkpoint.</summary>
public class CoinSpawnerr : Component
{
    private static LiveRef<CoinSpawnerr> instance;

    public ObjectPool coinPool = null!;
    public Transform parent = null!;
    public Label coinText = null!;
    public Vector3 targetPosition;
    public int currentCoinAmount;

    public static CoinSpawnerr? Instance => instance.Value;

    /// <summary>Counts one coin, shows the count and sends a coin up from <paramref name="pos"/>, growing, back into the pool.</summary>
    public void SpawnCoin(Vector3 pos)
    {
        currentCoinAmount += 1;
        coinText.Text = currentCoinAmount.ToString(CultureInfo.InvariantCulture);
        var coin = coinPool.Get()!;
        Log.Info(VectorText(targetPosition));
        var t = coin.Transform;
        t.Position = pos;
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        t.MoveY(pos.Y + 10f, 3f).OnStart(() => t.ScaleTo(2f, 0.5f).OnComplete(() => coinPool.Release(coin)));
    }

    /// <summary>A vector as the log writes it: "(x, y, z)" with two decimals.</summary>
    public static string VectorText(Vector3 value) =>
        string.Create(CultureInfo.InvariantCulture, $"({value.X:F2}, {value.Y:F2}, {value.Z:F2})");

    protected override void OnCreate()
    {
        if (instance.HasValue && instance.Value != this)
        {
            Destroy(this);
            return;
        }

        instance.Value = this;
    }

    protected override void OnFirstFrame()
    {
        coinPool.Initialize(false);
        var poolParent = coinPool.ObjectParent!;
        poolParent.SetParent(parent, keepWorldPose: false);
        poolParent.LocalPosition = Vector3.Zero;
        poolParent.LocalScale = Vector3.One;
    }
}
