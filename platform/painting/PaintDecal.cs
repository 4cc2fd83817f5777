using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Painting;

/// <summary>What the painting tool lays down: a colour and a radius in texture space (0 to 1).</summary>
public sealed class PaintDecal : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Radius of the painted disc in texture units: 0.05 spans a twentieth of the texture's width either side.</summary>
    public float Radius { get; set; } = 0.05f;
}
