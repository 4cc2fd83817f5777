using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws the triangle meshes of a draw list (custom UI graphics) through the drawing layer's
/// immediate batch. The layer culls faces that turn away from it, so each triangle is sent in the
/// winding that faces the screen whatever order the graphic gave its corners in.
/// </summary>
internal static class OverlayTriangles
{
    public static void Draw(DrawList list, in DrawCommand command, int screenHeight)
    {
        var vertices = list.Vertices;
        var indices = list.Indices.Slice(command.FirstIndex, command.IndexCount);
        var texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : GpuTexture.For(command.Texture).Id;
        var tint = command.Color;

        // A fresh batch, then the mode, then the texture: the drawing layer puts the default texture
        // back when the mode changes, and a texture change in a batch already holding triangles would
        // open a draw of another mode.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];

            // Counter-clockwise with y up is what faces the screen once y is turned downwards.
            if (Cross(b.Position - a.Position, c.Position - a.Position) < 0f)
            {
                (b, c) = (c, b);
            }

            Corner(a, tint, screenHeight);
            Corner(b, tint, screenHeight);
            Corner(c, tint, screenHeight);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in ScreenVertex vertex, Platform.Mathematics.Rgba tint, int screenHeight)
    {
        var colour = vertex.Color.Times(tint);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);

        // Texture rows are uploaded bottom row first, so texture coordinates with y up read as they are.
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, screenHeight - vertex.Position.Y);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
