namespace TalloTemplateNamespace;

/// <summary>How the swinging stick's angle at the press turns into a reward multiplier.</summary>
internal static class BonusStick
{
    /// <summary>The angle folded into -180..180 degrees.</summary>
    public static float Fold(float degrees)
    {
        if (!float.IsFinite(degrees))
        {
            return 180f;
        }

        degrees %= 360f;
        while (degrees > 180f)
        {
            degrees -= 360f;
        }

        while (degrees < -180f)
        {
            degrees += 360f;
        }

        return degrees;
    }

    /// <summary>
    /// n + 2 less one for every threshold passed before the first that reaches the folded angle's
    /// size, so with ascending thresholds the stick nearest upright pays most; 2 when none reaches it.
    /// </summary>
    public static int Multiplier(float degrees, float[] thresholds)
    {
        var size = Math.Abs(Fold(degrees));
        var multiplier = thresholds.Length + 2;
        foreach (var threshold in thresholds)
        {
            if (threshold >= size)
            {
                return multiplier;
            }

            multiplier--;
        }

        return multiplier;
    }
}
