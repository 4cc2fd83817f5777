/*
 * Checks the sound, particle, money-text and coin players of the feedback scene, chiefly that what
 * they take out is given back once and can be used again. A test usually loads a rig, steps a
 * frame, asks a player for a sound or an effect, then steps on and compares the pool's CountOut or
 * the object's state. StepUntil has a frame limit, so something that never comes back fails the
 * test instead of hanging it.
 */
using System.Numerics;
using Game.Kit.Feedback;
using Game.Kit.Managers;
using Platform.Audio;
using Platform.Frame;
using Platform.Objects;
using Platform.Ui;

namespace Game.Tests.Kit;

public class FeedbackTests : KitTest
{
    /// <summary>
    /// A sound lasts the clip's length divided by its pitch: at pitch 2 it is over after 0.5
    /// lengths, so 0.6 frees the source; at 0.5 it needs 2 lengths, so 1.5 is too early and 2.1 is
    /// enough. Time scales of 0 and 0.25 change nothing, because the release does not follow game
    /// time.
    /// </summary>
    public static TheoryData<float, float, bool, float, bool> Releases => new()
    {
        // pitch, time scale, loop, clip lengths waited before the next sound, first source reused
        { 1f, 1f, false, 0.5f, false },
        { 1f, 1f, false, 1.1f, true },
        { 2f, 1f, false, 0.6f, true },
        { 0.5f, 1f, false, 1.5f, false },
        { 0.5f, 1f, false, 2.1f, true },
        { 1f, 0f, false, 1.1f, true },
        { 1f, 0.25f, false, 1.1f, true },
        { 1f, 1f, true, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void ASourceGoesBackOnRealTimeOnceItsSoundIsOverAndALoopKeepsIt(float pitch, float timeScale, bool loop, float lengths, bool reused)
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        var made = rig.Audio.instance;
        Time.TimeScale = timeScale;

        var first = rig.Audio.Play3DClip(AudioType.NOT_ENOUGH_MONEY, new Vector3(1f, 2f, 3f), loop, pitch, 0.5f, 1f);
        Assert.Same(made, first);
        Assert.Equal((new Vector3(1f, 2f, 3f), 0.5f, pitch, loop), (first!.Transform.Position, first.Volume, first.Pitch, first.Loop));
        Host.StepSeconds(FeedbackRig.ClipSeconds * lengths);
        // Read before the second sound is played, since a reused source would be playing again by
        // then.
        var heldWhilePlaying = first.IsPlaying;
        var second = rig.Audio.Play3DClip(AudioType.NOT_ENOUGH_MONEY, Vector3.Zero, false, 1f, 1f, 1f);

        Assert.Equal(reused, ReferenceEquals(first, second));
        Assert.Equal(reused ? 1 : 2, Find.All<AudioSource>().Count);
        Assert.Equal(!reused, heldWhilePlaying);
    }

    [Fact]
    public void AStoppedLoopGivesItsSourceBack()
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        var loop = rig.Audio.Play3DClip(AudioType.NOT_ENOUGH_MONEY, Vector3.Zero, true, 1f, 1f, 1f)!;
        Host.StepSeconds(1f);
        loop.Stop();
        // The source is free again after a single frame; no clip length has to pass.
        Host.Step();

        Assert.Same(loop, rig.Audio.Play3DClip(AudioType.NOT_ENOUGH_MONEY, Vector3.Zero, false, 1f, 1f, 1f));
    }

    /// <summary>
    /// Names must match exactly, which is stricter than Enum.TryParse: that also takes numerals
    /// such as "0" and ignores spaces at the ends. Each bad name costs one error and leaves the
    /// rest to register. A repeated name is no error, and the later clip replaces the earlier.
    /// </summary>
    public static TheoryData<string[], int, int> ClipNames => new()
    {
        // clip names in list order, the clip registered (index, -1 none), errors
        { ["NOT_ENOUGH_MONEY"], 0, 0 },
        { ["NOT_ENOUGH_MONEY", "NOT_ENOUGH_MONEY"], 1, 0 },
        { ["Beep", "NOT_ENOUGH_MONEY"], 1, 1 },
        { ["0", "NOT_ENOUGH_MONEY"], 1, 1 },
        { ["0"], -1, 1 },
        { ["not_enough_money"], -1, 1 },
        { [" NOT_ENOUGH_MONEY"], -1, 1 },
    };

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void AClipIsMappedByItsExactKindNameAndABadNameIsSkippedWithoutStoppingTheRest(string[] names, int registered, int errors)
    {
        // No frame is stepped here: the clips are registered by the time Load returns.
        var rig = FeedbackRig.Load(clipNames: names);

        Assert.Equal(errors, Log.Errors.Count());
        if (registered < 0)
        {
            Assert.Empty(rig.Audio.Audio);
            Assert.Null(rig.Audio.Play3DClip(AudioType.NOT_ENOUGH_MONEY, Vector3.Zero, false, 1f, 1f, 1f));
        }
        else
        {
            Assert.Same(rig.Audio.audios[registered], rig.Audio.Audio[AudioType.NOT_ENOUGH_MONEY]);
        }
    }

