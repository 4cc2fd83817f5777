namespace Platform.Tweens;

/// <summary>The offsets that jumps and punches add on top of their straight-line value.</summary>
public static class TweenShapes
{
    /// <summary>
    /// Height above the straight line of a jump at linear progress <paramref name="t"/>: one
    /// parabola per jump, peaking at <paramref name="power"/> halfway through each jump and exactly
    /// 0 at every landing, so the end point is reached without any vertical remainder.
    /// </summary>
    public static float Hop(float t, float power, int jumps)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var u = t * Math.Max(jumps, 1);
        var within = u - MathF.Floor(u);
        return power * 4f * within * (1f - within);
    }

    /// <summary>
    /// Fraction of a punch's amount at progress <paramref name="t"/>: <paramref name="vibrato"/>
    /// full swings under a linearly fading envelope. Swings away from the punch's direction are
    /// scaled by <paramref name="elasticity"/> (0: it only springs outward; 1: it swings as far back
    /// as out). Exactly 0 at both ends, so a punch ends where it began.
    /// </summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var wave = MathF.Sin(2f * MathF.PI * Math.Max(vibrato, 1) * t);
        if (wave < 0f)
        {
            wave *= Math.Clamp(elasticity, 0f, 1f);
        }

        return wave * (1f - t);
    }
}
