using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Rendering;

/// <summary>Light from far away, shining along its object's forward axis (+z).</summary>
public sealed class DirectionalLight : Component
{
    public DirectionalLight() => RenderWorld.Add(this);

    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;
}
