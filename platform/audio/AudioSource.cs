using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Audio;

/// <summary>
/// Plays a clip from its object. Volume, pitch, loop and spatial blend may change while it plays;
/// the audio system passes them on every frame. Spatial blend 0 is flat (same everywhere), 1 is
/// fully placed in the world: fading with distance from the listener and panned to its side.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float spatialBlend;
    private int voice;

    public AudioSource() => AudioSystem.Add(this);

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = GameMath.Clamp01(value);
    }

    /// <summary>Playback speed factor: 2 plays an octave higher and twice as fast.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 (flat) to 1 (spatial); values outside are clamped.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = GameMath.Clamp01(value);
    }

    /// <summary>Starts the clip when the component is created (if it has one then).</summary>
    public bool PlayOnStart { get; set; } = true;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public bool IsPlaying => voice != 0 && AudioSystem.Device.IsPlaying(voice);

    /// <summary>Plays the clip from its start (a sound already playing on this source stops).</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is null || !Clip.IsAlive)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"'{Name}' cannot play '{Clip.Name}': its audio source is disabled or inactive.");
            return;
        }

        voice = AudioSystem.Device.Play(Clip, CurrentSettings());
    }

    /// <summary>Plays a clip once over whatever this source plays; it cannot be stopped or changed.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is { IsAlive: true } && IsActiveAndEnabled)
        {
            var settings = CurrentSettings();
            AudioSystem.Device.Play(clip, settings with { Volume = settings.Volume * GameMath.Clamp01(volumeScale), Loop = false });
        }
    }

    public void Stop() => StopVoice();

    internal void Refresh()
    {
        if (voice == 0)
        {
            return;
        }

        if (!AudioSystem.Device.IsPlaying(voice))
        {
            voice = 0;
            return;
        }

        AudioSystem.Device.Update(voice, CurrentSettings());
    }

    internal VoiceSettings CurrentSettings()
    {
        var gain = Mute ? 0f : volume * AudioListener.MasterVolume;
        var pan = 0f;
        if (spatialBlend > 0f && AudioSystem.ActiveListener is { } listener)
        {
            var local = listener.Transform.InverseTransformPoint(Transform.Position);
            var distance = local.Length();
            var fade = Attenuation(distance);
            gain *= GameMath.LerpUnclamped(1f, fade, spatialBlend);
            var side = distance > 1e-4f ? Math.Clamp(local.X / distance, -1f, 1f) : 0f;
            pan = side * spatialBlend;
        }

        return new VoiceSettings(gain, Pitch, pan, Loop);
    }

    protected internal override void OnCreate()
    {
        if (PlayOnStart && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => StopVoice();

    protected internal override void OnDestroyed() => StopVoice();

    private float Attenuation(float distance)
    {
        var min = MathF.Max(1e-3f, MinDistance);
        var max = MathF.Max(min, MaxDistance);
        if (distance <= min)
        {
            return 1f;
        }

        return Rolloff == AudioRolloff.Linear
            ? GameMath.Clamp01(1f - (distance - min) / MathF.Max(1e-3f, max - min))
            : distance >= max ? 0f : min / distance;
    }

    private void StopVoice()
    {
        if (voice != 0)
        {
            AudioSystem.Device.Stop(voice);
            voice = 0;
        }
    }

}
