using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws the frame's <see cref="ScreenDrawList"/> over the 3D picture. The list is in pixels with
/// y up from the bottom; the drawing layer has y down from the top, so every y is turned here.
/// Textures are stored bottom row first, so their rows are read flipped.
/// </summary>
internal sealed class OverlayDrawer
{
    private readonly GameFonts fonts;
    private readonly Stack<ScreenRect> clips = new();
    private int height;

    public OverlayDrawer(GameFonts fonts) => this.fonts = fonts;

    public void Draw(DrawList list, int screenHeight)
    {
        height = screenHeight;
        clips.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(command);
                    break;
                case DrawCommandKind.NineSlice:
                    DrawNineSlice(command);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command);
                    break;
                case DrawCommandKind.Triangles:
                    OverlayTriangles.Draw(list, command, height);
                    break;
                case DrawCommandKind.PushClip:
                    var clip = clips.Count > 0 ? clips.Peek().Intersect(command.Rect) : command.Rect;
                    clips.Push(clip);
                    Scissor(clip);
                    break;
                case DrawCommandKind.PopClip:
                    if (clips.Count > 0)
                    {
                        clips.Pop();
                    }

                    if (clips.Count > 0)
                    {
                        Scissor(clips.Peek());
                    }
                    else
                    {
                        Raylib.EndScissorMode();
                    }

                    break;
            }
        }

        if (clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }
    }

    private void Scissor(ScreenRect clip)
    {
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(height - clip.Top), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private void DrawQuad(in DrawCommand command)
    {
        var colour = RaylibColors.From(command.Color);
        var rect = command.Rect;
        var centre = ToScreen(rect.Center);
        var dest = new Rectangle(centre.X, centre.Y, rect.Width, rect.Height);
        var origin = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        if (command.Texture is null)
        {
            Raylib.DrawRectanglePro(dest, origin, -command.Rotation, colour);
            return;
        }

        var texture = GpuTexture.For(command.Texture);
        Raylib.DrawTexturePro(texture, Source(command.Texture, command.Uv), dest, origin, -command.Rotation, colour);
    }

    private void DrawNineSlice(in DrawCommand command)
    {
        var source = command.Texture!;
        var texture = GpuTexture.For(source);
        var colour = RaylibColors.From(command.Color);
        var rect = command.Rect;
        var b = command.Border;
        var sb = command.ScreenBorder;

        // Screen-side edge widths, shrunk together when the rectangle is smaller than the edges.
        float left = sb.Left, right = sb.Right, bottom = sb.Bottom, top = sb.Top;
        var fitX = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        var fitY = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        left *= fitX;
        right *= fitX;
        bottom *= fitY;
        top *= fitY;

        // The part of the texture in its pixels (rows from the bottom, as the texture stores them).
        var u0 = command.Uv.X * source.Width;
        var v0 = command.Uv.Y * source.Height;
        var u1 = command.Uv.Right * source.Width;
        var v1 = command.Uv.Top * source.Height;
        Span<float> xs = [0f, left, rect.Width - right, rect.Width];
        Span<float> ys = [0f, bottom, rect.Height - top, rect.Height];
        Span<float> us = [u0, u0 + b.Left, u1 - b.Right, u1];
        Span<float> vs = [v0, v0 + b.Bottom, v1 - b.Top, v1];

        Rlgl.PushMatrix();
        var centre = ToScreen(rect.Center);
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        Rlgl.Rotatef(-command.Rotation, 0f, 0f, 1f);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var w = xs[i + 1] - xs[i];
                var h = ys[j + 1] - ys[j];
                if (w <= 0f || h <= 0f || (i == 1 && j == 1 && !command.FillCenter))
                {
                    continue;
                }

                // Piece corners relative to the centre, y turned downwards; a negative source height reads rows bottom first.
                var x = xs[i] - rect.Width * 0.5f;
                var y = rect.Height * 0.5f - ys[j + 1];
                var src = new Rectangle(us[i], vs[j], us[i + 1] - us[i], -(vs[j + 1] - vs[j]));
                Raylib.DrawTexturePro(texture, src, new Rectangle(x, y, w, h), Vector2.Zero, 0f, colour);
            }
        }

        Rlgl.PopMatrix();
    }

    private void DrawText(in DrawCommand command)
    {
        var topLeft = new Vector2(command.Rect.X, height - command.Rect.Top);
        fonts.Face(command.Bold).Draw(command.Text.Span, topLeft, command.FontSize, RaylibColors.From(command.Color));
    }

    /// <summary>A part of a texture in its pixels; negative height reads the rows bottom first, as the texture stores them.</summary>
    private static Rectangle Source(Platform.Rendering.Texture texture, ScreenRect uv) =>
        new(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, -uv.Height * texture.Height);

    private Vector2 ToScreen(Vector2 point) => new(point.X, height - point.Y);
}
