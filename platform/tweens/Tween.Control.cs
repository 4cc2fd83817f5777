namespace Platform.Tweens;

/// <summary>Control of many tweens at once.</summary>
public readonly partial struct Tween
{
    /// <summary>Tweens not yet ended, including those waiting for their first step.</summary>
    public static int RunningCount => TweenEngine.Current.Count;

    /// <summary>Ends every tween whose target is <paramref name="target"/> (a scene object stands for
    /// its transform): stopped where they stand, or completed. Returns how many ended.</summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenEngine.Current.KillTarget(target, complete);
    }

    /// <summary>Ends every tween whose id equals <paramref name="id"/>. Returns how many ended.</summary>
    public static int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return TweenEngine.Current.KillId(id, complete);
    }

    public static int KillAll(bool complete = false) => TweenEngine.Current.KillAll(complete);

    /// <summary>True while some tween of <paramref name="target"/> has not ended (also during its delay).</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenEngine.Current.IsTweening(target);
    }
}