    /// <summary>
    /// Both "1" and "Z" are refused with an error each, and the Y after them is still registered.
    /// </summary>
    [Fact]
    public void APoolWithABadNameIsSkippedAndTheNextStillRegisters()
    {
        var rig = FeedbackRig.Load(poolNames: ["1", "Z", "Y"]);

        Assert.Equal([ParticleType.Y], rig.Particles.Particles.Keys);
        Assert.Equal(2, Log.Errors.Count());
    }

    public static TheoryData<string> RetrieveForms => ["object", "system"];

    [Theory]
    [MemberData(nameof(RetrieveForms))]
    public void TheRetrieveFormsPlaceAndScaleTheEffectAndTellItsFlusherItsPool(string form)
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        var at = new Vector3(1f, 2f, 3f);
        var size = new Vector3(2f, 2f, 2f);

        var effect = form == "object"
            ? rig.Particles.PlayAndRetrieveSceneObject(ParticleType.Y, at, size)
            : rig.Particles.PlayAndRetrieveParticleObject(ParticleType.Y, at, size)!.Object;

        Assert.Equal(at, effect!.Transform.Position);
        Assert.Equal(size, effect.Transform.LocalScale);
        // The flusher needs this pool to hand the effect back by itself, which the count of 0
        // after a second confirms.
        Assert.Same(rig.EffectPool(ParticleType.Y), effect.GetComponent<ParticleFlusher>()!.objectPool);
        Host.StepSeconds(1f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(0, rig.EffectPool(ParticleType.Y).CountOut);
    }

    [Fact]
    public void AStoppedEffectGoesBackOnceAndASecondReleaseIsRefused()
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        rig.Particles.PlayParticle(ParticleType.X, Vector3.One, false);
        var pool = rig.EffectPool(ParticleType.X);
        // Inactive effects are found too, hence the filter; Single also fails the test if more
        // than one effect is playing.
        var effect = Find.All<ParticleFlusher>().Single(f => f.Object.ActiveSelf).Object;
        Host.StepSeconds(1f);

        Assert.Contains(Log.Lines, l => l.Text == "System has stopped!");
        Assert.Equal(0, pool.CountOut);
        var waiting = pool.CountWaiting;
        // The flusher has already given the effect back, so this is a second release: it logs an
        // error and leaves the waiting count alone.
        rig.Particles.StopParticle(ParticleType.X, effect);

