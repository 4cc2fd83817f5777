/*
 * Runs routines from two places: Start gives a new routine its first step at once through Advance,
 * and Step later resumes those whose wait IsReady reports as over. Advance turns what the body
 * yields into the Wait and Deadline that IsReady tests. Running routines sit both in the shared
 * Running list and in their owner's own list. Stopping takes a routine off the owner's list and
 * clears its flag, but its entry in Running stays until the sweep that ends Step.
 */
using System.Collections;
using System.Reflection;
using Platform.Logging;

namespace Platform.Frame;

/// <summary>
/// Steps routines once per frame, after the every-frame hooks. Each wait is tested once per frame;
/// a routine never takes two steps in one frame, so its first step (inside the start call) and its
/// second are at least a frame apart.
/// </summary>
internal static class RoutineScheduler
{
    /// <summary>
    /// Append-only while a pass runs, so indexes hold even when bodies start or stop routines.
    /// </summary>
    private static readonly List<Routine> Running = [];
    private static readonly Predicate<Routine> Finished = r => !r.IsRunning;
    private static bool hasFinished;

    public static Routine Start(IRoutineOwner owner, IEnumerator body, string? methodName)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, methodName);
        // The caller gets a finished routine, not null; its body is never stepped.
        if (!owner.CanRunRoutines)
        {
            Log.Error($"Cannot start a routine on {owner.GetType().Name} of '{owner.ObjectName}': its object is inactive or destroyed.");
            routine.IsRunning = false;
            return routine;
        }

        (owner.Routines ??= []).Add(routine);
        // Listed before its first step, so a body that stops itself or its owner's routines at
        // once is found.
        Running.Add(routine);
        Advance(routine);
        return routine;
    }

    public static Routine? StartByName(IRoutineOwner owner, string methodName)
    {
        // Matches only an overload without parameters; a private method declared in a base class
        // of the owner is not found.
        var method = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"{owner.GetType().Name} has no routine method '{methodName}' without arguments.");
            return null;
        }

        IEnumerator body;
        try
        {
            // For an iterator method this only creates the enumerator; its code first runs in
            // Start. What a plain method throws arrives wrapped, so the inner exception is logged.
            body = (IEnumerator)method.Invoke(owner, null)!;
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, $"{owner.GetType().Name}.{methodName} on '{owner.ObjectName}'");
            return null;
        }

        return Start(owner, body, methodName);
    }

    /// <summary>Routines still running on <paramref name="owner"/> that were started by <paramref name="methodName"/>.</summary>
    public static int CountRunning(IRoutineOwner owner, string methodName)
    {
        var count = 0;
        foreach (var routine in owner.Routines ?? [])
        {
            count += routine.IsRunning && routine.MethodName == methodName ? 1 : 0;
        }

        return count;
    }

    public static void Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
        {
            return;
        }

        routine.IsRunning = false;
        routine.Owner.Routines?.Remove(routine);
        hasFinished = true;
    }

    public static void StopByName(IRoutineOwner owner, string methodName)
    {
        if (owner.Routines is not { } routines)
        {
            return;
        }

        // A copy, because Stop removes from the list being walked.
        foreach (var routine in routines.ToArray())
        {
            if (routine.MethodName == methodName)
            {
                Stop(routine);
            }
        }
    }

    public static void StopAll(IRoutineOwner owner)
    {
        if (owner.Routines is not { Count: > 0 } routines)
        {
            return;
        }

        // Flags are cleared directly, since calling Stop here would change the list during the
        // loop.
        foreach (var routine in routines)
        {
            routine.IsRunning = false;
        }

        routines.Clear();
        hasFinished = true;
    }

    /// <summary>One pass over the routines that were running when the pass began.</summary>
    public static void Step()
    {
        var frame = Time.FrameCount;
        // Routines started during the pass land past this count; Start has already stepped them.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            // A routine started earlier in frame 10 is skipped here in frame 10 and can take its
            // second step in frame 11.
            if (!routine.IsRunning || routine.LastStepFrame == frame)
            {
                continue;
            }

            if (IsReady(routine))
            {
                Advance(routine);
            }
        }

        if (hasFinished)
        {
            Running.RemoveAll(Finished);
            hasFinished = false;
        }
    }

    internal static void Reset()
    {
        Running.Clear();
        hasFinished = false;
    }

    private static bool IsReady(Routine routine)
    {
        switch (routine.Wait)
        {
            case null:
                return true;
            case WaitSeconds:
                return Time.ElapsedPrecise >= routine.Deadline;
            case WaitRealSeconds:
                return Time.RealtimeSinceStartup >= routine.Deadline;
            // Ended, failed and stopped all count as done. A nested routine sits after its parent
            // in Running, so when it ends in its own turn the parent resumes a frame later.
            case Routine other:
                return !other.IsRunning;
            case CustomWait custom:
                // A throwing wait ends only its own routine; the pass goes on.
                try
                {
                    return !custom.KeepWaiting;
                }
                catch (Exception e)
                {
                    Report(routine, e);
                    Stop(routine);
                    return false;
                }

            default:
                return true;
        }
    }

    private static void Advance(Routine routine)
    {
        routine.LastStepFrame = Time.FrameCount;
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e)
        {
            Report(routine, e);
            more = false;
        }

        // Tested before Current is read, so a nested enumerator yielded by a stopped routine is
        // not started.
        if (!routine.IsRunning)
        {
            // The step stopped its own routine (or deactivated its object).
            return;
        }

        if (!more)
        {
            Stop(routine);
            return;
        }

        var wait = routine.Body.Current;
        switch (wait)
        {
            case WaitSeconds seconds:
                // Must use the clock IsReady compares with. Two seconds yielded at 12.0 give 14.0;
                // if the routine resumes at 14.1, its next wait counts from 14.1.
                routine.Deadline = Time.ElapsedPrecise + seconds.Seconds;
                break;
            case WaitRealSeconds real:
                routine.Deadline = Time.RealtimeSinceStartup + real.Seconds;
                break;
            case IEnumerator nested:
                // The nested routine has no name, so StopByName on its parent leaves it running,
                // while StopAll ends both.
                wait = Start(routine.Owner, nested, null);
                break;
        }

        routine.Wait = wait;
    }

    private static void Report(Routine routine, Exception e) =>
        Log.Exception(e, $"routine {routine.MethodName ?? routine.Body.GetType().Name} of {routine.Owner.GetType().Name} on '{routine.Owner.ObjectName}'");
}
