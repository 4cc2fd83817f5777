using Platform.Audio;
using Platform.Objects;

namespace TalloTemplateNamespace;

public partial class AudioModule
{
    /// <summary>Gives a one-shot clip's source back to the hub's audio pool once the clip has played out.</summary>
    public sealed class WaitForClipAnimation : IAnimationJob
    {
        // Pitches nearer 0 than this are waited on as this one, so a frozen sound still comes back.
        private const float SlowestPitch = 0.01f;

        public AudioSource? audioSource;
        public float delay;
        public float t;

        /// <summary>Waits the clip's length over its pitch: a faster sound ends sooner, a slower one later.</summary>
        public void Initialize(AudioSource source)
        {
            audioSource = source;
            var length = source.Clip?.Length ?? 0f;
            delay = length / MathF.Max(MathF.Abs(source.Pitch), SlowestPitch);
            t = 0f;
        }

        public bool Execute(float deltaTime)
        {
            if (!Alive.Is(audioSource))
            {
                return false;
            }

            t += deltaTime;
            if (t < delay)
            {
                return true;
            }

            var module = TalloTemplate.Audio;
            if (module is null)
            {
                audioSource.Stop();
            }
            else
            {
                module.Pool(audioSource);
            }

            return false;
        }

        public bool CheckAnimatedObject(object animatedObject) =>
            ReferenceEquals(animatedObject, audioSource) || (audioSource is not null && ReferenceEquals(animatedObject, audioSource.Object));

        public bool IsValid() => Alive.Is(audioSource);

        public void Clear() => audioSource = null;
    }
}
