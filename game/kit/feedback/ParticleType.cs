namespace Game.Kit.Feedback;

/// <summary>Kinds of particle effect; a pool is registered under the kind its name spells.</summary>
public enum ParticleType
{
    X = 0,
    Y = 1,
}
