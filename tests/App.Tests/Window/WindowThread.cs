using System.Collections.Concurrent;

namespace App.Tests;

/// <summary>
/// The one thread every window test runs on, from its constructor through its body to its Dispose.
/// The windowing library and each GL context belong to the thread that set them up, and the test
/// runner would otherwise move tests (and the awaits inside them) between its pool threads: a
/// window opened on one thread and drawn or closed on another fails to open or crashes the process.
/// Awaits inside a test come back here too, since this is the thread's synchronization context.
/// </summary>
internal sealed class WindowThread : SynchronizationContext
{
    public const string Name = "window tests";

    public static readonly WindowThread Instance = new();

    private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> queue = [];
    private readonly Thread thread;

    private WindowThread()
    {
        // Background: the runner ends the process without waiting for this thread.
        thread = new Thread(Loop) { IsBackground = true, Name = Name };
        thread.Start();
    }

    public static bool IsCurrent => Thread.CurrentThread == Instance.thread;

    /// <summary>Runs <paramref name="work"/> on the window thread, and its awaits with it.</summary>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(
            async _ =>
            {
                try
                {
                    done.SetResult(await work());
                }
                catch (Exception failure)
                {
                    done.SetException(failure);
                }
            },
            null);
        return done.Task;
    }

    public override void Post(SendOrPostCallback d, object? state) => queue.Add((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsCurrent)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception thrown)
                {
                    failure = thrown;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new AggregateException(failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    private void Loop()
    {
        SetSynchronizationContext(this);
        foreach (var (callback, state) in queue.GetConsumingEnumerable())
        {
            callback(state);
        }
    }
}
