namespace Platform.Effects;

/// <summary>A named state of an <see cref="Animator"/>: the clip it shows and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the animator's own speed while this state plays.</summary>
    public float Speed { get; }

    /// <summary>Seconds the state takes at animator speed 1: the clip's length over the state's
    /// speed (the clip's length for a speed of 0).</summary>
    public float Length => Speed == 0f ? Clip.Length : Clip.Length / Math.Abs(Speed);
}
