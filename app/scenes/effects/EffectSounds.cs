using Platform.Audio;

namespace App.Scenes.Effects;

/// <summary>The effects pack's sounds, made in code: short beeps, a chime, a fanfare and a boom, each a loop that leaves room for silence.</summary>
public static class EffectSounds
{
    private const int Rate = 22050;

    /// <summary>A tone of <paramref name="frequency"/> that rings for <paramref name="ring"/> seconds, fading, then rests until <paramref name="period"/>.</summary>
    public static AudioClip Pulse(string name, float frequency, float ring, float period, float volume = 0.35f)
    {
        var samples = new float[(int)(period * Rate)];
        var ringing = Math.Min(samples.Length, (int)(ring * Rate));
        for (var i = 0; i < ringing; i++)
        {
            var fade = 1f - (i / (float)ringing);
            samples[i] = MathF.Sin(MathF.Tau * frequency * i / Rate) * volume * fade * fade;
        }

        return AudioClip.FromSamples(name, samples, Rate);
    }

    /// <summary>Two rising notes and a rest.</summary>
    public static AudioClip Fanfare()
    {
        var low = Pulse("Fanfare low", 523.25f, 0.22f, 0.25f).Samples;
        var high = Pulse("Fanfare high", 783.99f, 0.4f, 0.95f).Samples;
        return AudioClip.FromSamples("Fanfare", [.. low, .. high], Rate);
    }
}
