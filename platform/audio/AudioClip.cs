namespace Platform.Audio;

/// <summary>
/// A sound as 32-bit float samples from -1 to 1, interleaved by channel. Made in code
/// (<see cref="FromSamples"/>, <see cref="Tone"/>) or read from a WAV file (<see cref="WavReader"/>).
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; set; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>False once <see cref="Destroy"/> ran: the clip no longer plays.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Set by an audio device: its loaded copy of this clip.</summary>
    public object? DeviceData { get; set; }

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0 || channels is < 1 or > 2)
        {
            throw new ArgumentException($"A clip needs a positive sample rate and one or two channels, not {sampleRate} Hz x {channels}.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        }

        return new AudioClip(name, samples, sampleRate, channels);
    }

    /// <summary>A sine tone with short fades at both ends (so it starts and stops without a click).</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f, int sampleRate = 44100)
    {
        var count = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[count];
        var fade = Math.Max(1, Math.Min(count / 2, sampleRate / 200));
        for (var i = 0; i < count; i++)
        {
            var envelope = Math.Min(1f, Math.Min(i, count - 1 - i) / (float)fade);
            samples[i] = volume * envelope * MathF.Sin(MathF.Tau * frequency * i / sampleRate);
        }

        return new AudioClip(name, samples, sampleRate, 1);
    }

    /// <summary>Reads a WAV file (PCM 8, 16, 24 or 32 bit, or 32-bit float; mono or stereo).</summary>
    public static AudioClip FromWav(string path) => WavReader.Read(path);

    public void Destroy()
    {
        IsAlive = false;
        DeviceData = null;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
