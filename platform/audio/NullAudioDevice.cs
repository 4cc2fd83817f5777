namespace Platform.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice is playing until its clip's length has passed in frame
/// time (faster at a higher pitch), and a looping voice until it is stopped. The game behaves as
/// with sound, silently, and tests can step through clips frame by frame.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int nextVoice = 1;

    public bool IsAudible => false;

    public int Play(AudioClip clip, VoiceSettings settings)
    {
        var id = nextVoice++;
        voices[id] = new Voice(clip.Length, 0f, settings);
        return id;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out var state))
        {
            voices[voice] = state with { Settings = settings };
        }
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Step(float deltaSeconds)
    {
        finished.Clear();
        foreach (var (id, voice) in voices)
        {
            var played = voice.Played + deltaSeconds * MathF.Abs(voice.Settings.Pitch);
            if (played >= voice.Length && !voice.Settings.Loop)
            {
                finished.Add(id);
            }
            else
            {
                voices[id] = voice with { Played = voice.Length > 0f ? played % voice.Length : 0f };
            }
        }

        foreach (var id in finished)
        {
            voices.Remove(id);
        }
    }

    private readonly record struct Voice(float Length, float Played, VoiceSettings Settings);
}
