using System.Numerics;
using BenchmarkDotNet.Attributes;
using Desktop;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;
using PlatformMesh = Platform.Rendering.Mesh;

namespace Bench;

/// <summary>
/// One frame of 300 lit meshes (run it under a display; a virtual one does): through our back end
/// (the whole runtime frame: input, hooks, tweens, drawing), and through a bare loop that draws
/// the same uploaded meshes with the same shader and nothing else. Unpaced: frames are not held
/// to the display's rate. Two window sizes: the game's, and a tiny one that takes pixel filling
/// out of the figures (under a software driver the cost per draw call dominates at both).
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private const int Columns = 15;
    private const int Rows = 20;

    private DesktopHost? host;

    [Params("540x960", "54x96")]
    public string Window { get; set; } = "540x960";

    private int Width => int.Parse(Window.Split('x')[0], System.Globalization.CultureInfo.InvariantCulture);

    private int Height => int.Parse(Window.Split('x')[1], System.Globalization.CultureInfo.InvariantCulture);
    private LitShader? bareShader;
    private Raylib_cs.Material bareMaterial;
    private Raylib_cs.Mesh[] bareMeshes = [];
    private Matrix4x4[] bareTransforms = [];
    private Color[] bareColours = [];
    private Camera3D bareCamera;

    [GlobalSetup(Target = nameof(OurFrame))]
    public void SetUpOurs()
    {
        Runtime.Reset();
        host = DesktopHost.TryOpen(new WindowOptions { Width = Width, Height = Height, Unpaced = true, Resizable = false }, out var failure)
            ?? throw new InvalidOperationException(failure);
        BuildScene();
        host.Step();
        if (host.DrawnMeshes != Columns * Rows)
        {
            throw new InvalidOperationException($"The frame drew {host.DrawnMeshes} meshes, not {Columns * Rows}.");
        }
    }

    [GlobalSetup(Target = nameof(BareFrame))]
    public void SetUpBare()
    {
        if (!DisplayCheck.IsAvailable())
        {
            throw new InvalidOperationException(DisplayCheck.NoDisplayMessage);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Bare loop");
        Raylib.SetTargetFPS(0);
        bareShader = new LitShader();
        bareMaterial = Raylib.LoadMaterialDefault();
        bareMaterial.Shader = bareShader.Shader;
        bareShader.SetLight(Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f)), Vector3.One, new Vector3(0.3f));
        var meshes = Shapes();
        bareMeshes = new Raylib_cs.Mesh[Columns * Rows];
        bareTransforms = new Matrix4x4[Columns * Rows];
        bareColours = new Color[Columns * Rows];
        for (var i = 0; i < bareMeshes.Length; i++)
        {
            bareMeshes[i] = GpuMeshOf(meshes[i % meshes.Length]);
            bareTransforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(Place(i)));
            bareColours[i] = new Color((byte)(i * 37 % 255), (byte)(i * 91 % 255), (byte)(i * 53 % 255), (byte)255);
        }

        bareCamera = new Camera3D(new Vector3(0f, 14f, -22f), new Vector3(0f, 0f, 4f), Vector3.UnitY, 50f, CameraProjection.Perspective);
    }

    [Benchmark(Baseline = true)]
    public unsafe void BareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(40, 46, 60, 255));
        Raylib.BeginMode3D(bareCamera);
        for (var i = 0; i < bareMeshes.Length; i++)
        {
            bareMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = bareColours[i];
            Raylib.DrawMesh(bareMeshes[i], bareMaterial, bareTransforms[i]);
        }

        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void OurFrame() => host!.Step();

    [GlobalCleanup(Target = nameof(OurFrame))]
    public void CleanUpOurs() => host?.Dispose();

    [GlobalCleanup(Target = nameof(BareFrame))]
    public void CleanUpBare()
    {
        bareShader?.Dispose();
        Raylib.CloseWindow();
    }

    private static PlatformMesh[] Shapes() =>
    [
        Meshes.Box(0.8f),
        Meshes.Sphere(0.45f, 16, 12),
        Meshes.Cylinder(0.4f, 0.8f, 16),
        Meshes.RoundedBox(new Vector3(0.8f), 0.15f, 2),
    ];

    private static Vector3 Place(int i) => new((i % Columns - Columns / 2) * 1.2f, 0.5f, (i / Columns) * 1.2f);

    private static Raylib_cs.Mesh GpuMeshOf(PlatformMesh mesh) => GpuMesh.For(mesh).Parts[0];

    private static void BuildScene()
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 14f, -22f);
        eye.Transform.LookAt(new Vector3(0f, 0f, 4f));
        eye.AddComponent<Camera>().FieldOfView = 50f;
        var light = new SceneObject("Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<DirectionalLight>();
        var meshes = Shapes();
        for (var i = 0; i < Columns * Rows; i++)
        {
            var target = new SceneObject($"Mesh {i}");
            target.Transform.Position = Place(i);
            var renderer = target.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[i % meshes.Length];
            renderer.SharedMaterial = Platform.Rendering.Material.Lit(new Rgba(i * 37 % 255 / 255f, i * 91 % 255 / 255f, i * 53 % 255 / 255f));
        }
    }
}
