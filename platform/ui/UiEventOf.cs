/*
 * Hands a value to listeners in the order they were added, walking an array that registration
 * changes replace rather than edit.
 */
using Platform.Objects;

namespace Platform.Ui;

/// <summary>A <see cref="UiEvent"/> that hands its listeners a value.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerArray<Action<T>> listeners = new();
    private readonly string origin;

    public UiEvent(string origin = "UI event") => this.origin = origin;

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>
    /// Drops the latest match only, so a listener added twice stays registered once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Current is read once, so a listener removed mid-raise is still called in this pass.
        foreach (var listener in listeners.Current)
        {
            HookCalls.Guarded(listener, value, origin);
        }
    }
}
