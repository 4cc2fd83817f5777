/*
 * Checks tweens that drive plain values through a getter and a setter instead of moving a
 * transform. Each test starts tweens, steps the host and reads the value back, covering when the
 * getter is read, blending, ownership by a target and overlapping writers.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class ValueTweenTests : TweenTest
{
    [Fact]
    public void AFloatTweenReadsItsGetterWhenItStartsAndWritesEveryStep()
    {
        var fieldOfView = 60f;
        var writes = 0;
        Tween.To(() => fieldOfView, v => { fieldOfView = v; writes++; }, 45f, 1f).SetEase(Ease.InOutCubic).SetDelay(0.5f);

        Seconds(0.25f);
        fieldOfView = 40f;
        Seconds(0.75f);
        // The start value is 40, read as the delay ends, not the 60 at creation. Halfway, the
        // symmetric ease gives 0.5, so 40 + 0.5 * 5 = 42.5.
        Near(42.5f, fieldOfView);
        Seconds(0.5f);

        Assert.Equal(45f, fieldOfView);
        // Steps 30 to 90 each write once: the first as the delay ends, then 60 for the one-second
        // run.
        Assert.Equal(61, writes);
    }

    [Fact]
    public void AColourTweenBlendsEveryChannel()
    {
        var colour = Rgba.White;
        Tween.To(() => colour, c => colour = c, new Rgba(1f, 0f, 0.5f, 0f), 1f).SetEase(Ease.Linear);

        Seconds(0.5f);
        Near(0f, Vector4.Distance(new Vector4(1f, 0.5f, 0.75f, 0.5f), new Vector4(colour.R, colour.G, colour.B, colour.A)));
        Seconds(0.5f);
        Assert.Equal(new Rgba(1f, 0f, 0.5f, 0f), colour);
    }

    [Fact]
    public void ATargetedValueTweenBelongsToItsTarget()
    {
        var follower = new Follower();
        Tween.To(follower, static f => f.Speed, static (f, v) => f.Speed = v, 10f, 3f).SetId("speed");
        Tween.To(follower, static f => f.Offset, static (f, v) => f.Offset = v, Vector3.One, 3f);

        Assert.True(Tween.IsTweening(follower));
        // Only one tween has an id, but both share the target, so both go.
        Assert.Equal(2, Tween.KillTweensOf(follower));
        Seconds(1f);

        Assert.Equal(0f, follower.Speed);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void TweensWritingOneValueTogetherEndWithTheOneThatEndsLast()
    {
        var follower = new Follower();
        Tween.To(follower, static f => f.Speed, static (f, v) => f.Speed = v, 10f, 3f).SetEase(Ease.InOutCubic);
        Seconds(0.5f);
        Tween.To(follower, static f => f.Speed, static (f, v) => f.Speed = v, 5f, 1f).SetEase(Ease.InOutCubic);

        // The second tween ends at 1.5 s and the first at 3 s, so the last write is 10.
        Seconds(3f);

        Assert.Equal(10f, follower.Speed);
    }

    private sealed class Follower
    {
        public float Speed { get; set; }

        public Vector3 Offset { get; set; }
    }
}
