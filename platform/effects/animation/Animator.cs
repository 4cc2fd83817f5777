using Platform.Logging;
using Platform.Objects;

namespace Platform.Effects;

/// <summary>
/// Plays named states (each a clip at a speed) on its object, one at a time, on its one layer
/// (0). The first state added is the default: it starts whenever the animator becomes active
/// and enabled, unless a state was asked for while it was off. Bool parameters switch states
/// through transitions at the animator's step. The effects step advances every active, enabled
/// animator once per frame (scaled time, or real time with <see cref="UnscaledTime"/>);
/// a disabled one keeps its pose. <see cref="Update"/> steps it by hand (0 applies the pose at once).
/// </summary>
public class Animator : Component, IPosePlayer
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<int> transitionParameters = [];
    private readonly List<string> parameterNames = [];
    private readonly List<bool> parameterValues = [];
    private readonly HashSet<string> reported = [];
    private readonly PoseCache poses = new();
    private AnimatorState? current;
    private float time;
    private float speed = 1f;
    private bool requestedWhileOff;

    public Animator() => PosePlayers.Add(this);

    /// <summary>Multiplies every state's speed; 0 holds the pose while the animator still steps.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"Animator on '{Object?.Name}': speed {value} is not a number; it stays {speed}.");
                return;
            }

            speed = value;
        }
    }

    /// <summary>Steps on real time, so it plays on while the game's time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state that starts on activation: the first added.</summary>
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorState AddState(string name, AnimationClip clip, float stateSpeed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"The animator already has a state named '{name}'.", nameof(name));
        }

        if (!float.IsFinite(stateSpeed))
        {
            throw new ArgumentException($"The state '{name}' needs a speed that is a number, not {stateSpeed}.", nameof(stateSpeed));
        }

        var state = new AnimatorState(name, clip, stateSpeed);
        states.Add(state);
        if (current is null && EnabledDelivered)
        {
            // Added after the animator came on: the default state starts now, as it would have then.
            current = state;
            time = 0f;
        }

        return state;
    }

    public bool HasState(string name) => FindState(name) is not null;

    /// <summary>Declares a bool parameter (set before, it keeps its value).</summary>
    public void AddBool(string name, bool initial = false)
    {
        if (parameterNames.IndexOf(name) < 0)
        {
            parameterNames.Add(name);
            parameterValues.Add(initial);
        }
    }

    /// <summary>Adds a switch from <paramref name="from"/> (null: any state) to <paramref name="to"/>
    /// while the bool <paramref name="parameter"/> equals <paramref name="when"/>. Unknown names are
    /// refused with an error in the log and give null.</summary>
    public AnimatorTransition? AddTransition(string? from, string to, string parameter, bool when)
    {
        var source = from is null ? null : FindState(from);
        var target = FindState(to);
        var index = parameterNames.IndexOf(parameter);
        if ((from is not null && source is null) || target is null || index < 0)
        {
            Log.Error($"Animator on '{Object?.Name}': a transition {from ?? "(any)"} -> {to} on '{parameter}' names an unknown state or parameter.");
            return null;
        }

        var transition = new AnimatorTransition(source, target, parameter, when);
        transitions.Add(transition);
        transitionParameters.Add(index);
        return transition;
    }

    /// <summary>Sets a bool parameter; an unknown name is reported once and ignored.</summary>
    public void SetBool(string name, bool value)
    {
        var index = parameterNames.IndexOf(name);
        if (index < 0)
        {
            ReportOnce(name, $"Animator on '{Object?.Name}': no parameter named '{name}'.");
            return;
        }

        parameterValues[index] = value;
    }

    public bool GetBool(string name)
    {
        var index = parameterNames.IndexOf(name);
        if (index < 0)
        {
            ReportOnce(name, $"Animator on '{Object?.Name}': no parameter named '{name}'.");
            return false;
        }

        return parameterValues[index];
    }

    /// <summary>
    /// Switches layer <paramref name="layer"/> (only 0 exists) to the named state from
    /// <paramref name="normalizedTime"/> (0 its start, 1 its end). The state is current at once;
    /// its pose is applied at the next step or <see cref="Update"/>. An unknown state, another
    /// layer or a time that is not a number is refused with an error in the log.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (layer != 0)
        {
            Log.Error($"Animator on '{Object?.Name}': there is no layer {layer}; states play on layer 0.");
            return;
        }

        var state = FindState(stateName);
        if (state is null)
        {
            Log.Error($"Animator on '{Object?.Name}': no state named '{stateName}'.");
            return;
        }

        if (!float.IsFinite(normalizedTime))
        {
            Log.Error($"Animator on '{Object?.Name}': normalised time {normalizedTime} for '{stateName}' is not a number; it starts from 0.");
            normalizedTime = 0f;
        }

        current = state;
        time = normalizedTime * state.Clip.Length;
        requestedWhileOff = !EnabledDelivered;
    }

    /// <summary>The state that layer <paramref name="layer"/> shows (only 0 exists).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer != 0)
        {
            Log.Error($"Animator on '{Object?.Name}': there is no layer {layer}.");
            return default;
        }

        if (current is null)
        {
            return new AnimatorStateInfo(string.Empty, 0f, 0f, false);
        }

        var length = current.Clip.Length;
        return new AnimatorStateInfo(current.Name, current.Length, length > 0f ? time / length : 1f, current.Clip.Looping);
    }

    /// <summary>Takes a transition whose condition holds, advances the state by
    /// <paramref name="deltaTime"/> seconds times the speeds, and applies the pose.</summary>
    public void Update(float deltaTime)
    {
        if (current is null)
        {
            return;
        }

        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if ((transition.From is null || transition.From == current) && transition.To != current
                && parameterValues[transitionParameters[i]] == transition.When)
            {
                current = transition.To;
                time = 0f;
                break;
            }
        }

        if (float.IsFinite(deltaTime))
        {
            time += deltaTime * speed * current.Speed;
        }

        poses.Apply(current.Clip, Object, time);
    }

    void IPosePlayer.Advance(float deltaTime) => Update(deltaTime);

    protected internal override void OnEnabled()
    {
        if (requestedWhileOff)
        {
            requestedWhileOff = false;
            return;
        }

        current = DefaultState;
        time = 0f;
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private void ReportOnce(string key, string message)
    {
        if (reported.Add(key))
        {
            Log.Warning(message);
        }
    }
}
