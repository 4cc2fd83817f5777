namespace Game.Kit.Values;

/// <summary>A shared value whose every set stores it, then tells the listeners, also when it did not change.</summary>
public abstract class NotifyingValue<T> : ValueAsset
{
    /// <summary>The stored value, as set in the editor; setting it here tells no listener.</summary>
    public T m_value = default!;

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => m_value;
        set
        {
            m_value = value;
            if (!BeginNotification())
            {
                return;
            }

            try
            {
                OnValueChanged?.Invoke(value);
            }
            finally
            {
                EndNotification();
            }
        }
    }
}
