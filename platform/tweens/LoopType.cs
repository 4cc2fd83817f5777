namespace Platform.Tweens;

/// <summary>What a looping tween does when one loop ends and the next begins.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Loops alternate direction: there, back, there... An even count ends at the start value.</summary>
    Yoyo,

    /// <summary>Every loop carries on from where the last one ended, by the same change.</summary>
    Incremental,
}
