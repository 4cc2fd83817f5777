/*
 * Builds a scene through the runtime, lets the host draw it once, then copies out what the drawing
 * layer needs: mesh handles, matrices, colours, light and camera. The constructor's order matters,
 * because it ends by drawing both pictures from the finished copies and comparing them. From then
 * on OurFrame steps the host while BareFrame replays the copies, so moving or recolouring a scene
 * object later would change only the first picture. One private method draws the bare picture for
 * both the timing and the comparison.
 */
using System.Numerics;
using Desktop;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;
using PlatformMesh = Platform.Rendering.Mesh;

namespace Bench;

/// <summary>
/// One window showing 300 lit meshes two ways: a whole frame of the runtime (input, hooks,
/// tweens, culling, drawing), and a bare loop that draws the same uploaded meshes with the same
/// shader, light, matrices and face culling (the world mirrored in x, as the back end draws it)
/// and nothing else. The set-up checks that the two pictures are the same, pixel for pixel.
/// </summary>
internal sealed unsafe class MeshFrameScene : IFramePair
{
    public const int Count = Columns * Rows;
    private const int Columns = 15;
    private const int Rows = 20;
    /// <summary>
    /// Used both as the camera's clear colour and by the bare loop; the two must agree or the
    /// picture check fails.
    /// </summary>
    private static readonly Rgba Background = new(0.16f, 0.18f, 0.24f);

    private readonly DesktopHost host;
    private readonly LitShader shader;
    /// <summary>
    /// This array, models and colours share one index: entry i of each describes the same renderer.
    /// The handles come from the runtime's own meshes, so Dispose does not unload them.
    /// </summary>
    private readonly Raylib_cs.Mesh[] meshes = new Raylib_cs.Mesh[Count];
    private readonly Matrix4x4[] models = new Matrix4x4[Count];
    private readonly Color[] colours = new Color[Count];
    private readonly Vector3 lightDirection;
    private readonly Vector3 lightColour;
    private readonly Vector3 ambient;
    private readonly Matrix4x4 projection;
    private readonly Matrix4x4 view;
    /// <summary>
    /// Not readonly, because it is a struct whose Shader is assigned again in Dispose.
    /// </summary>
    private Raylib_cs.Material material;

    public MeshFrameScene(int width, int height)
    {
        host = BenchWindow.Open(width, height);
        var (camera, light, renderers) = Build();
        host.Step();
        // A mesh culled from the runtime's frame would still be drawn by the bare loop, so the two
        // would do unequal work; a wrong count stops the run here.
        if (host.DrawnMeshes != Count)
        {
            throw new InvalidOperationException($"The frame drew {host.DrawnMeshes} meshes, not {Count}.");
        }

        shader = new LitShader();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        for (var i = 0; i < Count; i++)
        {
            // Only the first part of each mesh is taken. A shape with more parts would lack them
            // in the bare picture and be caught by the comparison.
            meshes[i] = GpuMesh.For(renderers[i].Mesh!).Parts[0];
            models[i] = WorldMirror.ModelMatrix(renderers[i].Transform.WorldMatrix);
            colours[i] = RaylibColors.From(renderers[i].SharedMaterial!.Color);
        }

        lightDirection = WorldMirror.Apply(Vector3.Normalize(light.Direction));
        // Intensity is folded into the colour here, so the shader gets a single vector.
        lightColour = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        ambient = new Vector3(Lighting.Ambient.R, Lighting.Ambient.G, Lighting.Ambient.B);
        var eye = WorldMirror.Apply(camera.Transform.Position);
        // The eye, forward and up vectors are all mirrored, to match the mirrored model matrices;
        // leaving one out would aim the bare camera at a different view.
        view = Raymath.MatrixLookAt(eye, eye + WorldMirror.Apply(camera.Transform.Forward), WorldMirror.Apply(camera.Transform.Up));
        // The field of view goes from degrees to radians. The cast keeps the aspect ratio
        // fractional: 1280 by 720 gives about 1.78, where integer division would give 1.
        projection = Raymath.MatrixPerspective(camera.FieldOfView * GameMath.Deg2Rad, width / (float)height, camera.NearClip, camera.FarClip);
        AssertSamePicture();
    }

    /// <summary>One whole frame of the runtime.</summary>
    public void OurFrame() => host.Step();

    /// <summary>The same meshes through the drawing layer alone.</summary>
    public void BareFrame() => Bare(capture: false);

