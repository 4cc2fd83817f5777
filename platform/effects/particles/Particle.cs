using System.Numerics;
using Platform.Mathematics;

namespace Platform.Effects;

/// <summary>One live particle: where it is (in the system's simulation space), how it moves,
/// its size (the quad's side in world units) and colour, and its age out of its lifetime.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Rgba Color;
    public float Age;
    public float Lifetime;
}
