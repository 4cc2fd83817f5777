/*
 * Drags a paint stroke over a turned box with injected pointer input and checks the colours in a
 * screenshot. The constructor opens the window and builds the scene, leaving the camera and the
 * box's transform in fields. The test turns box-local points into screen positions through those
 * two fields, both to aim the pointer and to choose the pixels it reads back, so moving the camera
 * or the box moves the aim and the checks together.
 */
using System.Numerics;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// Painting seen through the window: a stroke dragged with injected input across a lit, turned
/// box (its faces given texture space of their own) must show on screen where it was dragged,
/// the texture re-uploaded as it is painted. With WINDOW_SHOTS set to a folder, the
/// screenshot is kept there to be looked at.
/// </summary>
public sealed class PaintingWindowTests : IDisposable
{
    private readonly TestWindow? window;
    private readonly InputInjector injector = new();
    private Camera camera = null!;
    private Transform box = null!;

    public PaintingWindowTests()
    {
        // With no display the window, camera and box stay null, which is why Dispose accepts a
        // missing window and the test first asserts that there is one.
        if (!WindowFactAttribute.HasDisplay)
        {
            return;
        }

        window = new TestWindow(input: injector);
        BuildScene();
    }

    [WindowFact]
    public void ADraggedStrokeShowsInTheDecalColourOnTheLitBox()
    {
        Assert.NotNull(window);
        var host = window.Host;
        host.Step();

        // Across the front face and on over the edge onto the side, a few frames apart.
        Vector3[] path = [new(-0.55f, -0.2f, -0.75f), new(-0.1f, 0.05f, -0.75f), new(0.35f, 0.3f, -0.75f), new(0.75f, 0.3f, -0.3f), new(0.75f, 0.1f, 0.4f)];
        injector.Press(OnScreen(path[0]));
        host.Step();
        foreach (var point in path.Skip(1))
        {
            injector.MoveTo(OnScreen(point));
            host.Step();
            host.Step();
        }

        injector.Release();
        var image = Shoot("painted.png");

        // Both painted samples are midpoints between dragged points: (-0.55, -0.2) and (-0.1,
        // 0.05) average to (-0.325, -0.075). The pointer never stopped there, so red at these
        // spots shows that the stroke was joined up between samples.
        var onStroke = Pixel(image, new Vector3(-0.325f, -0.075f, -0.75f));
        var offStroke = Pixel(image, new Vector3(0.3f, -0.5f, -0.75f));
        var onSide = Pixel(image, new Vector3(0.75f, 0.2f, 0.05f));
        var top = Pixel(image, new Vector3(0f, 0.75f, 0f));
        Assert.True(onStroke.R > 120 && onStroke.G < 60 && onStroke.B < 60, $"the stroke shows {onStroke}");
        Assert.True(onSide.R > 60 && onSide.G < 40 && onSide.B < 40, $"the stroke's run onto the side shows {onSide}");
        Assert.True(Math.Abs(offStroke.R - offStroke.G) < 20 && offStroke.G > 60, $"the unpainted face shows {offStroke}");
        Assert.True(Math.Abs(top.R - top.G) < 20 && top.G > 60, $"the top, which shares no texture space with the stroke, shows {top}");
    }

    public void Dispose() => window?.Dispose();

    private Vector2 OnScreen(Vector3 local)
    {
        var p = camera.WorldToScreenPoint(box.TransformPoint(local));
        return new Vector2(p.X, p.Y);
    }

    private (byte R, byte G, byte B) Pixel(PngImage image, Vector3 local)
    {
        var p = OnScreen(local);
        // Screen y runs up and image rows run down, hence the 1 - y / height: y = 0 reads the
        // bottom row, and y = Screen.Height reads row 0.
        return image.Pixel((int)MathF.Round(p.X * (image.Width - 1) / Screen.Width), (int)MathF.Round((1f - (p.Y / Screen.Height)) * (image.Height - 1)));
    }

    private PngImage Shoot(string name)
    {
        var path = Path.Combine(window!.Folder, name);
        // The request is met by the frame stepped next, so the file can be copied or read only
        // after that step.
        ScreenCapture.Request(path);
        window!.Host.Step();
        if (Environment.GetEnvironmentVariable("WINDOW_SHOTS") is { Length: > 0 } keep && Directory.Exists(keep))
        {
            File.Copy(path, Path.Combine(keep, name), overwrite: true);
        }

        return PngImage.Read(path);
    }

    private void BuildScene()
    {
        var view = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        view.Transform.Position = new Vector3(0f, 1.2f, -4f);
        view.Transform.LookAt(Vector3.Zero);
        camera = view.AddComponent<Camera>();
        camera.ClearColor = new Rgba(0.1f, 0.12f, 0.16f);

        var lamp = new SceneObject("Lamp");
        lamp.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        lamp.AddComponent<DirectionalLight>();

        var body = new SceneObject("Box");
        body.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        // Collider and mesh share the 1.5 edge, so the faces lie 0.75 from the centre, where the
        // test's local points sit. Change both sizes and the points together.
        body.AddComponent<BoxCollider>().Size = new Vector3(1.5f);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(1.5f);
        renderer.SharedMaterial = Material.Lit(new Rgba(0.8f, 0.8f, 0.8f), "Body");
        // SeparateCharts is set before the build scope closes.
        using (BuildScope.Begin())
        {
            body.AddComponent<PaintableSurface>().SeparateCharts = true;
        }
        box = body.Transform;

        var tool = new SceneObject("Painter");
        var decal = tool.AddComponent<PaintDecal>();
        decal.Color = Rgba.Red;
        decal.Radius = 0.04f;
        tool.AddComponent<PaintingTool>().Decal = decal;
    }
}
