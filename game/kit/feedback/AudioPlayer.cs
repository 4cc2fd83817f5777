using System.Collections;
using System.Numerics;
using Platform.Audio;
using Platform.Logging;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Game.Kit.Feedback;

/// <summary>
/// Plays a sound of a kind at a position through pooled audio sources. A source goes back to the
/// pool once its sound is over, on real time (the clip's length over the pitch), so a paused or
/// slowed game does not hold sources; a looping sound keeps its source until it is stopped.
/// </summary>
public class AudioPlayer : Component
{
    public const string SourceObjectName = "ReusableAudioSource";

    // Below this, a pitch plays too slowly for its end to be foreseen: the source waits for the sound to stop.
    private const float SlowestTimedPitch = 0.01f;

    public List<AudioClip?> audios = [];

    public Dictionary<AudioType, AudioClip> Audio = [];

    public SimplePool<AudioSource> audioSources = null!;

    /// <summary>The source the pool made most recently.</summary>
    public AudioSource? instance;

    private readonly HashSet<AudioType> saidMissing = [];

    /// <summary>The source that plays, or null (no clip of that kind, or a destroyed one).</summary>
    public AudioSource? Play3DClip(AudioType audioType, Vector3 position, bool isLooping, float pitch, float volume, float spatialBlend)
    {
        if (!Audio.TryGetValue(audioType, out var clip))
        {
            if (saidMissing.Add(audioType))
            {
                Log.Error($"'{Name}' has no clip for the sound {audioType}; it plays nothing.");
            }

            return null;
        }

        if (!clip.IsAlive)
        {
            return null;
        }

        var source = audioSources.Pop();
        if (source is null)
        {
            return null;
        }

        source.Clip = clip;
        source.Loop = isLooping;
        source.SpatialBlend = spatialBlend;
        source.Pitch = pitch;
        source.Volume = volume;
        source.Transform.LocalPosition = position;
        source.Play();
        StartRoutine(Release(source, clip.Length, pitch));
        return source;
    }

    protected override void OnCreate()
    {
        audioSources = new SimplePool<AudioSource>(1, MakeSource, onPop: source => source.Volume = 1f);
        Audio = KindMap.Build<AudioType, AudioClip>(audios, clip => clip.IsAlive, clip => clip.Name, $"The clips of '{Name}'");
    }

    private AudioSource MakeSource()
    {
        var source = new SceneObject(SourceObjectName).AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.Rolloff = AudioRolloff.Linear;
        instance = source;
        return source;
    }

    private IEnumerator Release(AudioSource source, float length, float pitch)
    {
        if (source.Loop || MathF.Abs(pitch) < SlowestTimedPitch)
        {
            while (Alive.Is(source) && source.IsPlaying)
            {
                yield return null;
            }
        }
        else
        {
            yield return BetterWaitForSeconds.WaitRealtime(length / MathF.Abs(pitch));
        }

        audioSources.Push(source);
    }
}
