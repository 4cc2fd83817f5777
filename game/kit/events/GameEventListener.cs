using Platform.Objects;

namespace Game.Kit.Events;

/// <summary>Runs its response at once when its event is raised, while the component is enabled.</summary>
public class GameEventListener : Component, IEventListener
{
    public GameEvent _gameEvent = null!;

    public Action? _response;

    public virtual void OnEventRaised() => _response?.Invoke();

    protected override void OnEnabled() => _gameEvent.RegisterListener(this);

    protected override void OnDisabled() => _gameEvent.UnregisterListener(this);
}
