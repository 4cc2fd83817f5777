using Platform.Effects;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;

namespace Game.Kit.Feedback;

/// <summary>Sends a pooled particle effect back to its pool when its system stops.</summary>
public class ParticleFlusher : Component
{
    public ObjectPool? objectPool;
    public ParticleSystem? particle;

    /// <summary>The loop flag the effect was made with, before any play set it.</summary>
    public bool OwnLooping { get; private set; }

    public void SetPoolObject(ObjectPool pool, bool isLooping)
    {
        objectPool = pool;
        if (particle is not null)
        {
            particle.Looping = isLooping;
        }
    }

    protected override void OnCreate()
    {
        particle = GetComponent<ParticleSystem>();
        if (particle is null)
        {
            Log.Error($"'{Name}' has no particle system to send back to its pool.");
            return;
        }

        OwnLooping = particle.Looping;
        particle.StopAction = ParticleStopAction.Callback;
    }

    protected override void OnParticleSystemStopped()
    {
        Log.Info("System has stopped!");
        objectPool?.Release(Object);
    }
}
