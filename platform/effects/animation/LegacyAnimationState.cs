namespace Platform.Effects;

/// <summary>How one clip of a <see cref="LegacyAnimation"/> plays: its time, speed and whether it is playing.</summary>
public sealed class LegacyAnimationState
{
    private float speed = 1f;
    private float time;

    internal LegacyAnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>True while the clip plays; a clip that does not loop stops at its end, holding its last pose.</summary>
    public bool Playing { get; internal set; }

    /// <summary>Seconds into the clip; a value that is not a number is ignored.</summary>
    public float Time
    {
        get => time;
        set => time = float.IsFinite(value) ? value : time;
    }

    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : speed;
    }

    /// <summary>The time as a fraction of the length (1 at the end); 1 for a clip of length 0.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 1f;
        set
        {
            if (float.IsFinite(value))
            {
                Time = value * Length;
            }
        }
    }
}
