namespace Platform.Ads;

/// <summary>How the stand-in network treats one ad format, for tests and for trying the game's failure paths.</summary>
public enum AdBehaviour
{
    /// <summary>Loads, shows, counts down and (rewarded) rewards.</summary>
    Normal,

    /// <summary>Never loads: the format is never available.</summary>
    Unavailable,

    /// <summary>Loads, but a show fails at once with the failure callback.</summary>
    FailToShow,

    /// <summary>Shows, but closes itself half way through, before a reward.</summary>
    ClosedBeforeReward,
}
