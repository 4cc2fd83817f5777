namespace Platform.Ads;

/// <summary>The full-screen ad on show: its format, placement, and the seconds of its countdown.</summary>
public sealed record ShownAd(AdFormat Format, string Placement, float Duration)
{
    public float Elapsed { get; internal set; }

    /// <summary>Whole seconds left on the countdown, for the placeholder's label.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(Duration - Elapsed, 0f));

    public bool Rewarded { get; internal set; }
}
