using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// A pool of reusable objects of one reference type. Objects are taken from the end and returned
/// into a random slot; objects destroyed while pooled count as empty and are dropped when met.
/// </summary>
public class SimplePool<T>
    where T : class
{
    private readonly List<T> pool;

    public SimplePool(int initialSize, Func<T?>? createFunction = null, Action<T>? onPush = null, Action<T>? onPop = null)
    {
        pool = new List<T>(Math.Max(initialSize, 0));
        CreateFunction = createFunction;
        OnPush = onPush;
        OnPop = onPop;
        Populate(initialSize);
    }

    public Func<T?>? CreateFunction { get; set; }

    public Action<T>? OnPush { get; set; }

    public Action<T>? OnPop { get; set; }

    /// <summary>Idle entries, dead ones included until they are met.</summary>
    public int Count => pool.Count;

    /// <summary>Creates and pushes objects until the pool holds <paramref name="capacity"/> entries.</summary>
    public void Populate(int capacity)
    {
        var missing = capacity - pool.Count;
        if (missing < 1)
        {
            return;
        }

        var first = Create();
        if (!IsLive(first))
        {
            return;
        }

        Push(first);
        for (var i = 1; i < missing; i++)
        {
            Push(Create());
        }
    }

    /// <summary>The next object to use: the last live idle entry, or a new one.</summary>
    public T? Pop()
    {
        T? result = null;
        while (pool.Count > 0)
        {
            var last = pool.Count - 1;
            var entry = pool[last];
            pool.RemoveAt(last);
            if (IsLive(entry))
            {
                result = entry;
                break;
            }
        }

        result ??= Create();

        // A failed creation hands the hook nothing to work on.
        if (IsLive(result))
        {
            OnPop?.Invoke(result);
            return result;
        }

        return null;
    }

    /// <summary>Returns an object; an empty or destroyed one is ignored. Push each object once.</summary>
    public void Push(T? obj)
    {
        if (!IsLive(obj))
        {
            return;
        }

        OnPush?.Invoke(obj);
        if (pool.Count == 0)
        {
            pool.Add(obj);
            return;
        }

        // Into a random slot, so a returned object is not the next one handed out.
        var slot = GameRandom.Shared.Range(0, pool.Count);
        pool.Add(pool[slot]);
        pool[slot] = obj;
    }

    /// <summary>
    /// Moves the pooled scene objects that lie outside the hub's scene among those kept across
    /// scene loads, and drops the dead entries. Does nothing for plain objects.
    /// </summary>
    public void KeepAcrossSceneLoads()
    {
        if (!typeof(Component).IsAssignableFrom(typeof(T)) && typeof(T) != typeof(SceneObject))
        {
            return;
        }

        var hub = TemplateHubLink.HubObject;
        if (hub is null)
        {
            Log.Error($"A pool of {typeof(T).Name} cannot be kept across scene loads: there is no template hub in the scene.");
            return;
        }

        var hubScene = hub.Scene;
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            if (ObjectOf(pool[i]) is not { } target)
            {
                pool.RemoveAtFast(i);
                continue;
            }

            if (target.Scene != hubScene)
            {
                target.Transform.SetParent(null);
                target.KeepAcrossLoads();
            }
        }
    }

    /// <summary>A non-null reference whose engine object, if it is one, is not destroyed.</summary>
    private static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] T? entry) =>
        entry is ILifetime lifetime ? lifetime.IsAlive : entry is not null;

    private static SceneObject? ObjectOf(T entry) => entry switch
    {
        SceneObject target when target.IsAlive => target,
        Component component when component.IsAlive => component.Object,
        _ => null,
    };

    private T? Create()
    {
        if (CreateFunction is null)
        {
            Log.Error($"A pool of {typeof(T).Name} has no create function; it cannot make an object.");
            return null;
        }

        return CreateFunction();
    }
}
