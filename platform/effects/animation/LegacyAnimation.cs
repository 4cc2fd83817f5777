using Platform.Logging;

namespace Platform.Effects;

/// <summary>
/// Clips by name on one object, one playing at a time. <see cref="Play(string)"/> starts a clip
/// from its beginning; its state (speed, time) can be changed right after. The effects step
/// advances the playing clip once per frame (scaled time, or real time with
/// <see cref="UnscaledTime"/>) and applies its pose; a clip that does not loop stops at its end
/// and keeps its last pose. With <see cref="PlayAutomatically"/>, the first clip added plays
/// whenever the component becomes active and enabled.
/// </summary>
public sealed class LegacyAnimation : Objects.Component, IPosePlayer
{
    private const float EndTolerance = 1e-4f;

    private readonly List<LegacyAnimationState> states = [];
    private readonly PoseCache poses = new();
    private LegacyAnimationState? playing;

    public LegacyAnimation() => PosePlayers.Add(this);

    public bool PlayAutomatically { get; set; }

    public bool UnscaledTime { get; set; }

    public int ClipCount => states.Count;

    /// <summary>The first clip added.</summary>
    public AnimationClip? Clip => states.Count > 0 ? states[0].Clip : null;

    public bool IsPlaying => playing is { Playing: true };

    /// <summary>The state of the named clip, or null when there is none.</summary>
    public LegacyAnimationState? this[string name] => Find(name);

    /// <summary>Adds a clip under a name (a clip of the same name is replaced).</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var index = states.FindIndex(s => s.Name == name);
        var state = new LegacyAnimationState(name, clip);
        if (index >= 0)
        {
            if (playing == states[index])
            {
                playing = null;
            }

            states[index] = state;
        }
        else
        {
            states.Add(state);
        }
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    public bool IsClipPlaying(string name) => Find(name) is { Playing: true };

    /// <summary>Plays the first clip added; false when there is none.</summary>
    public bool Play() => states.Count > 0 && Play(states[0].Name);

    /// <summary>Stops the playing clip and starts the named one from its beginning at speed 1;
    /// an unknown name is refused with an error in the log (false).</summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            Log.Error($"Animation on '{Object?.Name}': no clip named '{name}'.");
            return false;
        }

        if (playing is not null)
        {
            playing.Playing = false;
        }

        state.Time = 0f;
        state.Speed = 1f;
        state.Playing = true;
        playing = state;
        return true;
    }

    public void Stop()
    {
        if (playing is not null)
        {
            playing.Playing = false;
        }
    }

    /// <summary>Advances the playing clip by <paramref name="deltaTime"/> seconds times its speed and applies its pose.</summary>
    public void Advance(float deltaTime)
    {
        var state = playing;
        if (state is not { Playing: true })
        {
            return;
        }

        if (float.IsFinite(deltaTime))
        {
            state.Time += deltaTime * state.Speed;
        }

        // Within a hair of the end counts as the end: frame times summed in floats fall just short.
        var length = state.Length;
        if (!state.Clip.Looping && (state.Time >= length - EndTolerance || state.Time < 0f))
        {
            state.Time = Math.Clamp(state.Time, 0f, length);
            state.Playing = false;
        }

        poses.Apply(state.Clip, Object, state.Time);
    }

    protected internal override void OnEnabled()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }

    private LegacyAnimationState? Find(string name)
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
}
