namespace Platform.Tweens;

/// <summary>
/// A handle to one running tween. Tweens are pooled, so a handle is a reference plus the
/// generation it was made for: once its tween has ended (completed, killed or dropped) every
/// option and control on the handle does nothing and <see cref="IsActive"/> is false, even if the
/// pooled record has since been reused. The default handle is one that never had a tween.
///
/// Options return the handle so they chain; set them in the call that creates the tween (a tween
/// reads its start value and speed-based duration when it starts, after its delay). Each callback
/// option replaces the callback set before. Callbacks run on the main thread inside the tween step;
/// what they throw is logged with the tween's target and the tween goes on.
/// </summary>
public readonly partial struct Tween
{
    private readonly TweenRecord? record;
    private readonly int generation;

    internal Tween(TweenRecord record)
    {
        this.record = record;
        generation = record.Generation;
    }

    /// <summary>True until the tween completes, is killed, or is dropped because its target is gone.</summary>
    public bool IsActive => Live is not null;

    /// <summary>True once the delay is over and the start value has been read, while the tween lives.</summary>
    public bool HasStarted => Live?.Started ?? false;

    /// <summary>Loops finished so far, while the tween lives.</summary>
    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    /// <summary>The object the tween belongs to: the transform for transform tweens, unless set otherwise.</summary>
    public object? Target => Live?.Target;

    public object? Id => Live?.Id;

    private TweenRecord? Live => record is not null && record.Generation == generation ? record : null;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } live)
        {
            live.Ease = ease;
            live.EaseParameter = float.NaN;
            live.Curve = null;
        }

        return this;
    }

    /// <summary>An ease with its parameter: the overshoot of the Back eases, the number of passes
    /// of the Flash eases (see <see cref="Easing"/>); the other eases ignore it.</summary>
    public Tween SetEase(Ease ease, float parameter)
    {
        if (Live is { } live)
        {
            live.Ease = ease;
            live.EaseParameter = parameter;
            live.Curve = null;
        }

        return this;
    }

    /// <summary>A curve of one's own, mapping linear progress 0..1 to eased progress.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Live is { } live)
        {
            live.Curve = curve;
        }

        return this;
    }

    /// <summary>Seconds (on the tween's own clock) before it starts; negative counts as 0.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } live)
        {
            live.Delay = float.IsFinite(seconds) ? MathF.Max(seconds, 0f) : 0f;
        }

        return this;
    }

    /// <summary>How many loops to run: a negative count loops without end, 0 counts as 1.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } live)
        {
            live.Loops = count < 0 ? -1 : Math.Max(count, 1);
            live.LoopType = type;
        }

        return this;
    }

    /// <summary>Runs on real time, so it goes on while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } live)
        {
            live.Unscaled = unscaled;
        }

        return this;
    }

    /// <summary>Reads the duration given at creation as a speed, in units (degrees for rotations)
    /// per second; the duration becomes distance / speed when the tween starts. Punches ignore it.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Live is { } live && !live.Started)
        {
            live.SpeedBased = speedBased;
        }

        return this;
    }

    /// <summary>An id to kill it by (<see cref="KillById"/>); compared by equality.</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } live)
        {
            live.Id = id;
        }

        return this;
    }

    /// <summary>The object to kill it by (<see cref="KillTweensOf"/>), compared by reference; a
    /// scene object stands for its transform. A target that can be destroyed drops the tween, without
    /// callbacks, once it is gone (a transform tween is also dropped when its own transform goes).</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Runs once, when the delay is over and the start value has been read.</summary>
    public Tween OnStart(Action callback)
    {
        if (Live is { } live)
        {
            live.OnStart = callback;
        }

        return this;
    }

    /// <summary>Runs at the end of every loop, the last one included (before the completion callback).</summary>
    public Tween OnStepComplete(Action callback)
    {
        if (Live is { } live)
        {
            live.OnStepComplete = callback;
        }

        return this;
    }

    /// <summary>Runs once, when the last loop ends or the tween is completed on purpose; never on a plain kill.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } live)
        {
            live.OnComplete = callback;
        }

        return this;
    }

    /// <summary>Runs once when the tween ends by completing or by a kill (after the completion
    /// callback, if any); not when it is dropped because its target is gone.</summary>
    public Tween OnKill(Action callback)
    {
        if (Live is { } live)
        {
            live.OnKill = callback;
        }

        return this;
    }

    /// <summary>Stops the tween where it stands, or with <paramref name="complete"/> as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>
    /// Ends the tween at once where its loops would have ended: the end value, or for a yoyo with
    /// an even count the start value, or for incremental loops the last loop's end. An endless tween
    /// ends where the loop under way ends. A tween still in its delay starts first (its start
    /// callback runs). Then the completion and kill callbacks run; the loop callback does not.
    /// </summary>
    public void Complete() => Live?.Kill(complete: true);
}
