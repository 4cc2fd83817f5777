namespace Platform.Effects;

/// <summary>Where live particles are kept.</summary>
public enum SimulationSpace
{
    /// <summary>Relative to the system's object: they move, turn and scale with it.</summary>
    Local,

    /// <summary>In the world: once emitted, they stay behind when the system's object moves.</summary>
    World,
}
