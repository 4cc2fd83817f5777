namespace Game.Kit.Events;

/// <summary>A channel without a payload that listeners join and leave.</summary>
public interface IEvent
{
    void RegisterListener(IEventListener listener);

    void UnregisterListener(IEventListener listener);

    void RaiseEvent();
}
