using Platform.Frame;

namespace Platform.Audio;

/// <summary>
/// Passes every playing source's settings to the audio device once per frame, after the drawing
/// (so after tweens have moved volumes), and lets the device keep time.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private static readonly List<AudioSource> Sources = [];
    private static readonly List<AudioListener> Listeners = [];
    private static IAudioDevice device = new NullAudioDevice();

    /// <summary>The host's audio device (the null device headless), given at the runtime's reset.</summary>
    public static IAudioDevice Device => device;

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

    /// <summary>Fresh state for a runtime reset: no sources or listeners, full master volume, the host's device.</summary>
    internal static AudioSystem StartFresh(IAudioDevice hostDevice)
    {
        Sources.Clear();
        Listeners.Clear();
        AudioListener.Reset();
        device = hostDevice;
        return new AudioSystem();
    }
}
