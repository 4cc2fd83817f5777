using Platform.Logging;

namespace TalloTemplateNamespace;

/// <summary>
/// The runner of one job type: its running jobs and its idle pool. Made on the first job of its
/// type and registered once with the hub's animation module, which steps it every frame. A job
/// that throws ends alone, with one log entry naming its type; the other jobs run on.
/// </summary>
public class AnimationSystem<T> : IAnimationSystem
    where T : class, IAnimationJob, new()
{
    public const int DEFAULT_INITIAL_CAPACITY = 4;

    private static AnimationSystem<T>? instance;

    private readonly List<T> animations;
    private readonly List<T> animationsPool;
    private float animationSpeed;

    static AnimationSystem() => TemplateRuntime.OnReset(static () => instance = null);

    private AnimationSystem(int initialCapacity, float animationSpeed = 1f)
    {
        initialCapacity = Math.Max(initialCapacity, 0);
        animations = new List<T>(initialCapacity);
        animationsPool = new List<T>(initialCapacity);
        this.animationSpeed = animationSpeed;
        PopulatePool(initialCapacity);

        var module = HubAnimation.Module;
        if (module is null)
        {
            Log.Error($"The template hub has no animation module: jobs of {typeof(T).Name} are taken but never stepped.");
            return;
        }

        module.RegisterAnimationSystem(this);
    }

    /// <summary>Jobs of this type running now (0 before the first).</summary>
    public static int RunningCount => instance?.animations.Count ?? 0;

    /// <summary>Idle jobs of this type in the pool (0 before the first).</summary>
    public static int IdleCount => instance?.animationsPool.Count ?? 0;

    public static bool HasRunner => instance is not null;

    /// <summary>A job that is already running; set its fields at once (its first step comes with the next module step).</summary>
    public static T NewAnimation()
    {
        instance ??= new AnimationSystem<T>(DEFAULT_INITIAL_CAPACITY);
        return instance.NewAnimationInternal();
    }

    /// <summary>Removes every running job that works on <paramref name="animatedObject"/>, completing the valid ones when asked.</summary>
    public static void StopAnimation(object animatedObject, bool completeAnimations = true) =>
        instance?.StopAnimationInternal(animatedObject, completeAnimations);

    public static void StopAllAnimations(bool completeAnimations = true) => instance?.Clear(false, completeAnimations);

    /// <summary>Makes the runner with this pool size and speed, or tops its pool up and sets its speed.</summary>
    public static void Initialize(int initialCapacity, float animationSpeed = 1f)
    {
        if (instance is null)
        {
            instance = new AnimationSystem<T>(initialCapacity, animationSpeed);
            return;
        }

        instance.PopulatePool(initialCapacity);
        instance.animationSpeed = animationSpeed;
    }

    /// <summary>Forgets the runner without touching its jobs; the next job of this type makes a fresh one.</summary>
    public static void Kill()
    {
        if (instance is null)
        {
            return;
        }

        HubAnimation.Module?.UnregisterAnimationSystem(instance);
        instance = null;
    }

    public virtual void Execute(float deltaTime)
    {
        var step = deltaTime * animationSpeed;
        for (var i = animations.Count - 1; i >= 0; i--)
        {
            if (!Run(animations[i], step))
            {
                RemoveAnimationAt(i, false);
            }
        }
    }

    public virtual void Clear(bool invalidAnimationsOnly, bool completeAnimations = true)
    {
        if (invalidAnimationsOnly)
        {
            for (var i = animations.Count - 1; i >= 0; i--)
            {
                if (!animations[i].IsValid())
                {
                    RemoveAnimationAt(i, completeAnimations);
                }
            }

            return;
        }

        // A completion step may take a new job of this type: it is appended after the jobs being
        // cleared and must keep running, so only the jobs that were there are dropped.
        var count = animations.Count;
        for (var i = count - 1; i >= 0; i--)
        {
            var job = animations[i];
            if (completeAnimations && job.IsValid())
            {
                Run(job, float.PositiveInfinity);
            }

            Retire(job);
        }

        animations.RemoveRange(0, count);
    }

    private T NewAnimationInternal()
    {
        T job;
        if (animationsPool.Count == 0)
        {
            job = new T();
        }
        else
        {
            var last = animationsPool.Count - 1;
            job = animationsPool[last];
            animationsPool.RemoveAt(last);
        }

        animations.Add(job);
        return job;
    }

    private void StopAnimationInternal(object animatedObject, bool completeAnimations)
    {
        for (var i = animations.Count - 1; i >= 0; i--)
        {
            if (animations[i].CheckAnimatedObject(animatedObject))
            {
                RemoveAnimationAt(i, completeAnimations);
            }
        }
    }

    private void RemoveAnimationAt(int index, bool completeAnimation)
    {
        var job = animations[index];
        if (completeAnimation && job.IsValid())
        {
            Run(job, float.PositiveInfinity);
        }

        Retire(job);

        // The completion step may have appended a job; whatever is last fills the gap.
        animations.RemoveAtFast(index);
    }

    private void PopulatePool(int capacity)
    {
        while (animationsPool.Count < capacity)
        {
            animationsPool.Add(new T());
        }
    }

    private void Retire(T job)
    {
        try
        {
            job.Clear();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"clearing the animation job {typeof(T).Name}");
        }

        animationsPool.Add(job);
    }

    private static bool Run(T job, float deltaTime)
    {
        try
        {
            return job.Execute(deltaTime);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"the animation job {typeof(T).Name}");
            return false;
        }
    }
}
