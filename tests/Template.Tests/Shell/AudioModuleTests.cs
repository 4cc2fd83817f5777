/*
 * Tests the audio module through its public calls and through what they leave behind: the
 * listener's master volume, the stored preference, the count of pooled sources and the clips that
 * play. The constructor puts one module on the hub, and the tests reach it through the Audio
 * property. They then move time on with Wait and look at the result, so the numbers in them are
 * chosen against clip lengths and fade times. Volume and preferences are reached through static
 * members, not through the module, so a change in the module shows there at once.
 */
using Platform.Audio;
using Platform.Objects;
using Platform.Storage;
using Platform.Tweens;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

public sealed class AudioModuleTests : ShellTest
{
    private static readonly AudioClip HalfSecond = AudioClip.Tone("half", 440f, 0.5f);

    public AudioModuleTests()
        : base(static hub => hub.audioModule = new SceneObject("audio").AddComponent<AudioModule>())
    {
    }

    private static AudioModule Audio => TalloTemplate.Audio!;

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void TheSwitchReadsTheStoredFlagAndSetsTheListenerVolumeAtSetUp(int? stored, bool on)
    {
        if (stored is { } value)
        {
            Preferences.SetInt(AudioModule.AUDIO_ENABLED_KEY, value);
        }

        var module = new SceneObject("audio").AddComponent<AudioModule>();

        Assert.Equal(on, module.AudioEnabled);
        Assert.Equal(on ? 1f : 0f, AudioListener.MasterVolume);
    }

    [Fact]
    public void SwitchingOffStoresAndSavesAtOnceAndStopsARunningFade()
    {
        // The fade would run from 1 to 0.2 over one second. The switch goes off at 0.3 s and the
        // wait after it outlasts the 0.7 s left, so a fade still running would end at 0.2 and not
        // at 0.
        Audio.SetVolume(0.2f, 1f);
        Wait(0.3f);

        Audio.AudioEnabled = false;
        Wait(1f);

        Assert.Equal(0f, AudioListener.MasterVolume);
        // Reading the file itself shows that the setter wrote to disk; a value held only in memory
        // would not be found here.
        Assert.Contains(AudioModule.AUDIO_ENABLED_KEY, File.ReadAllText(Path.Combine(DataDirectory, Preferences.FileName)));
        // The default is the opposite of the expected value, so a missing key fails the check. The
        // same holds for the default of 0 further down.
        Assert.Equal(0, Preferences.GetInt(AudioModule.AUDIO_ENABLED_KEY, 1));

        // Played clips still play (silently); only the clicks ask the switch.
        Assert.NotNull(Audio.Play2DClip(HalfSecond, false));

        Audio.AudioEnabled = true;
        Assert.Equal((1f, 1), (AudioListener.MasterVolume, Preferences.GetInt(AudioModule.AUDIO_ENABLED_KEY, 0)));
    }

