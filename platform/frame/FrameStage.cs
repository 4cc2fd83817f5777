namespace Platform.Frame;

/// <summary>The frame steps that subsystems plug into (see <see cref="Runtime"/> for the whole order).</summary>
public enum FrameStage
{
    /// <summary>Step 5: contacts, trigger and collision hooks.</summary>
    Physics,

    /// <summary>Step 6: UI pointer events and clicks, then collider picking.</summary>
    Pointer,

    /// <summary>Step 9: tweens advance.</summary>
    Tweens,

    /// <summary>Step 10: animators pose their objects, particle systems simulate and run their stop actions.</summary>
    Effects,

    /// <summary>Step 11: the back end draws.</summary>
    Draw,
}
