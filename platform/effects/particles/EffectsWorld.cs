namespace Platform.Effects;

/// <summary>
/// The particle systems that exist, in creation order, for the effects step and the back end to
/// walk without searching the scenes. Systems join when they are made; destroyed ones are dropped
/// as they are met.
/// </summary>
public static class EffectsWorld
{
    private static readonly List<ParticleSystem> SystemList = [];

    public static IReadOnlyList<ParticleSystem> ParticleSystems => ParticleSystemItems;

    /// <summary>The list itself, for walks that must not allocate.</summary>
    internal static List<ParticleSystem> ParticleSystemItems
    {
        get
        {
            SystemList.RemoveAll(static s => !s.IsAlive);
            return SystemList;
        }
    }

    internal static void Add(ParticleSystem system) => SystemList.Add(system);

    /// <summary>Forgets every particle system and animation player (for a runtime started afresh).</summary>
    internal static void Reset()
    {
        SystemList.Clear();
        PosePlayers.Clear();
    }
}