    // The second call half way through a one-second fade from 1 to 0, and the volume a second
    // later; -1 stands for the volume the fade stood at.
    public static TheoryData<float, float> Volumes => new()
    {
        { 0f, 0f },
        { 0.8f, 0.8f },
        { -1f, -1f },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void ANewTargetStopsTheRunningFadeWhereItStandsAndTheSameTargetLetsItRun(float second, float expected)
    {
        Audio.SetVolume(0f, 1f);
        Wait(0.5f);
        // The fade is not a straight line: at half its time it is still above 0.6, where a linear
        // one would stand at 0.5.
        var halfway = AudioListener.MasterVolume;
        Assert.InRange(halfway, 0.6f, 0.9f);

        // The wait that follows is longer than the half second the first fade has left. If a new
        // target did not stop that fade, the volume would end at 0 in the 0.8 and -1 rows too.
        Audio.SetVolume(second < 0f ? halfway : second);
        Wait(1f);

        Assert.Equal(expected < 0f ? halfway : expected, AudioListener.MasterVolume, 0.001f);
    }

    [Fact]
    public void AFadeRunsOnRealTimeAndAFadeTo0WithTheSoundOffStartsNothing()
    {
        // With the time scale at 0 scaled time stands still, so the volume can only reach 0.5 if
        // the fade counts real time.
        Platform.Frame.Time.TimeScale = 0f;
        Audio.SetVolume(0.5f, 0.5f);
        Wait(0.6f);
        Assert.Equal(0.5f, AudioListener.MasterVolume, 0.001f);

        Audio.AudioEnabled = false;
        // Counted after the switch went off, so that only a tween started by the next call could
        // change the number.
        var running = Tween.RunningCount;
        Audio.SetVolume(0.5f, 1f);
        Assert.Equal(running, Tween.RunningCount);
        Assert.Equal(0f, AudioListener.MasterVolume);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 0.25f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(0.5f, -1f, 0.5f)]
    [InlineData(0f, 1f, 1f / 60f)]
    public void AOneShotSourceComesBackAfterItsLengthOverItsPitchOnRealTime(float length, float pitch, float seconds)
    {
        Platform.Frame.Time.TimeScale = 0f;
        var clip = AudioClip.FromSamples("clip", new float[(int)(length * 1000)], 1000);
        var source = Audio.Play2DClip(clip, false, pitch)!;
        Assert.Equal(0, Audio.PooledSourceCount);

        // Looks at the pool 2/60 s before the expected return and again 1/60 s after it, which
        // leaves room for frame rounding but catches a wrong length.
        Wait(seconds - 2f / 60f);
        Assert.Equal(0, Audio.PooledSourceCount);
        Wait(3f / 60f);

        Assert.Equal(1, Audio.PooledSourceCount);
        Assert.Same(source, Audio.FetchAudioSource());
    }

    [Fact]
    public void ASecondOneShotTakesAnotherSourceWhileTheFirstIsOutAndReusesItOnceBack()
    {
        var first = Audio.Play2DClip(HalfSecond, false)!;
        var second = Audio.Play3DClip(HalfSecond, new System.Numerics.Vector3(1, 2, 3), false)!;
        Assert.NotSame(first, second);
        Assert.Equal((0f, 1f), (first.SpatialBlend, second.SpatialBlend));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), second.Transform.Position);

        Wait(0.6f);
        // Both half-second clips have ended after 0.6 s, so either source may come back; the order
        // in which the pool hands them out is left open.
        var third = Audio.Play2DClip(HalfSecond, false);

        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
    }

    [Fact]
    public void ALoopingSourceStaysOutUntilGivenBackAndStopsWhenItIs()
    {
        var source = Audio.Play2DClip(HalfSecond, true)!;
        // Two seconds are four lengths of the clip, so a source returned by its length would long
        // be in the pool.
        Wait(2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, Audio.PooledSourceCount);

        Audio.Pool(source);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, Audio.PooledSourceCount);
    }

    [Fact]
    public void ASourceGivenBackTwiceIsPooledOnce()
    {
        var source = Audio.FetchAudioSource()!;
        Audio.Pool(source);
        Audio.Pool(source);

        Assert.Single(Log.Lines, l => l.Text.Contains("given back twice", StringComparison.Ordinal));
        // Had the source gone into the pool twice, these two fetches would hand the same one to
        // two users.
        var a = Audio.FetchAudioSource();
        var b = Audio.FetchAudioSource();
        Assert.Same(source, a);
        Assert.NotSame(a, b);
    }

    [Theory]
    [InlineData(true, true, AudioModule.ButtonState.Positive, "positive")]
    [InlineData(true, true, AudioModule.ButtonState.Negative, "negative")]
    [InlineData(true, true, AudioModule.ButtonState.Neutral, "neutral")]
    [InlineData(true, true, (AudioModule.ButtonState)7, null)]
    [InlineData(true, false, AudioModule.ButtonState.Positive, null)]
    [InlineData(false, true, AudioModule.ButtonState.Positive, null)]
    public void AClickPlaysItsKindsClipOnlyWithBothSwitchesOn(bool soundOn, bool clicksOn, AudioModule.ButtonState state, string? played)
    {
        // The clips carry different names because the check below tells them apart by name alone.
        Audio.neutralButtonClick = AudioClip.Tone("neutral", 300f, 0.1f);
        Audio.positiveButtonClick = AudioClip.Tone("positive", 600f, 0.1f);
        Audio.negativeButtonClick = AudioClip.Tone("negative", 200f, 0.1f);
        Audio.AudioEnabled = soundOn;
        Audio.ButtonClickSoundEnabled = clicksOn;

        Audio.PlayButtonClickAudio(state);

        // SingleOrDefault gives null when nothing plays, which matches the null rows, and throws
        // if two sources play at once.
        var playing = Find.All<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).SingleOrDefault();
        Assert.Equal(played, playing);
    }
}
