namespace Platform.Tweens;

/// <summary>
/// The ease curves: each maps linear progress t in [0, 1] to eased progress, 0 at t = 0 and 1 at
/// t = 1 (Back and Elastic leave [0, 1] on the way; Bounce touches 1 before it settles).
///
/// The Flash family makes the value flash between the start and the end value. Its parameter is
/// the number of passes (at least 1, default 1): pass 1 runs from start to end, pass 2 from end
/// back to start, and so on, each pass taking an equal share of the time. With an odd count the
/// tween ends at its end value; with an even count it ends back where it began (a blink). The
/// forms differ only in the shape of every pass: Flash moves at an even pace, InFlash starts each
/// pass slowly, OutFlash ends each pass slowly and InOutFlash is slow at both ends of every pass,
/// so a single-pass InOutFlash in a yoyo loop gives a soft, even pulse.
/// </summary>
public static class Easing
{
    /// <summary>The ease of a tween that names none.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>How far Back eases pull back or overshoot, unless a tween gives its own.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>Eased progress at <paramref name="t"/>. <paramref name="parameter"/> is the
    /// overshoot of the Back eases and the number of passes of the Flash eases; NaN means the
    /// default; the other eases ignore it.</summary>
    public static float Evaluate(Ease ease, float t, float parameter = float.NaN)
    {
        if (ease >= Ease.Flash)
        {
            return Flash(ease, t, float.IsNaN(parameter) ? 1 : (int)MathF.Round(parameter));
        }

        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var s = float.IsNaN(parameter) ? DefaultOvershoot : parameter;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InQuart => Square(t * t),
            Ease.OutQuart => 1f - Square(Square(1f - t)),
            Ease.InOutQuart => t < 0.5f ? 8f * Square(t * t) : 1f - Square(Square(-2f * t + 2f)) / 2f,
            Ease.InQuint => Square(t * t) * t,
            Ease.OutQuint => 1f - Square(Square(1f - t)) * (1f - t),
            Ease.InOutQuint => t < 0.5f ? 16f * Square(t * t) * t : 1f - Square(Square(-2f * t + 2f)) * (-2f * t + 2f) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - Square(t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - Square(2f * t))) / 2f
                : (MathF.Sqrt(1f - Square(-2f * t + 2f)) + 1f) / 2f,
            Ease.InBack => (s + 1f) * t * t * t - s * t * t,
            Ease.OutBack => 1f + (s + 1f) * Cube(t - 1f) + s * Square(t - 1f),
            Ease.InOutBack => InOutBack(t, s * 1.525f),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Flash(Ease ease, float t, int passes)
    {
        passes = Math.Max(passes, 1);
        t = Math.Clamp(t, 0f, 1f);
        var u = t * passes;
        var pass = (int)MathF.Floor(u);
        var within = u - pass;
        var shaped = ease switch
        {
            Ease.InFlash => 1f - MathF.Cos(within * HalfPi),
            Ease.OutFlash => MathF.Sin(within * HalfPi),
            Ease.InOutFlash => -(MathF.Cos(MathF.PI * within) - 1f) / 2f,
            _ => within,
        };

        // Even passes run start to end, odd passes end to start; t = 1 lands on the start of pass
        // "passes", which is the end value exactly when the count is odd.
        return pass % 2 == 0 ? shaped : 1f - shaped;
    }

    private static float InOutBack(float t, float s) => t < 0.5f
        ? Square(2f * t) * ((s + 1f) * 2f * t - s) / 2f
        : (Square(2f * t - 2f) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) / 2f;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
