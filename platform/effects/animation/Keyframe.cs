namespace Platform.Effects;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per
/// second) that the curve arrives with and leaves with. An infinite slope makes the curve hold
/// the earlier key's value up to the next key (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    /// <summary>True when every field is a number (infinite slopes are allowed; NaN is not).</summary>
    public bool IsValid => !float.IsNaN(Time) && !float.IsInfinity(Time) && float.IsFinite(Value) && !float.IsNaN(InTangent) && !float.IsNaN(OutTangent);
}
