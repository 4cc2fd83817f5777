namespace Platform.Audio;

/// <summary>
/// Where sound goes: the window back end's sound output, or <see cref="NullAudioDevice"/>. Voices
/// are numbered from 1; 0 means "no voice". The audio system updates every playing voice once per frame.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False for a device that only pretends to play.</summary>
    bool IsAudible { get; }

    int Play(AudioClip clip, VoiceSettings settings);

    void Update(int voice, VoiceSettings settings);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Once per frame, after the voices were updated.</summary>
    void Step(float deltaSeconds);
}
