using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Painting;

/// <summary>What the painting tool lays down: a colour and a radius in texture space (0 to 1).</summary>
public sealed class PaintDecal : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public float Radius { get; set; } = 0.05f;
}
