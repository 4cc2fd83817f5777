using Platform.Frame;
using Platform.Objects;

namespace Platform.Audio;

/// <summary>
/// Passes every playing source's settings to the audio device once per frame (at the draw step,
/// after tweens have moved volumes) and lets the device keep time. The device is the null device
/// until a back end installs a real one.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private static readonly List<AudioSource> Sources = [];
    private static readonly List<AudioListener> Listeners = [];
    private static IAudioDevice device = new NullAudioDevice();

    public static IAudioDevice Device
    {
        get => device;
        set => device = value ?? new NullAudioDevice();
    }

    /// <summary>The first active listener in creation order, or null.</summary>
    public static AudioListener? ActiveListener
    {
        get
        {
            for (var i = Listeners.Count - 1; i >= 0; i--)
            {
                if (!Listeners[i].IsAlive)
                {
                    Listeners.RemoveAt(i);
                }
            }

            foreach (var listener in Listeners)
            {
                if (listener.IsActiveAndEnabled)
                {
                    return listener;
                }
            }

            return null;
        }
    }

    public void Step()
    {
        for (var i = Sources.Count - 1; i >= 0; i--)
        {
            if (!Sources[i].IsAlive)
            {
                Sources.RemoveAt(i);
            }
        }

        foreach (var source in Sources)
        {
            source.Refresh();
        }

        device.Step(Time.UnscaledDeltaTime);
    }

    internal static void Add(AudioSource source) => Sources.Add(source);

    internal static void Add(AudioListener listener) => Listeners.Add(listener);

    /// <summary>Fresh state for a runtime reset: no sources or listeners, full master volume, the null device.</summary>
    internal static void Install()
    {
        Sources.Clear();
        Listeners.Clear();
        AudioListener.Reset();
        device = new NullAudioDevice();
        Runtime.AddSystem(FrameStage.Draw, new AudioSystem());
    }
}
