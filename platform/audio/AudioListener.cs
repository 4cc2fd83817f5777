using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Audio;

/// <summary>The ears of the scene: spatial sounds are heard from the first active listener. <see cref="MasterVolume"/> scales every sound.</summary>
public sealed class AudioListener : Component
{
    private static float masterVolume = 1f;

    public AudioListener() => AudioSystem.Add(this);

    /// <summary>0 (silent) to 1 (full); values outside are clamped.</summary>
    public static float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : GameMath.Clamp01(value);
    }

    internal static void Reset() => masterVolume = 1f;
}
