namespace Platform.Testing;

/// <summary>
/// A clock for timer delays that moves only when it is told to: a headless host moves it by each
/// frame's length, so an awaited delay ends in the same frame on every machine. Timers that fall
/// due are fired in due order on the calling thread, with no synchronisation context, so the
/// awaiting code is queued for the next frame's timer continuations just as a real timer's is.
/// </summary>
public sealed class FrameTimers : TimeProvider
{
    private static readonly DateTimeOffset Origin = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<FrameTimer> timers = [];
    private TimeSpan now;

    public override DateTimeOffset GetUtcNow() => Origin + now;

    public override long GetTimestamp() => now.Ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, firing every timer that falls due on the way.</summary>
    public void Advance(TimeSpan by)
    {
        var end = now + by;
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            while (NextDue(end) is { } timer)
            {
                now = timer.Due!.Value;
                timer.Fire();
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }

        now = end;
    }

    private FrameTimer? NextDue(TimeSpan end)
    {
        FrameTimer? next = null;
        lock (timers)
        {
            foreach (var timer in timers)
            {
                if (timer.Due is { } due && due <= end && (next is null || due < next.Due))
                {
                    next = timer;
                }
            }
        }

        return next;
    }

    private sealed class FrameTimer(FrameTimers clock, TimerCallback callback, object? state) : ITimer
    {
        private TimeSpan period = Timeout.InfiniteTimeSpan;

        /// <summary>When it fires next; null while stopped.</summary>
        public TimeSpan? Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                this.period = period;
                Due = dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + dueTime;
                if (!clock.timers.Contains(this))
                {
                    clock.timers.Add(this);
                }
            }

            return true;
        }

        public void Fire()
        {
            lock (clock.timers)
            {
                // A zero or infinite period fires once (a later Change brings it back); otherwise it comes round again.
                Due = period > TimeSpan.Zero && period != Timeout.InfiniteTimeSpan ? Due + period : null;
                if (Due is null)
                {
                    clock.timers.Remove(this);
                }
            }

            callback(state);
        }

        public void Dispose()
        {
            lock (clock.timers)
            {
                Due = null;
                clock.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
