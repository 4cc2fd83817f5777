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
    public void The_switch_reads_the_stored_flag_and_sets_the_listener_volume_at_set_up(int? stored, bool on)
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
    public void Switching_off_stores_and_saves_at_once_and_stops_a_running_fade()
    {
        Audio.SetVolume(0.2f, 1f);
        Wait(0.3f);

        Audio.AudioEnabled = false;
        Wait(1f);

        Assert.Equal(0f, AudioListener.MasterVolume);
        Assert.Contains(AudioModule.AUDIO_ENABLED_KEY, File.ReadAllText(Path.Combine(DataDirectory, Preferences.FileName)));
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
    public void A_new_target_stops_the_running_fade_where_it_stands_and_the_same_target_lets_it_run(float second, float expected)
    {
        Audio.SetVolume(0f, 1f);
        Wait(0.5f);
        var halfway = AudioListener.MasterVolume;
        Assert.InRange(halfway, 0.6f, 0.9f);

        Audio.SetVolume(second < 0f ? halfway : second);
        Wait(1f);

        Assert.Equal(expected < 0f ? halfway : expected, AudioListener.MasterVolume, 0.001f);
    }

    [Fact]
    public void A_fade_runs_on_real_time_and_a_fade_to_0_with_the_sound_off_starts_nothing()
    {
        Platform.Frame.Time.TimeScale = 0f;
        Audio.SetVolume(0.5f, 0.5f);
        Wait(0.6f);
        Assert.Equal(0.5f, AudioListener.MasterVolume, 0.001f);

        Audio.AudioEnabled = false;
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
    public void A_one_shot_source_comes_back_after_its_length_over_its_pitch_on_real_time(float length, float pitch, float seconds)
    {
        Platform.Frame.Time.TimeScale = 0f;
        var clip = AudioClip.FromSamples("clip", new float[(int)(length * 1000)], 1000);
        var source = Audio.Play2DClip(clip, false, pitch)!;
        Assert.Equal(0, Audio.PooledSourceCount);

        Wait(seconds - 2f / 60f);
        Assert.Equal(0, Audio.PooledSourceCount);
        Wait(3f / 60f);

        Assert.Equal(1, Audio.PooledSourceCount);
        Assert.Same(source, Audio.FetchAudioSource());
    }

    [Fact]
    public void A_second_one_shot_takes_another_source_while_the_first_is_out_and_reuses_it_once_back()
    {
        var first = Audio.Play2DClip(HalfSecond, false)!;
        var second = Audio.Play3DClip(HalfSecond, new System.Numerics.Vector3(1, 2, 3), false)!;
        Assert.NotSame(first, second);
        Assert.Equal((0f, 1f), (first.SpatialBlend, second.SpatialBlend));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), second.Transform.Position);

        Wait(0.6f);
        var third = Audio.Play2DClip(HalfSecond, false);

        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
    }

    [Fact]
    public void A_looping_source_stays_out_until_given_back_and_stops_when_it_is()
    {
        var source = Audio.Play2DClip(HalfSecond, true)!;
        Wait(2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, Audio.PooledSourceCount);

        Audio.Pool(source);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, Audio.PooledSourceCount);
    }

    [Fact]
    public void A_source_given_back_twice_is_pooled_once()
    {
        var source = Audio.FetchAudioSource()!;
        Audio.Pool(source);
        Audio.Pool(source);

        Assert.Single(Log.Lines, l => l.Text.Contains("given back twice", StringComparison.Ordinal));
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
    public void A_click_plays_its_kinds_clip_only_with_both_switches_on(bool soundOn, bool clicksOn, AudioModule.ButtonState state, string? played)
    {
        Audio.neutralButtonClick = AudioClip.Tone("neutral", 300f, 0.1f);
        Audio.positiveButtonClick = AudioClip.Tone("positive", 600f, 0.1f);
        Audio.negativeButtonClick = AudioClip.Tone("negative", 200f, 0.1f);
        Audio.AudioEnabled = soundOn;
        Audio.ButtonClickSoundEnabled = clicksOn;

        Audio.PlayButtonClickAudio(state);

        var playing = Find.All<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).SingleOrDefault();
        Assert.Equal(played, playing);
    }
}