        Assert.Equal(waiting, pool.CountWaiting);
        Assert.Single(Log.Errors);
        // Had the effect gone into the pool twice, two calls in a row could hand out the same
        // object.
        Assert.NotSame(pool.Get(), pool.Get());
    }

    [Fact]
    public void ALoopingEffectStaysOutUntilItIsStopped()
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        rig.Particles.PlayParticle(ParticleType.X, Vector3.Zero, true);
        var effect = Find.All<ParticleFlusher>().Single(f => f.Object.ActiveSelf);
        // Ten times the effect's own duration of 0.2 s, so only the loop can have kept it out.
        Host.StepSeconds(2f);
        Assert.True(effect.Object.ActiveSelf);

        rig.Particles.StopParticle(ParticleType.X, effect.particle!);

        Assert.False(effect.Object.ActiveSelf);
        Assert.Equal(0, rig.EffectPool(ParticleType.X).CountOut);
    }

    /// <summary>
    /// Playing with the loop flag turns Looping on for the pooled object itself, and the pool hands
    /// that same object out again. The retrieve forms must therefore put the flag back, or the
    /// effect would never end and never return.
    /// </summary>
    [Theory]
    [MemberData(nameof(RetrieveForms))]
    public void AnEffectOncePlayedLoopingAndStoppedIsHandedOutWithItsOwnLoopFlagAndGoesBackWhenItEnds(string form)
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        var pool = rig.EffectPool(ParticleType.X);
        rig.Particles.PlayParticle(ParticleType.X, Vector3.Zero, true);
        var looped = Find.All<ParticleFlusher>().Single(f => f.Object.ActiveSelf);
        Host.StepSeconds(0.5f);
        rig.Particles.StopParticle(ParticleType.X, looped.Object);

        var effect = form == "object"
            ? rig.Particles.PlayAndRetrieveSceneObject(ParticleType.X, Vector3.Zero, Vector3.One)
            : rig.Particles.PlayAndRetrieveParticleObject(ParticleType.X, Vector3.Zero, Vector3.One)!.Object;

        Assert.Same(looped.Object, effect);
        Assert.False(looped.particle!.Looping);
        Assert.True(Host.StepUntil(() => pool.CountOut == 0, 120));
        Assert.False(effect!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(RetrieveForms))]
    public void TheRetrieveFormsHandOutAnEffectWithoutAFlusherForTheCallerToStop(string form)
    {
        // The pool list starts empty so that the pool without a flusher is the only one for Y.
        // Nothing returns such an effect by itself, so it stays counted as out until StopParticle.
        var rig = FeedbackRig.Load(poolNames: [], tune: r => r.Particles.particlePools.Add(FeedbackRig.OneShotEffects(nameof(ParticleType.Y), withFlusher: false)));
        Host.Step();
        var pool = rig.EffectPool(ParticleType.Y);

        var effect = form == "object"
            ? rig.Particles.PlayAndRetrieveSceneObject(ParticleType.Y, Vector3.One, Vector3.One)
            : rig.Particles.PlayAndRetrieveParticleObject(ParticleType.Y, Vector3.One, Vector3.One)?.Object;

        Assert.NotNull(effect);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(1, pool.CountOut);
        rig.Particles.StopParticle(ParticleType.Y, effect);
        Assert.Equal(0, pool.CountOut);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AMoneyTextShowsTheAmountAtThePositionRisesShrinksAndGoesBack()
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        // X and Z come from the position, but the height does not: the 99 is dropped for the
        // look's StartingYPos of 10.
        rig.Cash.SpawnCashText(new Vector3(30f, 99f, 4f), 1500);
        var label = Find.All<Label>().Single(l => l.Object.ActiveSelf);
        var t = label.Transform;

        Assert.Equal("1.50 K", label.Text);
        Assert.Equal(40f, label.FontSize);
        Assert.Equal((30f, 4f), (t.LocalPosition.X, t.LocalPosition.Z));
        Assert.Equal(rig.CashLook.StartingYPos, UiRect.Of(label.Object).AnchoredPosition.Y);
        Assert.Equal(new Vector2(120f, 120f), UiRect.Of(label.Object).SizeDelta);
        Assert.Equal(Vector3.One, t.LocalScale);
        Host.StepSeconds(0.2f);
        Assert.True(t.LocalScale.X < 1f);
        Assert.Equal(1, rig.TextPool.CountOut);

        Assert.True(Host.StepUntil(() => rig.TextPool.CountOut == 0, 120));
        // The label can still be read after its return, and it stopped at the end height without
        // overshooting.
        Assert.Equal(rig.CashLook.EndingYPos, t.Position.Y, 2);
    }

    /// <summary>
    /// With a rise of 0 or less the text never reaches its end height, and with a shrink of 0 it
    /// never vanishes by size. The second row has neither way to end, and the text must still go
    /// back.
    /// </summary>
    public static TheoryData<float, float> Speeds => new()
    {
        // rise and shrink speeds
        { 0f, 2f },
        { 0f, 0f },
        { -10f, 2f },
        { 100f, 0f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void AMoneyTextWithASpeedOfZeroOrLessIsNotLeftOnScreen(float rise, float shrink)
    {
        var rig = FeedbackRig.Load();
        rig.CashLook.MoveSpeed = rise;
        rig.CashLook.ScaleSpeed = shrink;
        Host.Step();
        rig.Cash.SpawnCashText(Vector3.Zero, 5);

        Assert.True(Host.StepUntil(() => rig.TextPool.CountOut == 0, 120), "the money text stayed out");
    }

    [Fact]
    public void CoinsFlyWithinTheAssetsDurationsToTheTargetAndGoBackToTheirPool()
    {
        var rig = FeedbackRig.Load();
        Host.Step();
        for (var i = 0; i < 12; i++)
        {
            rig.Coins.SpawnCoin(new Vector3(0f, i, 0f));
            Assert.InRange(rig.Coins.duration, 0.1f, 1f);
        }

        Assert.Equal(12, rig.CoinPool.CountOut);
        // Shorter than the shortest flight of 0.1 s, so no coin may be back yet.
        Host.StepSeconds(0.05f);
        Assert.Equal(12, rig.CoinPool.CountOut);
        Assert.True(Host.StepUntil(() => rig.CoinPool.CountOut == 0, 70), "a coin never went back");
        // Coins waiting in the pool are found as well, and each must have landed exactly on the
        // target, not just near it.
        Assert.All(Find.All<Transform>().Where(t => t.Object.Name == "Coin"), t => Assert.Equal(FeedbackRig.Target, t.Position));
        Assert.Equal(12, rig.CoinPool.CountAll);
    }

    /// <summary>
    /// Plain int arithmetic would wrap: int.MaxValue times 2 gives -2 and int.MinValue times 2
    /// gives 0. The result must stay at the end of the range it passed instead, while products that
    /// fit are left as they are.
    /// </summary>
    [Theory]
    [InlineData(1500, 1, 1500)]
    [InlineData(int.MaxValue, 2, int.MaxValue)]
    [InlineData(int.MinValue, 2, int.MinValue)]
    [InlineData(-7, 3, -21)]
    public void TheShownAmountIsTheAmountTimesTheMultiplierHeldAtTheEnds(int amount, int multiplier, int shown) =>
        Assert.Equal(shown, CashTextSpawner.Shown(amount, multiplier));
}
