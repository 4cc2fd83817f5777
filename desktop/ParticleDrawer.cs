using System.Numerics;
using Platform.Effects;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;

namespace Desktop;

/// <summary>
/// Draws the live particles of every active system on a camera's layers as squares that face
/// the camera (its right and up axes), tinted by each particle's colour, through a soft round
/// sprite. They are blended over the scene: tested against its depth but not writing it, so
/// particles never hide one another. Allocates nothing per frame.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int SpriteSize = 64;

    private readonly Texture2D sprite;

    public ParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(SpriteSize, SpriteSize, 0.35f, Color.White, new Color(255, 255, 255, 0));
        sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(sprite, TextureFilter.Bilinear);
    }

    /// <summary>Particles drawn in the last frame, over all cameras.</summary>
    public int DrawnParticles { get; private set; }

    public void BeginFrame() => DrawnParticles = 0;

    /// <summary>Draws with the camera's matrices already set.</summary>
    public void Draw(Camera camera)
    {
        var systems = EffectsWorld.ParticleSystemItems;
        var started = false;
        var right = WorldMirror.Apply(camera.Transform.Right);
        var up = WorldMirror.Apply(camera.Transform.Up);
        foreach (var system in systems)
        {
            if (system.ParticleCount == 0 || !system.IsActiveAndEnabled || !camera.Draws(system.Object.Layer))
            {
                continue;
            }

            if (!started)
            {
                started = true;
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Rlgl.SetTexture(sprite.Id);
                Rlgl.Begin(DrawMode.Quads);
            }

            var toDrawing = system.SimulationSpace == SimulationSpace.Local
                ? system.Transform.WorldMatrix * WorldMirror.Matrix
                : WorldMirror.Matrix;
            DrawSystem(system.Particles, toDrawing, right, up);
        }

        if (started)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
    }

    public void Dispose() => Raylib.UnloadTexture(sprite);

    private void DrawSystem(ReadOnlySpan<Particle> particles, Matrix4x4 toDrawing, Vector3 right, Vector3 up)
    {
        foreach (ref readonly var p in particles)
        {
            var half = p.Size * 0.5f;
            if (half <= 0f)
            {
                continue;
            }

            var centre = Vector3.Transform(p.Position, toDrawing);
            var across = right * half;
            var rise = up * half;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(Channel(p.Color.R), Channel(p.Color.G), Channel(p.Color.B), Channel(p.Color.A));
            Corner(centre - across - rise, 0f, 1f);
            Corner(centre + across - rise, 1f, 1f);
            Corner(centre + across + rise, 1f, 0f);
            Corner(centre - across + rise, 0f, 0f);
            DrawnParticles++;
        }
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
