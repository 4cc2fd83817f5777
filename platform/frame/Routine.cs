using System.Collections;

namespace Platform.Frame;

/// <summary>
/// A resumable routine running on a component. Yield null for the next frame, a
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="CustomWait"/>, another
/// <see cref="Routine"/> (several may wait on one) or a nested <see cref="IEnumerator"/>, which runs
/// as a routine of its own on the same component.
/// </summary>
public sealed class Routine
{
    internal Routine(IRoutineOwner owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        Body = body;
        MethodName = methodName;
    }

    internal IRoutineOwner Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }

    internal string? MethodName { get; }

    internal object? Wait { get; set; }

    internal double Deadline { get; set; }

    internal int LastStepFrame { get; set; }
}
