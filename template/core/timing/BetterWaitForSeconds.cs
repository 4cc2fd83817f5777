using Platform.Frame;

namespace TalloTemplateNamespace;

/// <summary>
/// Pooled waits for routines, on scaled game time or on real time. A wait goes back to its pool
/// by itself the first time its test finds it over, so steady waiting allocates nothing.
/// </summary>
public static class BetterWaitForSeconds
{
    public const int POOL_INITIAL_SIZE = 4;

    private static Stack<PooledWait> scaledPool = null!;
    private static Stack<PooledWait> realtimePool = null!;

    static BetterWaitForSeconds() => Reset();

    /// <summary>Idle scaled-time waits.</summary>
    public static int IdleScaledCount => scaledPool.Count;

    /// <summary>Idle real-time waits.</summary>
    public static int IdleRealtimeCount => realtimePool.Count;

    /// <summary>A wait that ends <paramref name="seconds"/> of scaled time from now (at once for 0 or less).</summary>
    public static CustomWait Wait(float seconds) => Take(scaledPool, false, seconds);

    /// <summary>A wait that ends <paramref name="seconds"/> of real time from now, whatever the time scale.</summary>
    public static CustomWait WaitRealtime(float seconds) => Take(realtimePool, true, seconds);

    internal static void Reset()
    {
        scaledPool = new Stack<PooledWait>(POOL_INITIAL_SIZE);
        realtimePool = new Stack<PooledWait>(POOL_INITIAL_SIZE);
        for (var i = 0; i < POOL_INITIAL_SIZE; i++)
        {
            scaledPool.Push(new PooledWait(false));
            realtimePool.Push(new PooledWait(true));
        }
    }

    private static PooledWait Take(Stack<PooledWait> pool, bool realtime, float seconds)
    {
        var wait = pool.Count > 0 ? pool.Pop() : new PooledWait(realtime);
        wait.Initialize(seconds);
        return wait;
    }

    /// <summary>One wait of either clock; it returns to the pool of its own clock.</summary>
    private sealed class PooledWait(bool realtime) : CustomWait
    {
        private double waitUntil;

        // A test asked again after the wait ended must not pool it a second time: two routines
        // would later be handed the same object.
        private bool handedOut;

        public bool IsRealtime { get; } = realtime;

        public override bool KeepWaiting
        {
            get
            {
                if (!handedOut)
                {
                    return false;
                }

                if (Now(IsRealtime) < waitUntil)
                {
                    return true;
                }

                handedOut = false;
                (IsRealtime ? realtimePool : scaledPool).Push(this);
                return false;
            }
        }

        public void Initialize(float seconds)
        {
            waitUntil = Now(IsRealtime) + seconds;
            handedOut = true;
        }

        private static double Now(bool realtime) => realtime ? Time.RealtimeSinceStartup : Time.ElapsedPrecise;
    }
}
