using System.Numerics;
using Platform.Effects;
using Platform.Logging;
using Platform.Objects;
using Platform.Pooling;

namespace Game.Kit.Feedback;

/// <summary>
/// Plays particle effects of a kind from the named pool of that kind. An effect played here carries
/// a <see cref="ParticleFlusher"/>, which sends it back when its system stops. An effect handed out
/// by a retrieve form plays with the loop flag it was made with, whatever an earlier play set, so
/// a one-shot effect once played looping still ends and goes back; one without a flusher is the
/// caller's to hand back by <see cref="StopParticle"/>.
/// </summary>
public class ParticlePlayer : Component
{
    public List<ObjectPool?> particlePools = [];

    public Dictionary<ParticleType, ObjectPool> Particles = [];

    /// <summary>A pool slot kept for scene data; the player itself never reads it.</summary>
    public ObjectPool? asd;

    /// <summary>Plays an effect at <paramref name="position"/>; it returns to its pool when it stops (a looping one only by <see cref="StopParticle"/>).</summary>
    public void PlayParticle(ParticleType particleType, Vector3 position, bool isLooping)
    {
        if (Take(particleType, position, null) is not var (pool, effect))
        {
            return;
        }

        if (effect.GetComponent<ParticleFlusher>() is not { } flusher)
        {
            Log.Error($"The effect '{effect.Name}' of the pool '{pool.Name}' has no {nameof(ParticleFlusher)}; it goes back to its pool unplayed.");
            pool.Release(effect);
            return;
        }

        flusher.SetPoolObject(pool, isLooping);
    }

    /// <summary>Plays an effect placed and scaled as asked and returns its object, or null.</summary>
    public SceneObject? PlayAndRetrieveSceneObject(ParticleType particleType, Vector3 position, Vector3 scale) =>
        Retrieve(particleType, position, scale);

    /// <summary>Plays an effect placed and scaled as asked and returns its particle system, or null.</summary>
    public ParticleSystem? PlayAndRetrieveParticleObject(ParticleType particleType, Vector3 position, Vector3 scale) =>
        Retrieve(particleType, position, scale)?.GetComponent<ParticleSystem>();

    /// <summary>Sends an effect (its object or a component on it) back to the pool of its kind.</summary>
    public void StopParticle(ParticleType particleType, object particleObject)
    {
        if (PoolOf(particleType) is not { } pool)
        {
            return;
        }

        pool.Release(particleObject switch
        {
            SceneObject target => target,
            Component component => component.Object,
            _ => null,
        });
    }

    protected override void OnCreate() =>
        Particles = KindMap.Build<ParticleType, ObjectPool>(particlePools, _ => true, pool => pool.Name, $"The particle pools of '{Name}'");

    private SceneObject? Retrieve(ParticleType particleType, Vector3 position, Vector3 scale)
    {
        if (Take(particleType, position, scale) is not var (pool, effect))
        {
            return null;
        }

        if (effect.GetComponent<ParticleFlusher>() is { } flusher)
        {
            flusher.SetPoolObject(pool, flusher.OwnLooping);
        }

        return effect;
    }

    private (ObjectPool Pool, SceneObject Effect)? Take(ParticleType particleType, Vector3 position, Vector3? scale)
    {
        if (PoolOf(particleType) is not { } pool || pool.Get() is not { } effect)
        {
            return null;
        }

        effect.Transform.Position = position;
        if (scale is { } size)
        {
            effect.Transform.LocalScale = size;
        }

        return (pool, effect);
    }

    private ObjectPool? PoolOf(ParticleType particleType)
    {
        if (Particles.TryGetValue(particleType, out var pool))
        {
            return pool;
        }

        Log.Error($"'{Name}' has no particle pool for {particleType}.");
        return null;
    }
}
