using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Listeners called in the order they were added. Each runs guarded: one that throws is logged
/// and the rest still run. Listeners added or removed while it is raised take effect next time.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private readonly string origin;

    public UiEvent(string origin = "UI event") => this.origin = origin;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes the last registration of this listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var index = listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            listeners.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (listeners.Count == 0)
        {
            return;
        }

        foreach (var listener in listeners.ToArray())
        {
            HookCalls.Guarded(listener, origin);
        }
    }
}
