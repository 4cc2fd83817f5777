namespace Platform.Paths;

/// <summary>How far apart the curve's parameter puts neighbouring control points.</summary>
public enum KnotSpacing
{
    /// <summary>Every point one step apart: the plainest curve, but it can overshoot and loop on
    /// itself where control points are unevenly spaced.</summary>
    Uniform,

    /// <summary>Steps by the square root of each chord's length: no cusps or self-loops within a
    /// segment, whatever the spacing, so it suits hand-placed track points.</summary>
    Centripetal,
}
