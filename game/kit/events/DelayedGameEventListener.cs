using System.Collections;
using Game.Kit.Values;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Game.Kit.Events;

/// <summary>
/// Runs its response a number of scaled seconds after each raise of its event. Every raise waits on
/// its own, with the delay it read at the raise. Disabling the component stops it hearing new raises
/// but lets the waits already running answer; only deactivating or destroying its object ends them.
/// </summary>
public class DelayedGameEventListener : Component, IEventListener
{
    public FloatValueSO delayInSeconds = null!;

    public GameEvent _gameEvent = null!;

    public Action? _response;

    public virtual void OnEventRaised() => StartRoutine(InvokeDelayedEvent());

    public IEnumerator InvokeDelayedEvent()
    {
        yield return BetterWaitForSeconds.Wait(delayInSeconds.Value);
        _response?.Invoke();
    }

    protected override void OnEnabled() => _gameEvent.RegisterListener(this);

    protected override void OnDisabled() => _gameEvent.UnregisterListener(this);
}
