using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using static App.Scenes.SceneParts;

namespace App.Scenes.Garage;

/// <summary>The room: floor, walls, a workbench, the warm light and the camera.</summary>
public static class GarageWorld
{
    public static Camera BuildCamera()
    {
        var target = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        target.Transform.Position = GarageLayout.CarouselCameraPosition;
        target.Transform.EulerAngles = GarageLayout.CarouselCameraEuler;
        var camera = target.AddComponent<Camera>();
        camera.FieldOfView = GarageLayout.CarouselFieldOfView;
        camera.ClearColor = Palette.Sky;
        camera.FarClip = 200f;
        return camera;
    }

    /// <summary>
    /// The paint booth's view: the refinish spot lies off to the side of every garage view, so
    /// while the refinish panel is up a second camera shows it in a window of its own.
    /// </summary>
    public static Camera BuildBoothCamera()
    {
        var target = new SceneObject("Paint booth camera");
        target.Transform.Position = GarageLayout.BoothCameraPosition;
        target.Transform.LookAt(GarageLayout.RefinishSpot + new Vector3(0f, 0.15f, 0f), Vector3.UnitY);
        var camera = target.AddComponent<Camera>();
        camera.FieldOfView = GarageLayout.BoothFieldOfView;
        camera.ClearColor = Palette.Booth;
        camera.Depth = 1f;
        camera.Viewport = GarageLayout.BoothViewport;
        camera.FarClip = 40f;
        target.SetActive(false);
        return camera;
    }

    public static void BuildRoom()
    {
        Lighting.Ambient = Palette.Ambient;
        var light = new SceneObject("Garage Light");
        light.Transform.EulerAngles = GarageLayout.LightEuler;
        var sun = light.AddComponent<DirectionalLight>();
        sun.Color = Palette.Light;
        sun.Intensity = 1.05f;

        Solid("Floor", null, Meshes.Plane(120f, 80f), new Vector3(-20f, -0.06f, 5f), Paint("Floor", Palette.Floor));
        // The back wall ends at x -16, short of the loop track's right-hand ramp, which passes its end.
        Solid("Back wall", null, Meshes.Box(new Vector3(36f, 10f, 0.4f)), new Vector3(2f, 5f, 4.5f), Paint("Wall", Palette.Wall));
        Solid("Wall stripe", null, Meshes.Box(new Vector3(36f, 0.5f, 0.1f)), new Vector3(2f, 1.6f, 4.25f), Paint("Trim", Palette.Trim));
        Solid("Side wall", null, Meshes.Box(new Vector3(0.4f, 10f, 20f)), new Vector3(12f, 5f, -4f), Paint("Wall", Palette.Wall));
        var bench = Solid("Workbench", null, Meshes.Box(new Vector3(3f, 0.9f, 0.8f)), new Vector3(-4.5f, 0.39f, 3.6f), Paint("Bench", Palette.Trim)).Object;
        Solid("Toolbox", bench, Meshes.RoundedBox(new Vector3(0.8f, 0.4f, 0.4f), 0.05f), new Vector3(0.6f, 0.65f, 0f), Paint("Toolbox", Palette.Taillight));
        Solid("Tyre stack", null, Meshes.Torus(0.4f, 0.16f, 24, 10), new Vector3(4.8f, 0.1f, 3.4f), Paint("Tyre", Palette.Tyre));
        Solid("Tyre stack top", null, Meshes.Torus(0.4f, 0.16f, 24, 10), new Vector3(4.8f, 0.42f, 3.4f), Paint("Tyre", Palette.Tyre));
    }
}
