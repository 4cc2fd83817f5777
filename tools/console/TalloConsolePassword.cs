using Platform.Device;
using Platform.Frame;

namespace TalloTemplateNamespace;

/// <summary>
/// A lock for the console: steps that must all be met at one GUI event, tested in order, each
/// only while every earlier one is met; one frame's input meets at most one step.
/// </summary>
public abstract class TalloConsolePassword
{
    private readonly List<TalloConsolePasswordStep> _steps = [];
    private int _lastMetFrame = -1;

    protected TalloConsolePassword()
    {
        ScreenWidth = Screen.Width;
        ScreenHeight = Screen.Height;

        // Field initialisers of the concrete lock have run by now; what its constructor body sets
        // is read by the requirements only when they are tested.
        AddSteps();
    }

    /// <summary>The screen size when the lock was made; a later resolution does not move the lock.</summary>
    public float ScreenWidth { get; }

    public float ScreenHeight { get; }

    /// <summary>Adds the lock's steps, in the order they must be met; runs once, from the constructor.</summary>
    protected abstract void AddSteps();

    protected void AddStep(TalloConsolePasswordStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _steps.Add(step);
    }

    /// <summary>True, and the console opens, when every step is met now.</summary>
    public bool CheckSteps()
    {
        foreach (var step in _steps)
        {
            if (step.IsMet)
            {
                continue;
            }

            // A frame's press is seen by every GUI event of that frame: once it has met one step,
            // it must not go on to meet the next one too.
            if (_lastMetFrame == Time.FrameCount || !step.Check())
            {
                return false;
            }

            _lastMetFrame = Time.FrameCount;
        }

        Unlock();
        return true;
    }

    public void Unlock() => TalloConsole.Open();
}
