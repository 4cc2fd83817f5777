using Platform.Effects;
using Platform.Objects;

/// <summary>A set of particle systems driven as one, each without its child systems.</summary>
public sealed class ParticlesHolder : Component
{
    public ParticleSystem?[] particles = [];

    public int Length => particles.Length;

    public ParticleSystem? this[int index] => particles[index];

    /// <summary>At least one of the systems still emits or has live particles.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var system in particles)
            {
                if (Alive.Is(system) && system.IsEffectAlive(false))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Play()
    {
        foreach (var system in particles)
        {
            if (Alive.Is(system))
            {
                system.Play(false);
            }
        }
    }

    public void Emit(int count)
    {
        foreach (var system in particles)
        {
            if (Alive.Is(system))
            {
                system.Emit(count);
            }
        }
    }

    /// <summary>Stops emitting; with <paramref name="clearParticles"/> the live particles go at once, otherwise they run out.</summary>
    public void Stop(bool clearParticles)
    {
        foreach (var system in particles)
        {
            if (Alive.Is(system))
            {
                system.Stop(false, clearParticles);
            }
        }
    }
}
