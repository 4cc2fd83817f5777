namespace Game.Kit.Values;

/// <summary>A shared whole number: a set tells the listeners which way the value went, and nothing when it stayed.</summary>
public class IntValueSO : ValueAsset
{
    /// <summary>The stored value, as set in the editor; setting it here tells no listener.</summary>
    public int m_value;

    public event Action<int>? OnValueIncreased;

    public event Action<int>? OnValueDecreased;

    public int Value
    {
        get => m_value;
        set
        {
            var old = m_value;
            m_value = value;
            var changed = value > old ? OnValueIncreased : value < old ? OnValueDecreased : null;
            if (changed is null || !BeginNotification())
            {
                return;
            }

            try
            {
                changed(value);
            }
            finally
            {
                EndNotification();
            }
        }
    }
}
