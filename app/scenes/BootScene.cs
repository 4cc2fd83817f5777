using System.Numerics;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;

namespace App.Scenes;

/// <summary>
/// The first scene of the build. For now a lit stand-in that shows the window works: a floor, a
/// turntable with a car made from the mesh builder, a yellow ball to the right of the camera and a
/// blue block to its left, and a caption.
/// </summary>
public static class BootScene
{
    public static readonly Rgba RightMarker = new(1f, 0.85f, 0.1f);
    public static readonly Rgba LeftMarker = new(0.15f, 0.35f, 1f);

    public static void Build()
    {
        _ = new SceneObject("Boot");
        Lighting.Ambient = new Rgba(0.36f, 0.33f, 0.3f);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 2.2f, -6.5f);
        camera.Transform.EulerAngles = new Vector3(14f, 0f, 0f);
        var view = camera.AddComponent<Camera>();
        view.ClearColor = new Rgba(0.16f, 0.18f, 0.24f);
        view.FieldOfView = 55f;

        var light = new SceneObject("Garage Light");
        light.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        light.AddComponent<DirectionalLight>().Color = new Rgba(1f, 0.93f, 0.82f);

        Solid("Floor", Meshes.Plane(30f, 30f), new Rgba(0.42f, 0.44f, 0.48f), Vector3.Zero);
        Solid("Turntable", Meshes.Cylinder(1.9f, 0.1f, 48), new Rgba(0.25f, 0.26f, 0.3f), new Vector3(0f, 0.05f, 0f));
        Solid("Turntable Ring", Meshes.Torus(1.9f, 0.06f, 48, 10), new Rgba(0.85f, 0.55f, 0.15f), new Vector3(0f, 0.1f, 0f));

        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(0f, 0.1f, 0f);
        car.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        car.AddComponent<Turntable>();
        var body = Solid("Body", CarBody(), new Rgba(0.85f, 0.12f, 0.12f), Vector3.Zero);
        body.Transform.SetParent(car.Transform, keepWorldPose: false);
        var glassMaterial = Material.Lit(new Rgba(0.55f, 0.75f, 0.9f), "Glass");
        body.GetComponent<MeshRenderer>()!.SharedMaterials = [Material.Lit(new Rgba(0.85f, 0.12f, 0.12f), "Paint"), glassMaterial];
        foreach (var (x, z) in new[] { (-0.75f, 1.05f), (0.75f, 1.05f), (-0.75f, -1.05f), (0.75f, -1.05f) })
        {
            var wheel = Solid("Wheel", Wheel(), new Rgba(0.1f, 0.1f, 0.12f), Vector3.Zero);
            wheel.Transform.SetParent(car.Transform, keepWorldPose: false);
            wheel.Transform.LocalPosition = new Vector3(x, 0.34f, z);
            wheel.GetComponent<MeshRenderer>()!.SharedMaterials = [Material.Lit(new Rgba(0.1f, 0.1f, 0.12f), "Tyre"), Material.Lit(new Rgba(0.8f, 0.8f, 0.85f), "Rim")];
        }

        Solid("Right Ball", Meshes.Sphere(0.3f), RightMarker, new Vector3(0.95f, 0.3f, -3f));
        Solid("Left Block", Meshes.RoundedBox(new Vector3(0.5f, 0.5f, 0.5f), 0.1f), LeftMarker, new Vector3(-0.95f, 0.25f, -3f));

        new SceneObject("Caption").AddComponent<Caption>().Text = "Car Workshop";
        Log.Info("Boot scene built.");
    }

    private static SceneObject Solid(string name, Mesh mesh, Rgba colour, Vector3 position)
    {
        var target = new SceneObject(name);
        target.Transform.Position = position;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Material.Lit(colour, name);
        return target;
    }

    /// <summary>A car body facing +z: a lower body and a cabin in the paint slot, windows in the second slot.</summary>
    private static Mesh CarBody()
    {
        var builder = new MeshBuilder();
        builder.Placement = Matrix4x4.CreateTranslation(0f, 0.55f, 0f);
        builder.AddRoundedBox(new Vector3(1.5f, 0.5f, 2.9f), 0.18f, 4);
        builder.Placement = Matrix4x4.CreateTranslation(0f, 0.98f, -0.2f);
        builder.AddRoundedBox(new Vector3(1.3f, 0.45f, 1.5f), 0.16f, 4);
        builder.NextSubMesh();
        builder.Placement = Matrix4x4.CreateTranslation(0f, 0.98f, -0.2f);
        builder.AddBox(new Vector3(1.34f, 0.3f, 1.2f));
        builder.Placement = Matrix4x4.CreateTranslation(0f, 0.98f, -0.2f);
        builder.AddBox(new Vector3(1.1f, 0.3f, 1.54f));
        return builder.ToMesh("Car Body");
    }

    /// <summary>A wheel whose axle is its local x: a tyre, then a rim in the second slot.</summary>
    private static Mesh Wheel()
    {
        var builder = new MeshBuilder();
        var axleOnX = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        builder.Placement = axleOnX;
        builder.AddCylinder(0.34f, 0.26f, 32);
        builder.NextSubMesh();
        builder.Placement = Matrix4x4.CreateScale(1f, 1.02f, 1f) * axleOnX;
        builder.AddCylinder(0.2f, 0.27f, 24);
        return builder.ToMesh("Wheel");
    }

    /// <summary>Turns the car slowly, like the carousel will.</summary>
    private sealed class Turntable : Component
    {
        protected override void OnEveryFrame() => Transform.Rotate(new Vector3(0f, 20f * Platform.Frame.Time.DeltaTime, 0f));
    }

    /// <summary>A title across the top of the screen and a button-like label at the bottom, in the shipped font.</summary>
    private sealed class Caption : Component
    {
        private static readonly Rgba ButtonColour = new(0.98f, 0.62f, 0.12f);
        private readonly Texture rounded = Textures.RoundedRectangle(64, 24f, "Button");

        public string Text { get; set; } = "";

        protected override void OnEveryFrame()
        {
            var list = ScreenDrawList.Current;
            var size = Screen.Height * 0.045f;
            var measured = TextMeasure.Measure(Text, size, bold: true);
            var top = Screen.Height - Screen.Height * 0.06f;
            list.AddRect(new ScreenRect(0f, top - size * 1.6f + size * 0.3f, Screen.Width, size * 1.6f), new Rgba(0f, 0f, 0f, 0.35f));
            list.AddText(Text, (Screen.Width - measured.X) * 0.5f, top, size, Rgba.White, bold: true);

            var button = new ScreenRect(Screen.Width * 0.2f, Screen.Height * 0.07f, Screen.Width * 0.6f, Screen.Height * 0.075f);
            list.AddNineSlice(button, rounded, SliceBorder.All(24f), ButtonColour, borderScale: button.Height / 64f);
            var labelSize = button.Height * 0.42f;
            var label = TextMeasure.Measure("Loading", labelSize);
            list.AddText("Loading", button.Center.X - label.X * 0.5f, button.Center.Y + label.Y * 0.5f, labelSize, Rgba.White);
        }
    }
}
