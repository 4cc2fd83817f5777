namespace Game.Kit.Events;

/// <summary>Hears an <see cref="IEvent"/> it registered with.</summary>
public interface IEventListener
{
    void OnEventRaised();
}
