using System.Numerics;
using Platform.Audio;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.Tweens;

namespace TalloTemplateNamespace;

/// <summary>
/// The template's sound service: the game-wide sound switch (stored, applied as the listener's
/// master volume), a master volume that can fade, pooled audio sources that play clips flat or at
/// a place, and the three button-click sounds. A one-shot clip's source comes back to the pool by
/// itself once the clip has played out.
/// </summary>
public partial class AudioModule : Component
{
    public const string AUDIO_ENABLED_KEY = "AudioEnabled";

    private const string VolumeFadeId = "VolumeFade";

    public bool ButtonClickSoundEnabled = true;

    public AudioClip? neutralButtonClick;
    public AudioClip? positiveButtonClick;
    public AudioClip? negativeButtonClick;

    // Idle sources, so that one given back twice is not handed out to two users at once.
    private readonly HashSet<AudioSource> idleSources = [];

    private SimplePool<AudioSource>? audioSources;
    private bool? audioEnabled;
    private Tween volumeFade;
    private float volumeFadeTarget;

    public enum ButtonState
    {
        Neutral = 0,
        Positive = 1,
        Negative = 2,
    }

    /// <summary>The sound switch; read from the preferences once, written through at once.</summary>
    public bool AudioEnabled
    {
        get
        {
            audioEnabled ??= Preferences.GetInt(AUDIO_ENABLED_KEY, 1) == 1;
            return audioEnabled.Value;
        }

        set
        {
            audioEnabled = value;

            // A fade still running would undo the switch.
            StopVolumeFade();
            AudioListener.MasterVolume = value ? 1f : 0f;
            Preferences.SetInt(AUDIO_ENABLED_KEY, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>Idle sources in the pool (dead ones included until they are met).</summary>
    public int PooledSourceCount => audioSources?.Count ?? 0;

    /// <summary>Sets the master volume at once, or fades it on real time; with the sound off the target is 0.</summary>
    public void SetVolume(float value, float fadeDuration = 0f)
    {
        var target = AudioEnabled ? Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) : 0f;
        if (volumeFade.IsActive && volumeFadeTarget != target)
        {
            StopVolumeFade();
        }

        if (target == AudioListener.MasterVolume)
        {
            return;
        }

        StopVolumeFade();
        if (!(fadeDuration > 0f))
        {
            AudioListener.MasterVolume = target;
            return;
        }

        volumeFadeTarget = target;
        volumeFade = Tween.To(static () => AudioListener.MasterVolume, static v => AudioListener.MasterVolume = v, target, fadeDuration)
            .SetId(VolumeFadeId)
            .SetEase(Ease.InQuad)
            .SetUnscaled();
    }

    public AudioSource? Play2DClip(AudioClip? clip, bool isLooping, float pitch = 1f) => Play(clip, isLooping, pitch, 0f, null);

    public AudioSource? Play3DClip(AudioClip? clip, Vector3 position, bool isLooping, float pitch = 1f) => Play(clip, isLooping, pitch, 1f, position);

    public void PlayButtonClickAudio(ButtonState buttonState)
    {
        if (!AudioEnabled || !ButtonClickSoundEnabled)
        {
            return;
        }

        var clip = buttonState switch
        {
            ButtonState.Negative => negativeButtonClick,
            ButtonState.Positive => positiveButtonClick,
            ButtonState.Neutral => neutralButtonClick,
            _ => null,
        };
        Play2DClip(clip, false, 1f);
    }

    /// <summary>A source from the pool for the caller's own use; give it back with <see cref="Pool"/>.</summary>
    public AudioSource? FetchAudioSource() => Sources.Pop();

    /// <summary>
    /// Gives a source back to the pool and stops it, so a looping or unfinished sound does not
    /// play on from the pool. A source that is already in the pool is refused.
    /// </summary>
    public void Pool(AudioSource? audioSource)
    {
        if (!Alive.Is(audioSource))
        {
            return;
        }

        if (!idleSources.Add(audioSource))
        {
            Log.Warning($"Audio source '{audioSource.Name}' is already back in the pool; it was given back twice.");
            return;
        }

        audioSource.Stop();
        Sources.Push(audioSource);
    }

    protected override void OnCreate()
    {
        _ = Sources;
        AudioListener.MasterVolume = AudioEnabled ? 1f : 0f;
    }

    private SimplePool<AudioSource> Sources =>
        audioSources ??= new SimplePool<AudioSource>(1, CreateSource, null, source =>
        {
            idleSources.Remove(source);
            source.Volume = 1f;
        });

    private AudioSource? Play(AudioClip? clip, bool isLooping, float pitch, float spatialBlend, Vector3? position)
    {
        if (clip is not { IsAlive: true })
        {
            return null;
        }

        var source = Sources.Pop();
        if (source is null)
        {
            return null;
        }

        source.Clip = clip;
        source.Loop = isLooping;
        source.SpatialBlend = spatialBlend;
        source.Pitch = pitch;
        if (position is { } place)
        {
            source.Transform.LocalPosition = place;
        }

        source.Play();
        if (!isLooping)
        {
            AnimationSystem<WaitForClipAnimation>.NewAnimation().Initialize(source);
        }

        return source;
    }

    private AudioSource CreateSource()
    {
        // Sources go with their scene; the pool forgets them when met, and so does the idle set here.
        idleSources.RemoveWhere(static s => !s.IsAlive);
        var source = new SceneObject("ReusableAudioSource").AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.Rolloff = AudioRolloff.Linear;

        // Made into the pool: it counts as idle until it is popped.
        idleSources.Add(source);
        return source;
    }

    private void StopVolumeFade()
    {
        if (volumeFade.IsActive)
        {
            volumeFade.Kill();
        }

        Tween.KillById(VolumeFadeId);
        volumeFade = default;
    }
}
