/*
 * A job for the animation system that logs instead of animating. The system calls Execute with the
 * frame's time, or with infinity to complete the job, and Clear when the job goes back to the
 * pool. Both write into the static Steps list, so its order shows the order across jobs.
 */
using Platform.Objects;
using TalloTemplateNamespace;

namespace Template.Tests.Animation;

/// <summary>A job on a target that writes each step it takes into <see cref="Steps"/> and ends after <see cref="Duration"/> seconds.</summary>
public sealed class TestJob : IAnimationJob
{
    public static List<string> Steps { get; } = [];

    public string Name { get; set; } = "";

    public ILifetime? Target { get; set; }

    public float Duration { get; set; } = float.MaxValue;

    public float Elapsed { get; private set; }

    public bool Throws { get; set; }

    /// <summary>Runs during the job's completion step.</summary>
    public Action? OnComplete { get; set; }

    public bool Execute(float deltaTime)
    {
        // Written before the throw below, so a job that breaks still leaves its line.
        Steps.Add(float.IsPositiveInfinity(deltaTime) ? $"{Name} complete" : $"{Name} {deltaTime:0.####}");
        if (Throws)
        {
            throw new InvalidOperationException($"{Name} broke");
        }

        Elapsed = JobProgress.Advance(Elapsed, deltaTime);
        if (float.IsPositiveInfinity(deltaTime))
        {
            OnComplete?.Invoke();
        }

        // True asks for another step. With a duration of 0.25, one step of 0.25 already gives
        // false and ends the job.
        return !JobProgress.IsDone(Elapsed, Duration);
    }

    public bool CheckAnimatedObject(object animatedObject) => ReferenceEquals(animatedObject, Target);

    public bool IsValid() => Alive.Is(Target);

    public void Clear()
    {
        // Must come before the name is reset, or the line would not say which job was cleared.
        Steps.Add($"{Name} cleared");
        Name = "";
        Target = null;
        Elapsed = 0f;
        Duration = float.MaxValue;
        // The pool hands this same object out again, so a leftover Throws or OnComplete would act
        // in a job that never asked for it.
        Throws = false;
        OnComplete = null;
    }
}
