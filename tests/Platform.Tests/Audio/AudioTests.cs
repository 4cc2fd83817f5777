/*
 * Tests audio playback and mixing by stepping the host's clock, so the durations are frame time
 * and not real time. Tests get a source from the Source helper, except the scene test, which
 * builds its own to exercise automatic start. They share one half-second tone, and the expected
 * times follow from that length.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Objects;

namespace Platform.Tests.Audio;

public sealed class AudioTests : RuntimeTest
{
    private readonly AudioClip clip = AudioClip.Tone("Beep", 440f, 0.5f);

    [Fact]
    public void ASourcePlaysForItsClipsLengthInFrameTime()
    {
        var source = Source();

        // The steps add up to 0.45 s and then 0.55 s, one on each side of the clip's 0.5 s end.
        source.Play();
        Host.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        Host.StepSeconds(0.1f);

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Playing time is length divided by pitch: 0.5 / 2 = 0.25 s is over by 0.3 s, while 0.5 / 0.5
    /// = 1 s is still running at 0.9 s.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.3f, false)]
    [InlineData(0.5f, 0.9f, true)]
    public void PitchChangesHowLongAClipPlays(float pitch, float after, bool stillPlaying)
    {
        var source = Source();
        source.Pitch = pitch;

        source.Play();
        Host.StepSeconds(after);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void ALoopingSourcePlaysUntilStopped()
    {
        var source = Source();
        source.Loop = true;

        source.Play();
        // Three seconds is six times the clip's length, so only looping can keep it playing.
        Host.StepSeconds(3f);
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingTheSourceOrDestroyingTheClipSilencesIt()
    {
        var source = Source();
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        // Enabled again first, so that the destroyed clip is the only reason left for Play to stay
        // silent.
        source.Enabled = true;
        clip.Destroy();
        source.Play();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnStartPlaysAClipSetWhileTheSceneIsBuilt()
    {
        AudioSource? source = null;
        Platform.Scenes.SceneFlow.SetBuildList(new Platform.Scenes.SceneDefinition("Sounds", () =>
        {
            source = new SceneObject("Music").AddComponent<AudioSource>();
            // The clip is assigned after the component is added, so the automatic start has to
            // wait until the scene is built.
            source.Clip = clip;
        }));

        Platform.Scenes.SceneFlow.LoadNow(0);

        Assert.True(source!.IsPlaying);
    }

    /// <summary>
    /// With a range of 1 to 11, distance 10 gives (11 - 10) / 10 = 0.1, times the master volume of
    /// 0.5 is 0.05. At distance 20 the spatial part is 0, so a blend of 0.5 leaves half the full
    /// level, 0.5 * 0.5 = 0.25. A blend of 0 ignores distance and side.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0.5f, 0f)]
    [InlineData(1f, 10f, 0f, 0.05f, 1f)]
    [InlineData(1f, -10f, 0f, 0.05f, -1f)]
    [InlineData(0.5f, 0f, 20f, 0.25f, 0f)]
    public void SpatialSoundsFadeWithDistanceAndPanToTheListenersSide(float blend, float x, float z, float volume, float pan)
    {
        AudioListener.MasterVolume = 0.5f;
        new SceneObject("Ears").AddComponent<AudioListener>();
        var source = Source();
        source.SpatialBlend = blend;
        source.Transform.Position = new Vector3(x, 0f, z);
        source.Rolloff = AudioRolloff.Linear;
        source.MinDistance = 1f;
        source.MaxDistance = 11f;

        var settings = source.CurrentSettings();

        Assert.Equal(volume, settings.Volume, 1e-4f);
        Assert.Equal(pan, settings.Pan, 1e-4f);
    }

    [Fact]
    public void TheMasterVolumeIsClampedAndResetWithTheRuntime()
    {
        AudioListener.MasterVolume = 3f;
        Assert.Equal(1f, AudioListener.MasterVolume);
        AudioListener.MasterVolume = -1f;
        Assert.Equal(0f, AudioListener.MasterVolume);

        Platform.Hosting.Runtime.Reset();

        Assert.Equal(1f, AudioListener.MasterVolume);
    }

    private AudioSource Source()
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        // Automatic start is off so that each test decides when playback begins.
        source.PlayOnStart = false;
        source.Clip = clip;
        return source;
    }
}
