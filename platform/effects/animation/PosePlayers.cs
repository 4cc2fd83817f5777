namespace Platform.Effects;

/// <summary>
/// The animators and legacy animations that exist, in creation order, for the effects step to
/// walk without searching the scenes. Players join when they are made; destroyed ones are dropped
/// as they are met.
/// </summary>
internal static class PosePlayers
{
    private static readonly List<IPosePlayer> PlayerList = [];

    /// <summary>The list itself, for walks that must not allocate.</summary>
    internal static List<IPosePlayer> Items
    {
        get
        {
            PlayerList.RemoveAll(static p => !p.IsAlive);
            return PlayerList;
        }
    }

    internal static void Add(IPosePlayer player) => PlayerList.Add(player);

    internal static void Clear() => PlayerList.Clear();
}
