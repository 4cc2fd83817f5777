namespace Platform.Input;

/// <summary>Where an input action stands, and which callback a context reports.</summary>
public enum ActionPhase
{
    /// <summary>The action is not enabled and raises nothing.</summary>
    Disabled,

    /// <summary>Enabled, its controls at rest.</summary>
    Waiting,

    /// <summary>A control has just left its rest.</summary>
    Started,

    /// <summary>The action has a value to act on (and keeps it while its controls are held).</summary>
    Performed,

    /// <summary>The controls went back to rest, or the action was disabled while in use.</summary>
    Canceled,
}
