/*
 * Fills four particle systems through the runtime, steps the host, and then turns the live
 * particles into fixed quad corners and colours. OurFrame steps the host again, while BareFrame
 * sends the stored quads straight to the render batch. The snapshot is taken once, in the
 * constructor, so it matches the runtime's picture only while the particles and camera stay still,
 * which the settings in Build provide for.
 */
using System.Numerics;
using Desktop;
using Platform.Effects;
using Platform.Mathematics;
using Platform.Objects;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;

namespace Bench;

/// <summary>
/// One window showing 2,000 particles two ways: a whole frame of the runtime with four particle
/// systems of 500 resting particles each (input, hooks, the effects step, drawing), and a bare
/// loop that draws the same quads, corners worked out beforehand, with the same soft sprite and
/// nothing else. Both draw into the same window, so they can be measured turn about.
/// </summary>
internal sealed class ParticleFrameScene : IFramePair
{
    public const int Count = 2000;
    /// <summary>
    /// Must divide Count exactly: with 3 systems, 2000 / 3 is 666 each, which makes 1998 and fails
    /// the constructor's check.
    /// </summary>
    private const int Systems = 4;

    private readonly DesktopHost host;
    private readonly Texture2D sprite;
    /// <summary>
    /// Four corners for each particle: particle n owns entries n * 4 to n * 4 + 3, and its colour
    /// is colours[n].
    /// </summary>
    private readonly Vector3[] corners = new Vector3[Count * 4];
    private readonly Color[] colours = new Color[Count];
    private readonly Camera3D view;

    public ParticleFrameScene(int width, int height)
    {
        host = BenchWindow.Open(width, height);
        var camera = Build();
        host.Step();
        host.Step();
        // The snapshot arrays are sized for exactly Count particles, and the comparison is fair
        // only if the runtime draws that many too.
        if (host.DrawnParticles != Count)
        {
            throw new InvalidOperationException($"The frame drew {host.DrawnParticles} particles, not {Count}.");
        }

        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        sprite = Raylib.LoadTextureFromImage(image);
        // The pixels have been uploaded to the texture by now, so the copy in main memory can go.
        Raylib.UnloadImage(image);
        // The target is a point one step along the camera's forward direction, mirrored like the
        // position so that the view fits the mirrored corners.
        view = new Camera3D(Mirror(camera.Transform.Position), Mirror(camera.Transform.Position + camera.Transform.Forward), Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
        Snapshot(camera);
    }

    /// <summary>One whole frame of the runtime.</summary>
    public void OurFrame() => host.Step();

    /// <summary>The same quads through the drawing layer alone.</summary>
    public void BareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(27, 32, 51, 255));
        Raylib.BeginMode3D(view);
        // Overlapping soft quads must blend, so none may write depth and hide those drawn after
        // it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < Count; i++)
        {
            // Makes room for a whole quad, flushing the batch if four more vertices would not fit,
            // so no quad is split between two batches.
            Rlgl.CheckRenderBatchLimit(4);
            var c = colours[i];
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var k = i * 4;
            // Corners go lower left, lower right, upper right, upper left, the order Snapshot
            // stores them in; v is 1 at the bottom because the image's first row is its top.
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(corners[k].X, corners[k].Y, corners[k].Z);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(corners[k + 1].X, corners[k + 1].Y, corners[k + 1].Z);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(corners[k + 2].X, corners[k + 2].Y, corners[k + 2].Z);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(corners[k + 3].X, corners[k + 3].Y, corners[k + 3].Z);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // Batched vertices are drawn with the state in force when they are flushed, so this must
        // come before culling and depth writes are turned back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // The texture belongs to the window's graphics context, so it is released before the host.
        Raylib.UnloadTexture(sprite);
        host.Dispose();
    }

    /// <summary>
    /// Negates x, for positions and directions alike: (2, 1, 0) becomes (-2, 1, 0).
    /// </summary>
    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Camera Build()
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        using (BuildScope.Begin())
        {
            for (var i = 0; i < Systems; i++)
            {
                var system = new SceneObject($"Sparks {i}").AddComponent<ParticleSystem>();
                // Places the systems at the corners of a square: (-2, -2), (2, -2), (-2, 2) and
                // (2, 2), with i / 2 an integer division.
                system.Transform.Position = new Vector3(i % 2 * 4f - 2f, i / 2 * 4f - 2f, 0f);
                system.PlayOnActivation = false;
                // With an endless lifetime and zero speed the particles neither expire nor drift,
                // so the count and the stored corners stay valid for the whole run.
                system.StartLifetime = float.MaxValue;
                system.StartSpeed = 0f;
                system.StartSize = new ParticleRange(0.1f, 0.3f);
                system.StartColor = new ColorRange(new Rgba(1f, 0.4f, 0.1f), new Rgba(0.2f, 0.9f, 1f));
                system.Shape = EmitterShape.Box(new Vector3(3.5f, 3.5f, 1f));
                // The limit equals the number emitted below, 500, so the whole burst fits.
                system.MaxParticles = Count / Systems;
                system.Emit(Count / Systems);
            }
        }

        return camera;
    }

    private void Snapshot(Camera camera)
    {
        // The camera's own axes, mirrored, span each quad, so the quads face the camera. They
        // would need working out again if the camera turned.
        var right = Mirror(camera.Transform.Right);
        var up = Mirror(camera.Transform.Up);
        var n = 0;
        foreach (var system in EffectsWorld.ParticleSystems)
        {
            var matrix = system.Transform.WorldMatrix;
            foreach (var p in system.Particles)
            {
                // Particle positions are local to their system, so the world matrix is applied
                // first and the mirror after it.
                var centre = Mirror(Vector3.Transform(p.Position, matrix));
                // Half the size goes to each side of the centre: a particle of size 0.2 reaches
                // 0.1 each way.
                var across = right * (p.Size * 0.5f);
                var rise = up * (p.Size * 0.5f);
                corners[n * 4] = centre - across - rise;
                corners[n * 4 + 1] = centre + across - rise;
                corners[n * 4 + 2] = centre + across + rise;
                corners[n * 4 + 3] = centre - across + rise;
                // The casts cut off fractions, so a channel of 0.9 becomes 229. Alpha is always
                // 255, leaving the soft edge to the sprite.
                colours[n] = new Color((byte)(p.Color.R * 255f), (byte)(p.Color.G * 255f), (byte)(p.Color.B * 255f), (byte)255);
                n++;
            }
        }
    }
}
