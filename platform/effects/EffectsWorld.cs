namespace Platform.Effects;

/// <summary>
/// The particle systems and animation players that exist, in creation order, for the effects
/// step and the back end to walk without searching the scenes. Components join when they are
/// made; destroyed ones are dropped as they are met.
/// </summary>
public static class EffectsWorld
{
    private static readonly List<ParticleSystem> SystemList = [];
    private static readonly List<IPosePlayer> PlayerList = [];

    public static IReadOnlyList<ParticleSystem> ParticleSystems => ParticleSystemItems;

    /// <summary>The list itself, for walks that must not allocate.</summary>
    internal static List<ParticleSystem> ParticleSystemItems => Pruned(SystemList);

    /// <summary>Animators and legacy animations, in creation order.</summary>
    internal static List<IPosePlayer> PlayerItems
    {
        get
        {
            PlayerList.RemoveAll(static p => !p.IsAlive);
            return PlayerList;
        }
    }

    internal static void Add(ParticleSystem system) => SystemList.Add(system);

    internal static void Add(IPosePlayer player) => PlayerList.Add(player);

    internal static void Reset()
    {
        SystemList.Clear();
        PlayerList.Clear();
    }

    private static List<ParticleSystem> Pruned(List<ParticleSystem> list)
    {
        list.RemoveAll(static s => !s.IsAlive);
        return list;
    }
}
