namespace Platform.Effects;

/// <summary>What happens, at the effects step, when a played system has stopped and its last particle is gone.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>The system's object is made inactive.</summary>
    Deactivate,

    /// <summary>The system's object is destroyed.</summary>
    Destroy,

    /// <summary>Every component on the system's object gets its particle-system-stopped hook.</summary>
    Callback,
}
