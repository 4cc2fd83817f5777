using System.Numerics;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// The pooled state of one tween, and how it advances. Handed out through <see cref="Tween"/>
/// handles; <see cref="Generation"/> moves on whenever the tween ends, so a handle kept past
/// that point stops reaching the record, even after the record is reused for a new tween.
/// </summary>
internal sealed partial class TweenRecord
{
    /// <summary>Slack on time comparisons, so that a second made of sixty float frames still counts as a second.</summary>
    private const float TimeSlack = 1e-5f;

    /// <summary>Loops shorter than this complete one per step, so a near-zero loop cannot spin a step forever.</summary>
    private const float ShortestLoop = 1e-4f;

    // What it animates.
    public TweenKind Kind;
    public Transform? Transform;
    public int AxisIndex;
    public Vector3 TurnAxis;
    public Vector4 End;
    public float Power;
    public int Jumps;
    public int Vibrato;
    public float Elasticity;
    public ValueChannel? Channel;
    public object? State;
    public Delegate? Getter;
    public Delegate? Setter;

    // Whom it belongs to.
    public object? Target;
    public object? Id;
    private ILifetime? targetLife;

    // Options.
    public float Duration;
    public bool SpeedBased;
    public float Delay;
    public Ease Ease;
    public float EaseParameter;
    public Func<float, float>? Curve;
    public int Loops;
    public LoopType LoopType;
    public bool Unscaled;
    public Action? OnStart;
    public Action? OnStepComplete;
    public Action? OnComplete;
    public Action? OnKill;

    // Progress.
    private bool backward;
    private float delayElapsed;
    private float elapsed;
    private float length;
    private Vector4 from;
    private Vector4 to;
    private float turned;
    private float arc;
    private float arcSine;

    public int Generation { get; private set; }

    public bool Finished { get; private set; }

