using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Listeners called in the order they were added. Each runs guarded: one that throws is logged
/// and the rest still run. Listeners added or removed while it is raised take effect next time.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerArray<Action> listeners = new();
    private readonly string origin;

    public UiEvent(string origin = "UI event") => this.origin = origin;

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the last registration of this listener, if any.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Current)
        {
            HookCalls.Guarded(listener, origin);
        }
    }
}
