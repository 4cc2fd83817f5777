namespace Platform.Effects;

public enum EmitterShapeKind
{
    /// <summary>From a disc of <see cref="EmitterShape.Radius"/> across the local y axis, spreading
    /// up to <see cref="EmitterShape.Angle"/> from that axis (more towards the rim).</summary>
    Cone,

    /// <summary>From inside a ball of <see cref="EmitterShape.Radius"/>, outwards.</summary>
    Sphere,

    /// <summary>From inside a box of <see cref="EmitterShape.Size"/>, along the local y axis.</summary>
    Box,
}
