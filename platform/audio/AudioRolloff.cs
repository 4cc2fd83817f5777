namespace Platform.Audio;

/// <summary>How a spatial sound fades with distance from the listener.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume up to the minimum distance, falling in a straight line to nothing at the maximum.</summary>
    Linear,

    /// <summary>Full volume up to the minimum distance, then minimum / distance.</summary>
    Logarithmic,
}
