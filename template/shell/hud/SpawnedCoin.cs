using System.Numerics;
using Platform.Effects;
using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// A reward coin flying on real time from a point of the screen to the coin counter, easing in and
/// sized by a curve; on arrival it credits its share through the hub's UI module.
/// </summary>
public class SpawnedCoin : Component
{
    public delegate void AnimationFinishedDelegate(SpawnedCoin coin);

    public Image? coinIcon;
    public Vector3 startPos;
    public Vector3 destination;
    public AnimationCurve? scaleCurve;
    public float scaleMultiplier;
    public float t;
    public float timeMultiplier;
    public int rewardAmount;

    public AnimationFinishedDelegate? OnAnimationFinished;

    /// <summary>Starts a flight between two world positions and runs its first step at once.</summary>
    public void Animate(Vector3 startPos, Vector3 destination, AnimationCurve? scaleCurve, float scaleMultiplier, float timeMultiplier, int rewardAmount)
    {
        var parent = Transform.Parent;
        this.startPos = parent?.InverseTransformPoint(startPos) ?? startPos;
        this.destination = parent?.InverseTransformPoint(destination) ?? destination;
        this.scaleCurve = scaleCurve;
        this.scaleMultiplier = scaleMultiplier;
        this.timeMultiplier = timeMultiplier;
        this.rewardAmount = rewardAmount;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Shared.Range(-15f, 15f));
        var icon = CurrencyIconHolder.Icon;
        if (icon is not null && coinIcon is not null)
        {
            coinIcon.Sprite = icon;
        }

        t = 0f;
        Step();
    }

    protected override void OnEveryFrame() => Step();

    private void Step()
    {
        t += Time.UnscaledDeltaTime * timeMultiplier;
        if (t < 1f)
        {
            Transform.LocalPosition = startPos + (destination - startPos) * (t * t);
            var size = (scaleCurve?.Evaluate(t) ?? 1f) * scaleMultiplier;
            Transform.LocalScale = new Vector3(size, size, size);
            return;
        }

        TalloTemplate.UI?.CreditCoins(rewardAmount);
        OnAnimationFinished?.Invoke(this);
    }
}
