using Platform.Logging;
using Platform.Objects;

namespace Platform.Effects;

/// <summary>
/// Keyframed curves over named properties of an object and its children, authored in code. The
/// clip's length is the time of its latest key; a clip of length 0 shows its first pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = [];

    public AnimationClip(string name, bool looping = false)
    {
        Name = name;
        Looping = looping;
    }

    public string Name { get; }

    /// <summary>When set, playing past the end starts over; otherwise the last pose holds.</summary>
    public bool Looping { get; set; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Bumped on every change, so the players rebuild their bindings.</summary>
    internal int Version { get; private set; }

    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var curve in curves)
            {
                length = Math.Max(length, curve.Curve.EndTime);
            }

            return length;
        }
    }

    /// <summary>
    /// Sets the curve of a property of the object at <paramref name="path"/> (replacing one set
    /// before). An unknown property name or a missing curve is refused with an error in the log;
    /// an empty curve is kept (keys may come later) and writes nothing until it has a key.
    /// </summary>
    public bool SetCurve(string path, string property, AnimationCurve curve)
    {
        if (!AnimatedProperty.TryParse(property, out var parsed))
        {
            Log.Error($"Animation clip '{Name}': unknown property '{property}'; known: {string.Join(", ", AnimatedProperty.Names)}.");
            return false;
        }

        if (curve is null)
        {
            Log.Error($"Animation clip '{Name}': no curve given for '{property}'.");
            return false;
        }

        if (curve.KeyCount == 0)
        {
            Log.Warning($"Animation clip '{Name}': the curve for '{property}' has no keys; it writes nothing until it has one.");
        }

        path ??= string.Empty;
        curves.RemoveAll(c => c.Path == path && c.Property == parsed);
        curves.Add(new ClipCurve(path, property, parsed, curve));
        Version++;
        return true;
    }

    /// <summary>The same as <see cref="SetCurve(string, string, AnimationCurve)"/> for the animated object itself.</summary>
    public bool SetCurve(string property, AnimationCurve curve) => SetCurve(string.Empty, property, curve);

    /// <summary>Puts <paramref name="target"/> (and its children on the clip's paths) in the pose at
    /// <paramref name="time"/> seconds, wrapped or held as the clip's looping flag says.</summary>
    public void Sample(SceneObject target, float time) => new ClipPose(this, target).Apply(time);

    /// <summary>The clip time at which a player <paramref name="time"/> seconds in shows its pose.</summary>
    internal float LocalTime(float time)
    {
        var length = Length;
        if (length <= 0f || float.IsNaN(time))
        {
            return 0f;
        }

        return Looping ? Mathematics.GameMath.Repeat(time, length) : Math.Clamp(time, 0f, length);
    }
}
