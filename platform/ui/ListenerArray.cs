namespace Platform.Ui;

/// <summary>
/// The listeners of a UI event, copied on change instead of on raise: a raise walks the array it
/// started with (so listeners added or removed meanwhile take effect next time) and allocates
/// nothing, which matters for values raised every frame, such as a slider followed by a gauge.
/// </summary>
internal sealed class ListenerArray<TListener>
    where TListener : Delegate
{
    public TListener[] Current { get; private set; } = [];

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Current = [.. Current, listener];
    }

    /// <summary>Removes the last registration of this listener, if any.</summary>
    public void Remove(TListener listener)
    {
        var index = Array.LastIndexOf(Current, listener);
        if (index >= 0)
        {
            Current = [.. Current.AsSpan(0, index), .. Current.AsSpan(index + 1)];
        }
    }

    public void Clear() => Current = [];
}
