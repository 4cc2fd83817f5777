using Platform.Audio;
using Platform.Logging;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Sound output through the window layer. Each clip is loaded once; each voice plays an alias of
/// it (sharing its samples), so one clip can sound several times at once. A looping voice is
/// started again when it ends.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> ended = [];
    private readonly List<Sound> loaded = [];
    private int nextVoice = 1;

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => true;

    /// <summary>The sound output, or the null device (with one line in the log) when there is no sound device.</summary>
    public static IAudioDevice Open()
    {
        if (!SoundOutputLikely())
        {
            Log.Warning("No sound device: the game runs silently.");
            return new NullAudioDevice();
        }

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        Log.Warning("No sound device: the game runs silently.");
        return new NullAudioDevice();
    }

    public int Play(AudioClip clip, VoiceSettings settings)
    {
        if (clip.DeviceData is not ClipSound clipSound)
        {
            clipSound = new ClipSound(Load(clip));
            clip.DeviceData = clipSound;
            loaded.Add(clipSound.Sound);
        }

        var alias = Raylib.LoadSoundAlias(clipSound.Sound);
        var id = nextVoice++;
        voices[id] = new Voice(alias, settings.Loop);
        Apply(alias, settings);
        Raylib.PlaySound(alias);
        return id;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out var state))
        {
            Apply(state.Sound, settings);
            if (state.Loop != settings.Loop)
            {
                voices[voice] = state with { Loop = settings.Loop };
            }
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var state))
        {
            Raylib.StopSound(state.Sound);
            Raylib.UnloadSoundAlias(state.Sound);
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Step(float deltaSeconds)
    {
        ended.Clear();
        foreach (var (id, voice) in voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                Raylib.PlaySound(voice.Sound);
            }
            else
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            Stop(id);
        }
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToArray())
        {
            Stop(id);
        }

        foreach (var sound in loaded)
        {
            Raylib.UnloadSound(sound);
        }

        loaded.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// On Linux, asking for sound where there is none fills the console with the sound library's
    /// complaints; a machine with neither a sound card nor a sound server is not asked at all.
    /// </summary>
    private static bool SoundOutputLikely()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var server = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
        var card = Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        return server || card;
    }

    private static void Apply(Sound sound, VoiceSettings settings)
    {
        Raylib.SetSoundVolume(sound, settings.Volume);
        Raylib.SetSoundPitch(sound, MathF.Max(0.01f, MathF.Abs(settings.Pitch)));

        // The output's pan runs from the right (0) through the centre (0.5) to the left (1).
        Raylib.SetSoundPan(sound, 0.5f - 0.5f * Math.Clamp(settings.Pan, -1f, 1f));
    }

    private static Sound Load(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++)
        {
            data[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        var wave = new Wave
        {
            SampleCount = (uint)clip.FrameCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private sealed record ClipSound(Sound Sound);

    private readonly record struct Voice(Sound Sound, bool Loop);
}
