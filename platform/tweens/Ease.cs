namespace Platform.Tweens;

/// <summary>
/// How a tween's progress is shaped over its duration. Each family has an In form (slow start),
/// an Out form (slow end) and an InOut form (slow at both ends). The default is
/// <see cref="OutQuad"/> (see <see cref="Easing.Default"/>).
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Pulls back a little before it sets off (below 0 early on).</summary>
    InBack,

    /// <summary>Overshoots the end and settles back onto it.</summary>
    OutBack,
    InOutBack,

    /// <summary>A growing spring-like wobble before it leaves.</summary>
    InElastic,

    /// <summary>Overshoots and wobbles round the end like a spring coming to rest.</summary>
    OutElastic,
    InOutElastic,
    InBounce,

    /// <summary>Hits the end and bounces on it, each bounce lower, like a dropped ball.</summary>
    OutBounce,
    InOutBounce,

    /// <summary>Flashes between start and end at an even pace; see <see cref="Easing"/> for the whole family.</summary>
    Flash,

    /// <summary>Flashes whose every pass starts slowly and arrives fast.</summary>
    InFlash,

    /// <summary>Flashes whose every pass leaves fast and arrives slowly.</summary>
    OutFlash,

    /// <summary>Flashes whose every pass is slow at both ends: a smooth pulse.</summary>
    InOutFlash,
}
