using System.Collections;
using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// Runs a callback once or repeatedly after a delay, from routines hosted on a "Delay Manager"
/// object of its own that survives scene loads (and is made again if it is destroyed).
/// </summary>
public sealed class DelayManager : Component
{
    public const string HostName = "Delay Manager";

    private static LiveRef<DelayManager> mono;

    private static DelayManager GetMono
    {
        get
        {
            if (mono.Value is { } host)
            {
                return host;
            }

            var holder = new SceneObject(HostName);
            holder.KeepAcrossLoads();
            host = holder.AddComponent<DelayManager>();
            mono.Value = host;
            return host;
        }
    }

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="t"/> seconds (real time when
    /// <paramref name="realtime"/>), then <paramref name="repeat"/> more times, each <paramref name="t"/>
    /// seconds after the previous call; a negative <paramref name="repeat"/> repeats until
    /// <see cref="KillAll"/>. An empty callback or a delay of 0 or less schedules nothing.
    /// </summary>
    public static void WaitAndInvoke(Action? callback, float t = 1f, bool realtime = false, int repeat = 0)
    {
        if (callback is null || !(t > 0f))
        {
            return;
        }

        var host = GetMono;
        host.StartRoutine(WaitAndInvokeCoroutine(callback, t, realtime, repeat));
    }

    /// <summary>The same, passing <paramref name="parameterValue"/> to every call.</summary>
    public static void WaitAndInvoke<T>(Action<T>? callback, T parameterValue, float t = 1f, bool realtime = false, int repeat = 0)
    {
        if (callback is null || !(t > 0f))
        {
            return;
        }

        var host = GetMono;
        host.StartRoutine(WaitAndInvokeCoroutine(callback, parameterValue, t, realtime, repeat));
    }

    /// <summary>Drops every pending call and repetition.</summary>
    public static void KillAll() => GetMono.StopAllRoutines();

    private static IEnumerator WaitAndInvokeCoroutine(Action callback, float t, bool realtime, int repeat)
    {
        yield return realtime ? BetterWaitForSeconds.WaitRealtime(t) : BetterWaitForSeconds.Wait(t);
        callback();
        if (repeat != 0)
        {
            WaitAndInvoke(callback, t, realtime, Remaining(repeat));
        }
    }

    private static IEnumerator WaitAndInvokeCoroutine<T>(Action<T> callback, T parameterValue, float t, bool realtime, int repeat)
    {
        yield return realtime ? BetterWaitForSeconds.WaitRealtime(t) : BetterWaitForSeconds.Wait(t);
        callback(parameterValue);
        if (repeat != 0)
        {
            WaitAndInvoke(callback, parameterValue, t, realtime, Remaining(repeat));
        }
    }

    // An endless repetition stays endless instead of counting down towards the int range's end.
    private static int Remaining(int repeat) => repeat < 0 ? repeat : repeat - 1;
}
