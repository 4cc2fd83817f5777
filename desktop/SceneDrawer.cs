using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;
using PlatformMaterial = Platform.Rendering.Material;

namespace Desktop;

/// <summary>
/// Draws the 3D part of a frame: every camera in draw order (base cameras by depth, each with its
/// overlay stack), each drawing the active mesh renderers on its layers that it can see (their
/// world bounds against its view) with the lit shader.
/// Allocates nothing per frame once meshes and textures are uploaded.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly List<Camera> drawOrder = [];
    private readonly LitShader shader;
    private readonly ParticleDrawer particles = new();
    private Raylib_cs.Material material;
    private Texture2D white;

    public SceneDrawer()
    {
        shader = new LitShader();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Meshes drawn in the last frame, for the frame statistics.</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Renderers left out of the last frame because their camera could not see them.</summary>
    public int CulledMeshes { get; private set; }

    /// <summary>Whether renderers outside a camera's view are left out (off only to measure what that saves).</summary>
    public bool Culls { get; set; } = true;

    /// <summary>Particles drawn in the last frame, for the frame statistics.</summary>
    public int DrawnParticles => particles.DrawnParticles;

    /// <summary>Draws all cameras; returns false when there was no camera (the caller clears the screen).</summary>
    public bool Draw(int width, int height)
    {
        DrawnMeshes = 0;
        CulledMeshes = 0;
        particles.BeginFrame();
        RenderWorld.CamerasInDrawOrder(drawOrder);
        if (drawOrder.Count == 0)
        {
            return false;
        }

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        SetLight();
        foreach (var camera in drawOrder)
        {
            DrawCamera(camera, width, height);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        return true;
    }

    public void Dispose()
    {
        material.Shader = default;
        shader.Dispose();
        particles.Dispose();
    }

    private void DrawCamera(Camera camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();

        // A camera with a viewport draws and clears only its part of the screen (the drawing
        // layer's scissor box is measured from the top).
        var part = camera.Viewport;
        var x = (int)MathF.Round(part.X * width);
        var y = (int)MathF.Round(part.Y * height);
        var w = Math.Max(1, (int)MathF.Round(part.Width * width));
        var h = Math.Max(1, (int)MathF.Round(part.Height * height));
        var partial = x != 0 || y != 0 || w != width || h != height;
        Rlgl.Viewport(x, y, w, h);
        if (partial)
        {
            Raylib.BeginScissorMode(x, height - y - h, w, h);
        }

        var clear = camera.Role == CameraRole.Overlay ? CameraClear.DepthOnly : camera.Clear;
        if (clear == CameraClear.Color)
        {
            Raylib.ClearBackground(RaylibColors.From(camera.ClearColor));
        }
        else if (clear == CameraClear.DepthOnly)
        {
            GlNative.ClearDepth();
        }

        var aspect = w / (float)h;
        Rlgl.SetMatrixProjection(Projection(camera, aspect));
        Rlgl.SetMatrixModelView(View(camera));
        Rlgl.EnableDepthTest();
        var view = Frustum.Of(camera, aspect);
        var renderers = RenderWorld.RendererItems;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is null || !renderer.IsActiveAndEnabled || !camera.Draws(renderer.Object.Layer))
            {
                continue;
            }

            if (Culls && !view.Intersects(renderer.Bounds))
            {
                CulledMeshes++;
                continue;
            }

            DrawRenderer(renderer);
        }

        particles.Draw(camera);

        if (partial)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
        }
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var gpu = GpuMesh.For(renderer.Mesh!);
        var model = WorldMirror.ModelMatrix(renderer.Transform.WorldMatrix);
        var slots = Math.Min(gpu.Parts.Length, renderer.MaterialCount);
        for (var i = 0; i < slots; i++)
        {
            var part = gpu.Parts[i];
            if (part.VertexCount == 0 || renderer.GetSharedMaterial(i) is not { } source)
            {
                continue;
            }

            Apply(source);
            Raylib.DrawMesh(part, material, model);
            DrawnMeshes++;
        }
    }

    private void Apply(PlatformMaterial source)
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RaylibColors.From(source.Color);
        map->Texture = source.MainTexture is { } texture ? GpuTexture.For(texture) : white;
    }

    private void SetLight()
    {
        var light = Lighting.MainLight;
        var ambient = Lighting.Ambient;
        var direction = light is null ? Vector3.UnitY * -1f : WorldMirror.Apply(Vector3.Normalize(light.Direction));
        var colour = light is null ? Vector3.Zero : Scaled(light.Color, light.Intensity);
        shader.SetLight(direction, colour, Scaled(ambient, 1f));
    }

    private static Vector3 Scaled(Rgba colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor);

    private static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = Math.Max(1e-4f, camera.NearClip);
        var far = Math.Max(near + 1e-3f, camera.FarClip);
        if (camera.Orthographic)
        {
            var h = camera.OrthographicSize;
            var w = h * aspect;
            return Raymath.MatrixOrtho(-w, w, -h, h, near, far);
        }

        return Raymath.MatrixPerspective(camera.FieldOfView * GameMath.Deg2Rad, aspect, near, far);
    }

    private static Matrix4x4 View(Camera camera)
    {
        var transform = camera.Transform;
        var eye = WorldMirror.Apply(transform.Position);
        var forward = WorldMirror.Apply(transform.Forward);
        var up = WorldMirror.Apply(transform.Up);
        return Raymath.MatrixLookAt(eye, eye + forward, up);
    }
}
