using System.Numerics;

namespace Platform.Input;

/// <summary>What an input action's callback is told: the action, the phase being reported and the value at that moment.</summary>
public readonly struct ActionContext
{
    internal ActionContext(InputAction action, ActionPhase phase, Vector2 value)
    {
        Action = action;
        Phase = phase;
        Value = value;
    }

    public InputAction Action { get; }

    public ActionPhase Phase { get; }

    private Vector2 Value { get; }

    public bool Started => Phase == ActionPhase.Started;

    public bool Performed => Phase == ActionPhase.Performed;

    public bool Canceled => Phase == ActionPhase.Canceled;

    /// <summary>The value as a 2D vector (a key or a button reads along x).</summary>
    public Vector2 ReadVector2() => Value;

    /// <summary>The value as one number: its length, so a stick reads how far it is pushed.</summary>
    public float ReadFloat() => Value.Length();

    public override string ToString() => $"{Action.FullName} {Phase} {Value}";
}
