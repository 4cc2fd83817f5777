using System.Numerics;
using Platform.Logging;

namespace Platform.Input;

/// <summary>
/// A named thing the player does ("Movement"), fed by one or more bound controls. While enabled it
/// is updated once a frame, right after the input is sampled: the bound control pushed furthest
/// gives its value, and the changes raise <see cref="Started"/>, <see cref="Performed"/> and
/// <see cref="Canceled"/> according to its <see cref="Type"/>. A callback that throws is logged and
/// the others still run.
/// </summary>
public sealed class InputAction
{
    /// <summary>How far a button must be pushed to count as pressed.</summary>
    public const float PressPoint = 0.5f;

    private readonly List<ControlSource> sources = [];
    private Vector2 value;
    private bool inUse;
    private bool waitForRest;

    internal InputAction(ActionMap map, string name, string id, ActionType type, string expectedControlType, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
    }

    public event Action<ActionContext>? Started;

    public event Action<ActionContext>? Performed;

    public event Action<ActionContext>? Canceled;

    public ActionMap Map { get; }

    public string Name { get; }

    /// <summary>"Map/Action".</summary>
    public string FullName => $"{Map.Name}/{Name}";

    public string Id { get; }

    public ActionType Type { get; }

    /// <summary>The kind of value the map says the action gives ("Vector2", "Button", ...); informative.</summary>
    public string ExpectedControlType { get; }

    /// <summary>Whether a control already held when the action is enabled counts at once (else it must rest first).</summary>
    public bool InitialStateCheck { get; }

    public bool Enabled { get; private set; }

    /// <summary>The phase of the last callback: <see cref="ActionPhase.Performed"/> while in use, <see cref="ActionPhase.Waiting"/> at rest.</summary>
    public ActionPhase Phase { get; private set; } = ActionPhase.Disabled;

    /// <summary>How many controls are bound (a composite counts once).</summary>
    public int BindingCount => sources.Count;

    public Vector2 ReadVector2() => Enabled ? value : Vector2.Zero;

    public float ReadFloat() => ReadVector2().Length();

    public bool IsPressed() => Enabled && value.Length() >= PressPoint;

    public void Enable()
    {
        if (Enabled)
        {
            return;
        }

        Enabled = true;
        Phase = ActionPhase.Waiting;
        value = Vector2.Zero;
        inUse = false;

        // Without the initial check a control held at this moment must be let go before it counts.
        waitForRest = !InitialStateCheck && Strongest() != Vector2.Zero;
        InputActions.Add(this);
    }

    /// <summary>Stops the action; one in use is cancelled first.</summary>
    public void Disable()
    {
        if (!Enabled)
        {
            return;
        }

        InputActions.Remove(this);
        if (inUse && Type != ActionType.PassThrough)
        {
            value = Vector2.Zero;
            inUse = false;
            Raise(Canceled, ActionPhase.Canceled);
        }

        Enabled = false;
        value = Vector2.Zero;
        inUse = false;
        Phase = ActionPhase.Disabled;
    }

    public override string ToString() => $"{FullName} ({Type}, {Phase})";

    internal void Bind(ControlSource source) => sources.Add(source);

    /// <summary>The runtime was reset: the action is off, without callbacks.</summary>
    internal void ForgetEnabled()
    {
        Enabled = false;
        Phase = ActionPhase.Disabled;
        value = System.Numerics.Vector2.Zero;
        inUse = false;
    }

    /// <summary>Reads the controls and raises what changed; once a frame while enabled.</summary>
    internal void Update()
    {
        var now = Strongest();
        if (waitForRest)
        {
            if (now != Vector2.Zero)
            {
                return;
            }

            waitForRest = false;
        }

        switch (Type)
        {
            case ActionType.PassThrough:
                if (now != value)
                {
                    value = now;
                    inUse = now != Vector2.Zero;
                    Raise(Performed, ActionPhase.Performed);
                }

                break;
            case ActionType.Button:
                var pressed = now.Length() >= PressPoint;
                value = now;
                if (pressed && !inUse)
                {
                    inUse = true;
                    Raise(Started, ActionPhase.Started);
                    Raise(Performed, ActionPhase.Performed);
                }
                else if (!pressed && inUse)
                {
                    inUse = false;
                    Raise(Canceled, ActionPhase.Canceled);
                    Phase = ActionPhase.Waiting;
                }

                break;
            default:
                if (now == value)
                {
                    return;
                }

                value = now;
                if (now == Vector2.Zero)
                {
                    inUse = false;
                    Raise(Canceled, ActionPhase.Canceled);
                    Phase = ActionPhase.Waiting;
                }
                else
                {
                    if (!inUse)
                    {
                        inUse = true;
                        Raise(Started, ActionPhase.Started);
                    }

                    Raise(Performed, ActionPhase.Performed);
                }

                break;
        }
    }

    private Vector2 Strongest()
    {
        var best = Vector2.Zero;
        var bestLength = 0f;
        foreach (var source in sources)
        {
            var read = source.Read();
            var length = read.LengthSquared();
            if (length > bestLength)
            {
                best = read;
                bestLength = length;
            }
        }

        return best;
    }

    private void Raise(Action<ActionContext>? handlers, ActionPhase phase)
    {
        Phase = phase;
        if (handlers is null)
        {
            return;
        }

        var context = new ActionContext(this, phase, value);
        if (handlers.HasSingleTarget)
        {
            Call(handlers, context);
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Call((Action<ActionContext>)handler, context);
        }
    }

    private void Call(Action<ActionContext> handler, in ActionContext context)
    {
        try
        {
            handler(context);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"a {context.Phase} callback of input action '{FullName}'");
        }
    }
}
