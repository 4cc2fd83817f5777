/*
 * Pins down the numbers an AnimationCurve returns at its keys, between them, outside them and for
 * degenerate input, and how AddKey keeps the key list in order. The value test pairs a named
 * fixture with a time and an expected result. Wrapped builds the fixtures that test the wrap
 * modes.
 */
using Platform.Effects;

namespace Platform.Tests.Effects;

public class CurveTests : RuntimeTest
{
    /// <summary>
    /// Rows refer to a curve by name, and each lookup calls the factory, so every row gets a fresh
    /// curve. The third and fourth Keyframe arguments are the slopes into and out of the key; an
    /// infinite outgoing slope holds the value until the next key.
    /// </summary>
    private static readonly Dictionary<string, Func<AnimationCurve>> Fixtures = new()
    {
        ["ease in-out 0..1"] = () => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        ["line 0..2 to 0..4"] = () => AnimationCurve.Linear(0f, 0f, 2f, 4f),
        ["hump from slopes"] = () => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f, -2f, 0f)),
        ["three keys"] = () => new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 3f), new Keyframe(3f, -1f)),
        ["step"] = () => new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f)),
        ["empty"] = () => new AnimationCurve(),
        ["one key"] = () => new AnimationCurve(new Keyframe(2f, 7f)),
        ["looped line"] = () => Wrapped(CurveWrap.Loop),
        ["ping-pong line"] = () => Wrapped(CurveWrap.PingPong),
        ["clamped line"] = () => Wrapped(CurveWrap.Clamp),
        ["looped line from 1 to 4"] = () => Wrapped(CurveWrap.Loop, start: 1f),
        ["ping-pong line from 1 to 4"] = () => Wrapped(CurveWrap.PingPong, start: 1f),
    };

    /// <summary>
    /// Worked values: an ease at 0.25 gives 3 * 0.0625 - 2 * 0.015625 = 0.15625. The loop from 1 to
    /// 4 at time 4.5 is 3.5 past its start, and 3.5 less one length of 3 is 0.5. The ping-pong at
    /// time 5 is 4 past its start and has turned back by 1, which gives 2. A NaN time yields the
    /// first key's value, and an infinite one the last key's, even when looping.
    /// </summary>
    public static TheoryData<string, float, float> Values => new()
    {
        // At the keys: exactly the keyed values.
        { "ease in-out 0..1", 0f, 0f },
        { "ease in-out 0..1", 1f, 1f },
        { "three keys", 1f, 3f },
        { "three keys", 3f, -1f },
        // Between keys: the Hermite segment, flat ends give a smooth S, slopes shape the middle.
        { "ease in-out 0..1", 0.5f, 0.5f },
        { "ease in-out 0..1", 0.25f, 0.15625f },
        { "line 0..2 to 0..4", 0.5f, 1f },
        { "line 0..2 to 0..4", 1.5f, 3f },
        { "hump from slopes", 0.5f, 0.5f },
        { "three keys", 2f, 1f },
        { "step", 0.99f, 1f },
        { "step", 1f, 5f },
        // Outside the keys, by the wrap modes.
        { "clamped line", 1.25f, 1f },
        { "clamped line", -0.5f, 0f },
        { "looped line", 1.25f, 0.25f },
        { "looped line", -0.25f, 0.75f },
        { "ping-pong line", 1.25f, 0.75f },
        { "ping-pong line", 2.25f, 0.25f },
        { "ping-pong line", -0.25f, 0.25f },
        // A curve that starts later wraps from its own start; its value is the time less 1.
        { "looped line from 1 to 4", 4.5f, 0.5f },
        { "looped line from 1 to 4", 0.5f, 2.5f },
        { "ping-pong line from 1 to 4", 5f, 2f },
        { "ping-pong line from 1 to 4", 0f, 1f },
        // Defined values for degenerate curves and times.
        { "empty", 0.5f, 0f },
        { "one key", -10f, 7f },
        { "one key", 10f, 7f },
        { "three keys", float.NaN, 1f },
        { "ease in-out 0..1", float.PositiveInfinity, 1f },
        { "looped line", float.PositiveInfinity, 1f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ACurveEvaluatesItsKeysTheSegmentsBetweenThemAndItsWrapModes(string fixture, float time, float expected)
    {
        var value = Fixtures[fixture]().Evaluate(time);

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void KeysStaySortedAndAKeyAtAnExistingTimeReplacesIt()
    {
        var curve = new AnimationCurve();
        // Keys go in out of order, so sorting is the curve's task and not the caller's.
        curve.AddKey(2f, 20f);
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 10f);
        curve.AddKey(1f, 11f);

        // Comparing the full list also shows that the second key at time 1 did not become a fourth
        // entry.
        Assert.Equal([0f, 1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        Assert.Equal(11f, curve.Evaluate(1f));
        Assert.Equal(2f, curve.EndTime);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(1f, float.NaN)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void AKeyThatIsNotANumberIsRefusedWithAnErrorAndTheCurveKeepsItsShape(float time, float value)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        var index = curve.AddKey(new Keyframe(time, value));

        // AddKey reports a refusal by the index -1. Infinity is turned down in the same way as
        // NaN.
        Assert.Equal(-1, index);
        Assert.Equal(2, curve.KeyCount);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.Contains(Log.Errors, e => e.Contains("not a number", StringComparison.Ordinal));
    }

    private static AnimationCurve Wrapped(CurveWrap wrap, float start = 0f)
    {
        // The line rises by 1 per second in both forms, so its value is the time less the start. A
        // start other than 0 also changes the length from 1 to 3.
        var curve = start == 0f ? AnimationCurve.Linear(0f, 0f, 1f, 1f) : AnimationCurve.Linear(start, 0f, start + 3f, 3f);
        curve.PreWrap = wrap;
        curve.PostWrap = wrap;
        return curve;
    }
}
