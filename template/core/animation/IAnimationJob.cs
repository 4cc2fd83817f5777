namespace TalloTemplateNamespace;

/// <summary>
/// A small pooled per-frame job of the animation runner. A job type has a public constructor
/// without arguments; the caller fills a job's fields after taking it.
/// </summary>
public interface IAnimationJob
{
    /// <summary>Advances the job; true while it runs. Positive infinity runs it straight to its end.</summary>
    bool Execute(float deltaTime);

    /// <summary>Whether the job works on <paramref name="animatedObject"/>.</summary>
    bool CheckAnimatedObject(object animatedObject);

    /// <summary>Whether the job's target still exists.</summary>
    bool IsValid();

    /// <summary>Drops the job's references before it goes back to the pool.</summary>
    void Clear();
}