    public bool Started { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>A scene object stands for its transform, which is what transform tweens target.</summary>
    public static object NormaliseTarget(object target) => target is SceneObject sceneObject ? sceneObject.Transform : target;

    public void Begin(TweenKind kind, Transform? transform, Vector4 end, float duration)
    {
        Kind = kind;
        Transform = transform;
        End = end;
        Duration = float.IsFinite(duration) ? MathF.Max(duration, 0f) : 0f;
        Ease = Easing.Default;
        EaseParameter = float.NaN;
        Loops = 1;
        SetTarget(transform);
        Finished = false;
    }

    public void SetTarget(object? target)
    {
        Target = target is null ? null : NormaliseTarget(target);
        targetLife = Target switch
        {
            Transform t => t.Object,
            ILifetime life => life,
            _ => null,
        };

        if (ReferenceEquals(targetLife, Transform?.Object))
        {
            // The transform's own check covers it; one presence test per step is enough.
            targetLife = null;
        }
    }

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds of its own clock.</summary>
    public void Advance(float dt)
    {
        if (!TargetAlive())
        {
            Drop();
            return;
        }

        if (dt <= 0f || (!Started && !StartAfterDelay(ref dt)))
        {
            return;
        }

        elapsed += dt;
        if (elapsed + TimeSlack >= length)
        {
            EndLoops();
            return;
        }

        Apply(elapsed / length);
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first lands where its loops end.</summary>
    public void Kill(bool complete)
    {
        if (Finished)
        {
            return;
        }

        if (!complete)
        {
            Finish(completed: false);
            return;
        }

        try
        {
            CompleteNow();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Logs what reading or writing the tween's value threw and drops the tween, so a
    /// broken setter is reported once instead of every frame.</summary>
    public void Fail(Exception exception)
    {
        Log.Exception(exception, $"a tween of {DescribeTarget()}");
        Drop();
    }

    /// <summary>Ends the tween without any callback: its target is gone, or the runtime was reset.</summary>
    public void Drop()
    {
        if (!Finished)
        {
            Finished = true;
            Generation++;
        }
    }

    /// <summary>Forgets everything but the generation, so the pool holds no references.</summary>
    public void Clear()
    {
        Transform = null;
        Channel = null;
        State = null;
        Getter = null;
        Setter = null;
        Target = null;
        targetLife = null;
        Id = null;
        Curve = null;
        OnStart = null;
        OnStepComplete = null;
        OnComplete = null;
        OnKill = null;
        SpeedBased = false;
        Delay = 0f;
        LoopType = LoopType.Restart;
        Unscaled = false;
        backward = false;
        delayElapsed = 0f;
        elapsed = 0f;
        length = 0f;
        turned = 0f;
        Started = false;
        CompletedLoops = 0;
    }

    private bool TargetAlive() => (Transform is null || Transform.Object.IsAlive) && (targetLife is null || targetLife.IsAlive);

    /// <summary>Counts down the delay; once it is over the tween starts and keeps the time left over.</summary>
    private bool StartAfterDelay(ref float dt)
    {
        delayElapsed += dt;
        if (delayElapsed + TimeSlack < Delay)
        {
            return false;
        }

        dt = MathF.Max(delayElapsed - Delay, 0f);
        Start();
        return !Finished;
    }

    /// <summary>Runs the ends of every loop that the elapsed time has passed, then the value within the next.</summary>
    private void EndLoops()
    {
        while (elapsed + TimeSlack >= length)
        {
            elapsed = length > 0f ? MathF.Max(elapsed - length, 0f) : 0f;
            Apply(1f);
            CompletedLoops++;
            Invoke(OnStepComplete, "loop");
            if (Finished)
            {
                return;
            }

            if (Loops > 0 && CompletedLoops >= Loops)
            {
                Finish(completed: true);
                return;
            }

            NextLoop();
            if (length < ShortestLoop)
            {
                return;
            }
        }

        Apply(elapsed / length);
    }

    private void CompleteNow()
    {
        if (!TargetAlive())
        {
            Drop();
            return;
        }

        if (!Started)
        {
            Start();
            if (Finished)
            {
                return;
            }
        }

        if (Loops > 0)
        {
            // Walk the remaining loop changes (yoyo direction, incremental offsets) without their callbacks.
            while (CompletedLoops < Loops - 1)
            {
                CompletedLoops++;
                NextLoop();
            }

            CompletedLoops = Loops;
        }
        else
        {
            // An endless tween has no last loop: the one under way becomes it.
            CompletedLoops++;
        }

        Apply(1f);
        Finish(completed: true);
    }

    private void Start()
    {
        ReadStart();
        length = SpeedBased && Kind is not (TweenKind.PunchScale or TweenKind.PunchPosition)
            ? (Duration > 0f ? Distance() / Duration : 0f)
            : Duration;
        Started = true;
        Invoke(OnStart, "start");
    }

    private void Finish(bool completed)
    {
        Finished = true;
        Generation++;
        if (completed)
        {
            Invoke(OnComplete, "completion");
        }

        Invoke(OnKill, "kill");
    }

    private void NextLoop()
    {
        if (LoopType == LoopType.Yoyo)
        {
            backward = !backward;
        }
        else if (LoopType == LoopType.Incremental)
        {
            if (Kind is TweenKind.WorldRotate or TweenKind.LocalRotate)
            {
                var change = AsQuaternion(to) * Quaternion.Inverse(AsQuaternion(from));
                from = to;
                to = AsVector(Quaternion.Normalize(change * AsQuaternion(to)));
                MeasureArc();
            }
            else
            {
                var change = to - from;
                from = to;
                to += change;
            }
        }
    }

    private void Invoke(Action? callback, string which)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"the {which} callback of a tween of {DescribeTarget()}");
        }
    }

    private string DescribeTarget() => Target switch
    {
        null => "no target",
        Transform t => $"'{t.Object.Name}'",
        _ => Target.ToString() ?? Target.GetType().Name,
    };
}
