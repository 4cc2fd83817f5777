using Platform.Frame;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// Steps every tween once per frame in the frame's tween step, scaled tweens by the
/// scaled frame time and unscaled ones by the real frame time. Tweens made since the last step
/// wait in <c>incoming</c> and join at the start of the next one, so a tween created inside a
/// tween callback first moves on the following step. Records are pooled: once the pool has grown
/// to the largest number of tweens alive at one time, creating and stepping allocate nothing.
/// </summary>
internal sealed class TweenEngine : IFrameSystem
{
    private static TweenEngine? current;

    private readonly List<TweenRecord> running = new(256);
    private readonly List<TweenRecord> incoming = new(64);
    private readonly Stack<TweenRecord> idle = new(256);

    /// <summary>The engine of the current runtime; the runtime's reset makes a fresh one.</summary>
    public static TweenEngine Current => current ??= StartFresh();

    /// <summary>Tweens not yet ended, including those waiting for their first step.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in running)
            {
                count += tween.Finished ? 0 : 1;
            }

            foreach (var tween in incoming)
            {
                count += tween.Finished ? 0 : 1;
            }

            return count;
        }
    }

    /// <summary>Tweens not yet ended that will end by themselves: <see cref="Count"/> without the endless loops.</summary>
    public int EndingCount
    {
        get
        {
            var count = 0;
            foreach (var tween in running)
            {
                count += tween.Finished || tween.Loops < 0 ? 0 : 1;
            }

            foreach (var tween in incoming)
            {
                count += tween.Finished || tween.Loops < 0 ? 0 : 1;
            }

            return count;
        }
    }

    /// <summary>Replaces the current engine by an empty one; every tween of the old engine ends
    /// without callbacks and its handles go stale. Part of the runtime reset.</summary>
    public static TweenEngine StartFresh()
    {
        current?.Abandon();
        current = new TweenEngine();
        return current;
    }

    public TweenRecord Rent(TweenKind kind, Transform? transform, System.Numerics.Vector4 end, float duration)
    {
        var record = idle.Count > 0 ? idle.Pop() : new TweenRecord();
        record.Begin(kind, transform, end, duration);
        incoming.Add(record);
        return record;
    }

    public void Step()
    {
        foreach (var record in incoming)
        {
            running.Add(record);
        }

        incoming.Clear();
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;

        // Callbacks may create tweens (they go to incoming) and kill any tween (it is only marked),
        // so the list keeps its shape until the sweep below.
        var count = running.Count;
        var i = 0;
        while (i < count)
        {
            // One guard round the whole run rather than one per tween; a throw resumes after the culprit.
            try
            {
                for (; i < count; i++)
                {
                    var record = running[i];
                    if (!record.Finished)
                    {
                        record.Advance(record.Unscaled ? unscaled : scaled);
                    }
                }
            }
            catch (Exception e)
            {
                running[i].Fail(e);
                i++;
            }
        }

        Sweep();
    }

    public int KillTarget(object target, bool complete)
    {
        target = TweenRecord.NormaliseTarget(target);
        return KillWhere(running, target, null, complete) + KillWhere(incoming, target, null, complete);
    }

    public int KillId(object id, bool complete) => KillWhere(running, null, id, complete) + KillWhere(incoming, null, id, complete);

    public int KillAll(bool complete) => KillWhere(running, null, null, complete) + KillWhere(incoming, null, null, complete);

    public bool IsTweening(object target)
    {
        target = TweenRecord.NormaliseTarget(target);
        return Contains(running, target) || Contains(incoming, target);
    }

    /// <summary>Kills the live tweens that match a target (by reference), an id (by equality) or,
    /// with neither, all of them. Tweens that the kills' callbacks create are left alone.</summary>
    private static int KillWhere(List<TweenRecord> list, object? target, object? id, bool complete)
    {
        var killed = 0;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var record = list[i];
            if (record.Finished)
            {
                continue;
            }

            var matches = target is not null ? ReferenceEquals(record.Target, target) : id is null || Equals(record.Id, id);
            if (matches)
            {
                record.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static bool Contains(List<TweenRecord> list, object target)
    {
        foreach (var record in list)
        {
            if (!record.Finished && ReferenceEquals(record.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var record = running[read];
            if (record.Finished)
            {
                record.Clear();
                idle.Push(record);
            }
            else
            {
                running[write++] = record;
            }
        }

        running.RemoveRange(write, running.Count - write);
    }

    private void Abandon()
    {
        foreach (var record in running)
        {
            record.Drop();
        }

        foreach (var record in incoming)
        {
            record.Drop();
        }

        running.Clear();
        incoming.Clear();
        idle.Clear();
    }
}
