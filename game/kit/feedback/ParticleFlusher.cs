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

        particle.StopAction = ParticleStopAction.Callback;
    }

    protected override void OnParticleSystemStopped()
    {
        Log.Info("System has stopped!");
        objectPool?.Release(Object);
    }
}
