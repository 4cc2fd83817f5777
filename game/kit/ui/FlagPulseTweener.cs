using Game.Kit.Values;

namespace Game.Kit.UI;

/// <summary>
/// A pulse that follows a flag asset while the component is enabled. The state starts from the
/// flag on the first frame, so a flag already true then starts no pulse until it goes false and
/// true again.
/// </summary>
public abstract class FlagPulseTweener : PulseTweener
{
    public BoolValueSO boolValueSO = null!;

    public void EnableButtonTween(bool on) => SwitchPulse(on);

    protected override void OnEnabled()
    {
        if (boolValueSO is not null)
        {
            boolValueSO.OnValueChanged += EnableButtonTween;
        }
    }

    protected override void OnDisabled()
    {
        if (boolValueSO is not null)
        {
            boolValueSO.OnValueChanged -= EnableButtonTween;
        }
    }

    protected override void OnFirstFrame()
    {
        isTweening = boolValueSO.Value;
        KeepRest();
    }

    /// <summary>Remembers the pose the pulse starts from and returns to.</summary>
    protected abstract void KeepRest();
}
