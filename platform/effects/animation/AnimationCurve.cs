using Platform.Logging;
using Platform.Mathematics;

namespace Platform.Effects;

/// <summary>
/// A value over time through keyframes, joined by cubic Hermite segments shaped by each key's
/// slopes. Keys stay sorted by time; a key added at the time of an existing key replaces it.
/// An empty curve evaluates to 0 and a curve of one key to that key's value; a key with a NaN is
/// refused with an error in the log, so evaluation always gives a number for a number.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys = [];
    private int count;

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keyframes)
    {
        foreach (var key in keyframes)
        {
            AddKey(key);
        }
    }

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    public int KeyCount => count;

    public ReadOnlySpan<Keyframe> Keys => keys.AsSpan(0, count);

    /// <summary>The time of the first key (0 for an empty curve).</summary>
    public float StartTime => count == 0 ? 0f : keys[0].Time;

    /// <summary>The time of the last key (0 for an empty curve).</summary>
    public float EndTime => count == 0 ? 0f : keys[count - 1].Time;

    public Keyframe this[int index] => index >= 0 && index < count ? keys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>A straight line from (t0, v0) to (t1, v1), held beyond the ends.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Adds a key at its time; returns its index, or -1 (with an error logged) for a key with a NaN.</summary>
    public int AddKey(Keyframe key)
    {
        if (!key.IsValid)
        {
            Log.Error($"Animation curve: the key {key} is not a number and was not added.");
            return -1;
        }

        var index = Search(key.Time);
        if (index >= 0)
        {
            keys[index] = key;
            return index;
        }

        index = ~index;
        if (count == keys.Length)
        {
            Array.Resize(ref keys, Math.Max(4, count * 2));
        }

        Array.Copy(keys, index, keys, index + 1, count - index);
        keys[index] = key;
        count++;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        if (index < 0 || index >= count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        Array.Copy(keys, index + 1, keys, index, count - index - 1);
        count--;
    }

    /// <summary>The curve's value at <paramref name="time"/>; a NaN time gives the value at the start.</summary>
    public float Evaluate(float time)
    {
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1)
        {
            return keys[0].Value;
        }

        var start = keys[0].Time;
        var end = keys[count - 1].Time;
        if (float.IsNaN(time))
        {
            time = start;
        }

        if (time < start)
        {
            time = Wrap(time, start, end, PreWrap);
        }
        else if (time > end)
        {
            time = Wrap(time, start, end, PostWrap);
        }

        var index = Search(time);
        if (index >= 0)
        {
            return keys[index].Value;
        }

        // The segment from keys[next - 1] to keys[next]; the wrap keeps time inside the keyed span.
        var next = Math.Clamp(~index, 1, count - 1);
        return Segment(keys[next - 1], keys[next], time);
    }

    private static float Segment(in Keyframe from, in Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * from.Value + h10 * span * from.OutTangent + h01 * to.Value + h11 * span * to.InTangent;
    }

    private static float Wrap(float time, float start, float end, CurveWrap wrap)
    {
        var length = end - start;
        if (wrap == CurveWrap.Clamp || length <= 0f || float.IsInfinity(time))
        {
            return Math.Clamp(time, start, end);
        }

        if (wrap == CurveWrap.Loop)
        {
            return start + GameMath.Repeat(time - start, length);
        }

        var phase = GameMath.Repeat(time - start, 2f * length);
        return start + (phase <= length ? phase : 2f * length - phase);
    }

    private int Search(float time)
    {
        int low = 0, high = count - 1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            var at = keys[middle].Time;
            if (at < time)
            {
                low = middle + 1;
            }
            else if (at > time)
            {
                high = middle - 1;
            }
            else
            {
                return middle;
            }
        }

        return ~low;
    }
}
