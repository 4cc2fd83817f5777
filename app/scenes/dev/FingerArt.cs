using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Ui;

namespace App.Scenes.Dev;

/// <summary>The finger cursors' pictures, drawn in code: a raised index finger over a fist, outlined so it shows on light and dark scenes.</summary>
public static class FingerArt
{
    public const int Width = 48;
    public const int Height = 72;

    private static readonly Rgba Outline = SceneParts.Hex("#1F2430");

    /// <summary>The finger at rest.</summary>
    public static Sprite Normal() => Draw("Finger", SceneParts.Hex("#FFF6EA"), ring: false);

    /// <summary>The finger pressing: warmer, with a ring round the tip.</summary>
    public static Sprite Tapped() => Draw("Finger pressed", SceneParts.Hex("#FFD29A"), ring: true);

    private static Sprite Draw(string name, Rgba skin, bool ring)
    {
        var texture = new Texture(Width, Height, name);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // y counts from the top here: the fingertip is at the top centre.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var distance = MathF.Min(Capsule(p, new Vector2(24f, 10f), new Vector2(24f, 40f), 8f), Box(p, new Vector2(24f, 54f), new Vector2(17f, 15f), 7f));
                var colour = distance < -2f ? skin : distance < 0f ? Outline : Rgba.Clear;
                if (ring && colour.A == 0f && MathF.Abs(Vector2.Distance(p, new Vector2(24f, 10f)) - 13f) < 1.5f)
                {
                    colour = Outline;
                }

                texture.SetPixel(x, Height - 1 - y, colour);
            }
        }

        texture.MarkChanged();
        return new Sprite(texture, name);
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var along = Math.Clamp(Vector2.Dot(p - a, b - a) / Vector2.Dot(b - a, b - a), 0f, 1f);
        return Vector2.Distance(p, a + ((b - a) * along)) - radius;
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