    public void Dispose()
    {
        // Detaches the shader from the material before its owner, the LitShader, is disposed. The
        // host goes last, since the shader belongs to its window's graphics context.
        material.Shader = default;
        shader.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Returns the default, empty image unless capture is true; otherwise the caller owns the image
    /// and must unload it.
    /// </summary>
    private Image Bare(bool capture)
    {
        var captured = default(Image);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColors.From(Background));
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        shader.SetLight(lightDirection, lightColour, ambient);
        // Draws anything still batched under the old matrices before they are replaced.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        // The matrices are set by hand instead of through BeginMode3D, which would have turned
        // depth testing on; without it later meshes would paint over nearer ones.
        Rlgl.EnableDepthTest();
        for (var i = 0; i < meshes.Length; i++)
        {
            // Maps is a pointer, so this writes to the memory that the material passed to DrawMesh
            // also points to. The colour must therefore be set before each draw.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = colours[i];
            Raylib.DrawMesh(meshes[i], material, models[i]);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        if (capture)
        {
            // Read before EndDrawing, which swaps the buffers and so ends access to the frame just
            // drawn.
            captured = Raylib.LoadImageFromScreen();
        }

        Raylib.EndDrawing();
        return captured;
    }

    /// <summary>Both pictures read back and compared, so the figures compare like with like.</summary>
    private void AssertSamePicture()
    {
        // The process id keeps two benchmark processes running at once from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"mesh-frame-{Environment.ProcessId}.png");
        // The request comes before the step because the picture is taken from the frame that step
        // draws; the file is then loaded into memory and deleted.
        ScreenCapture.Request(path);
        host.Step();
        var ours = Raylib.LoadImage(path);
        File.Delete(path);
        var bare = Bare(capture: true);
        // Both images are brought to four bytes a pixel, which the byte comparison below relies
        // on.
        Raylib.ImageFormat(ref ours, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFormat(ref bare, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            if (ours.Width != bare.Width || ours.Height != bare.Height)
            {
                throw new InvalidOperationException($"The pictures differ in size: {ours.Width}x{ours.Height} and {bare.Width}x{bare.Height}.");
            }

            var a = (byte*)ours.Data;
            var b = (byte*)bare.Data;
            var differing = 0;
            // Moves one pixel at a time, so pixel 2 starts at byte 8. Red, green and blue are
            // compared and alpha is ignored; a single differing pixel is enough to fail.
            for (var p = 0; p < ours.Width * ours.Height * 4; p += 4)
            {
                if (a[p] != b[p] || a[p + 1] != b[p + 1] || a[p + 2] != b[p + 2])
                {
                    differing++;
                }
            }

            if (differing > 0)
            {
                throw new InvalidOperationException($"The bare loop draws a different picture: {differing} pixels differ.");
            }
        }
        finally
        {
            Raylib.UnloadImage(ours);
            Raylib.UnloadImage(bare);
        }
    }

    private static (Camera Camera, DirectionalLight Light, MeshRenderer[] Renderers) Build()
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 18f, -26f);
        eye.Transform.LookAt(new Vector3(0f, 0f, 4f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColor = Background;
        var lamp = new SceneObject("Light");
        lamp.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var light = lamp.AddComponent<DirectionalLight>();
        PlatformMesh[] shapes =
        [
            Meshes.Box(0.8f),
            Meshes.Sphere(0.45f, 16, 12),
            Meshes.Cylinder(0.4f, 0.8f, 16),
            Meshes.RoundedBox(new Vector3(0.8f), 0.15f, 2),
        ];
        var renderers = new MeshRenderer[Count];
        for (var i = 0; i < Count; i++)
        {
            var target = new SceneObject($"Mesh {i}");
            // Lays out a grid centred in x: columns 0 to 14 become -7 to 7, so x runs from -8.4 to
            // 8.4. The row is an integer division, so mesh 299 is in row 19 at z 22.8.
            target.Transform.Position = new Vector3((i % Columns - Columns / 2) * 1.2f, 0.5f, (i / Columns) * 1.2f);
            target.Transform.EulerAngles = new Vector3(0f, i * 23f, 0f);
            renderers[i] = target.AddComponent<MeshRenderer>();
            // Shapes repeat every four meshes, 75 of each. As 15 is not a multiple of four, each
            // row starts on a different shape from the row before.
            renderers[i].Mesh = shapes[i % shapes.Length];
            // Multiplying and wrapping at 255 gives varied but repeatable colours: for mesh 10,
            // red is 370 % 255 = 115, or about 0.45.
            renderers[i].SharedMaterial = Platform.Rendering.Material.Lit(new Rgba(i * 37 % 255 / 255f, i * 91 % 255 / 255f, i * 53 % 255 / 255f));
        }

        return (camera, light, renderers);
    }
}
