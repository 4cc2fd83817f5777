using System.Numerics;
using Game.Kit.Feedback;
using Game.Kit.Values;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;
using Platform.Tweens;
using Platform.Ui;

namespace Game.Kit.Managers;

/// <summary>
/// Shows a pooled money text that rises and shrinks, and goes back to its pool when the rise ends.
/// A speed of 0 or less ends its tween at once, so no text is left on screen. The first live
/// spawner is the one everyone uses; a later one loses only its component.
/// </summary>
public class CashTextSpawner : Component
{
    private static LiveRef<CashTextSpawner> instance;

    public ObjectPool _cashTexTPool = null!;
    public CashBehaviour cashBehaviour = null!;
    public Transform? parent;

    /// <summary>Multiplier of the amount shown.</summary>
    public int doubleUpIncrement = 1;

    public static CashTextSpawner? Instance => instance.Value;

    /// <summary>Shows <paramref name="amount"/> in the money format at <paramref name="pos"/>'s x and z, from the starting height.</summary>
    public void SpawnCashText(Vector3 pos, int amount)
    {
        var taken = _cashTexTPool.Get();
        if (taken?.GetComponent<Label>() is not { } label)
        {
            if (taken is not null)
            {
                Log.Error($"The money text '{taken.Name}' of the pool '{_cashTexTPool.Name}' has no label.");
                _cashTexTPool.Release(taken);
            }

            return;
        }

        label.FontSize = cashBehaviour.FontSize;
        var shown = Shown(amount, doubleUpIncrement);
        if (Singleton.Instance?.UIManager is { } ui)
        {
            ui.UpdateLettro(label, shown);
        }
        else
        {
            // A scene without the kit's locator still gets the kit's money format.
            label.Text = MoneyFormat.Format(shown);
        }

        var rect = UiRect.Of(taken);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = cashBehaviour.StartingYPos };
        var t = taken.Transform;
        t.LocalPosition = new Vector3(pos.X, t.LocalPosition.Y, pos.Z);
        rect.SizeDelta = new Vector2(cashBehaviour.SizeDelta, cashBehaviour.SizeDelta);
        t.KillTweens();
        t.LocalScale = Vector3.One;
        var pool = _cashTexTPool;
        t.MoveY(cashBehaviour.EndingYPos, cashBehaviour.MoveSpeed).SetSpeedBased().OnComplete(() => pool.Release(taken));
        t.ScaleTo(0f, cashBehaviour.ScaleSpeed).SetSpeedBased();
    }

    /// <summary>The amount times the multiplier, held at the ends of the range instead of wrapping.</summary>
    public static int Shown(int amount, int multiplier) => (int)Math.Clamp((long)amount * multiplier, int.MinValue, int.MaxValue);

    /// <summary>Forgets the spawner (for tests that start the runtime afresh).</summary>
    internal static void ResetInstance() => instance.Clear();

    protected override void OnCreate() => KeepFirst.Claim(ref instance, this);

    protected override void OnFirstFrame() => _cashTexTPool.InitializeUnder(Transform);
}
