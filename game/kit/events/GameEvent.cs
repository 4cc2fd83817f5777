using Game.Kit.Values;
using Platform.Objects;

namespace Game.Kit.Events;

/// <summary>
/// A shared event asset. Listeners are held once each, in the order they registered; they are
/// never stored with the asset, so every load starts without any. A response may raise the same
/// event again, which runs a whole nested raise at once; past <see cref="NestingGuard.MaxDepth"/>
/// levels the nested raise is skipped with a warning instead of overflowing the stack.
/// </summary>
public class GameEvent : DataAsset, IEvent
{
    private readonly List<IEventListener> m_gameEventListeners = [];
    private readonly NestingGuard nesting = new();

    public virtual void RegisterListener(IEventListener listener)
    {
        if (!m_gameEventListeners.Contains(listener))
        {
            m_gameEventListeners.Add(listener);
        }
    }

    public virtual void UnregisterListener(IEventListener listener) => m_gameEventListeners.Remove(listener);

    /// <summary>
    /// Calls the listeners by index, reading the count before every step: one registered during
    /// the raise is called in it too, and when a listener at or before the current place leaves,
    /// the one that moves into the current place is passed over in this raise.
    /// </summary>
    public virtual void RaiseEvent()
    {
        if (!nesting.TryEnter(this, "raised the event again", "the nested raise is skipped."))
        {
            return;
        }

        try
        {
            for (var i = 0; i < m_gameEventListeners.Count; i++)
            {
                m_gameEventListeners[i].OnEventRaised();
            }
        }
        finally
        {
            nesting.Exit();
        }
    }
}
