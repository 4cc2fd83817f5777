using Platform.Frame;

namespace TalloTemplateNamespace;

/// <summary>
/// One step of a console lock: once its requirement holds, the step stays met for a window of
/// scaled seconds and then has to be met again. The window ends by the time stamp taken when the
/// step was met, so it ends even when the delayed call that re-arms it is killed.
/// </summary>
public sealed class TalloConsolePasswordStep
{
    private readonly Func<bool> _requirement;
    private readonly float _enableTime;
    private bool _pass;
    private double _metAt;
    private int _window;

    public TalloConsolePasswordStep(Func<bool> requirement, float enableTime)
    {
        ArgumentNullException.ThrowIfNull(requirement);
        _requirement = requirement;
        _enableTime = enableTime;
    }

    /// <summary>A window of 0 or less never re-arms: the step stays met from its first success on.</summary>
    private bool Expired => _enableTime > 0f && Time.ElapsedPrecise - _metAt >= _enableTime;

    /// <summary>Met now, without testing the requirement.</summary>
    public bool IsMet => _pass && !Expired;

    public bool Check()
    {
        if (IsMet)
        {
            return true;
        }

        _pass = _requirement();
        if (!_pass)
        {
            return false;
        }

        _metAt = Time.ElapsedPrecise;
        ScheduleClose(++_window);
        return true;
    }

    // Apart from Check, which every GUI event calls: the closure is made on entry to the method
    // that holds it, met or not.
    private void ScheduleClose(int window)
    {
        // Only the window that scheduled the call may close; a later window keeps its own time.
        DelayManager.WaitAndInvoke(() =>
        {
            if (_window == window)
            {
                _pass = false;
            }
        }, _enableTime);
    }
}
