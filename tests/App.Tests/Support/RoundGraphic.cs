using System.Numerics;
using Platform.Mathematics;
using Platform.Ui;

namespace App.Tests;

/// <summary>
/// A disc, or a ring when <see cref="Hole"/> is above 0, built as a custom mesh in the largest
/// circle of its rectangle. Texture coordinates span the rectangle (0 at its lower left, 1 at its
/// upper right), so a texture is laid across the disc as across a square image.
/// </summary>
internal sealed class RoundGraphic : MeshGraphic
{
    private const int Segments = 64;
    private float hole;

    /// <summary>The radius of the hole as a fraction of the outer radius (0 for a full disc).</summary>
    public float Hole
    {
        get => hole;
        set
        {
            hole = Math.Clamp(value, 0f, 0.99f);
            SetVerticesDirty();
        }
    }

    protected override void PopulateMesh(UiMeshBuilder builder)
    {
        var rect = PixelAdjustedRect;
        var centre = rect.Center;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var colour = Rgba32.From(Color);
        builder.Clear();
        if (hole <= 0f)
        {
            builder.AddVertex(Corner(centre), colour, Uv(rect, centre));
        }

        for (var i = 0; i < Segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Segments);
            var rim = centre + new Vector2(cos, sin) * radius;
            builder.AddVertex(Corner(rim), colour, Uv(rect, rim));
            if (hole > 0f)
            {
                var inner = centre + new Vector2(cos, sin) * radius * hole;
                builder.AddVertex(Corner(inner), colour, Uv(rect, inner));
            }
        }

        for (var i = 0; i < Segments; i++)
        {
            var next = (i + 1) % Segments;
            if (hole <= 0f)
            {
                builder.AddTriangle(0, 1 + i, 1 + next);
            }
            else
            {
                builder.AddTriangle(2 * i, 2 * next, 2 * next + 1);
                builder.AddTriangle(2 * next + 1, 2 * i + 1, 2 * i);
            }
        }
    }

    private static Vector3 Corner(Vector2 point) => new(point, 0f);

    private static Vector2 Uv(UiRectangle rect, Vector2 point) => (point - rect.Min) / rect.Size;
}
