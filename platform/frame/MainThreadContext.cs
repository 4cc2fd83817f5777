using System.Collections.Concurrent;
using Platform.Logging;

namespace Platform.Frame;

/// <summary>
/// The synchronisation context of the game's main thread. Continuations posted from any thread
/// (an awaited <c>Task.Delay</c>, say) queue here and run early in the next frame, right after input, so game
/// state is only ever touched on the main thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    internal MainThreadContext(Thread mainThread) => MainThread = mainThread;

    public Thread MainThread { get; }

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Thread.CurrentThread == MainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(
            s =>
            {
                try
                {
                    d(s);
                }
                finally
                {
                    done.Set();
                }
            },
            state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; what those continuations queue waits a frame.</summary>
    internal void RunQueued()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, "a continuation on the main thread");
            }
        }
    }

    internal void Clear() => queue.Clear();
}
