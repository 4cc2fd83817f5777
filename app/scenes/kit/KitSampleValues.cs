using Game.Kit.Values;
using Platform.Objects;

namespace App.Scenes.Kit;

/// <summary>The value assets the sample's glue sets and its HUD widgets show.</summary>
public sealed class KitSampleValues
{
    /// <summary>Seconds the progress bar takes per unit it glides.</summary>
    public const float GlideSecondsPerUnit = 0.6f;

    /// <summary>The wallet's money.</summary>
    public IntValueSO Money { get; } = DataAsset.Create<IntValueSO>(v => v.Name = "Money");

    /// <summary>How far the player has come toward the goal, 0 to 1; authored full, so the bar's maximum is 1.</summary>
    public FloatValueSO Progress { get; } = DataAsset.Create<FloatValueSO>(v =>
    {
        v.Name = "Progress";
        v.m_value = 1f;
    });

    public FloatValueSO GlideSeconds { get; } = DataAsset.Create<FloatValueSO>(v =>
    {
        v.Name = "Glide seconds";
        v.m_value = GlideSecondsPerUnit;
    });

    /// <summary>True while the pass screen is up.</summary>
    public BoolValueSO Passed { get; } = DataAsset.Create<BoolValueSO>(v => v.Name = "Passed");

    /// <summary>True while the arrow should point at the goal.</summary>
    public BoolValueSO GoalHint { get; } = DataAsset.Create<BoolValueSO>(v => v.Name = "Goal hint");
}
