/*
 * Builds the level scene's objects from code on each load. Build makes the hub first if none
 * exists, since the host and the outfit view read its modules, then the arena and the target, and
 * last hands the renderers, target and camera to those two components. Play itself runs in
 * TemplateHost, which reloads this scene for a restart, a next level or a skip.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Pointer;
using Platform.Rendering;
using Platform.Scenes;
using TalloTemplateNamespace;
using static App.Scenes.SceneParts;

namespace App.Scenes.Template;

/// <summary>
/// The sample's level scene: a small arena with one target to tap, a camera, and the host that
/// plays the level through the UI module. The hub, its modules and the UI canvases are built on
/// the first load and kept across every later one.
/// </summary>
public static class TemplateLevelScene
{
    public const string Name = "Template level";
    public const string TargetName = "Target";

    public static readonly Vector3 CameraPosition = new(0f, 12f, -7.5f);
    public static readonly Vector3 LookAt = new(0f, 0f, 0.3f);

    public static SceneDefinition Definition() => new(Name, Build);

    public static void Build()
    {
        // BuildTarget gives the target a trigger box, so picking has to include triggers for taps
        // to reach it.
        PointerPicking.Current.IncludeTriggers = true;
        if (TalloTemplate.Instance is null)
        {
            TemplateHub.Build();
        }

        var camera = BuildArena(out var rim);
        var target = BuildTarget(out var paint);
        var outfit = new SceneObject("Outfit view").AddComponent<TemplateOutfitView>();
        outfit.paint = paint;
        outfit.rim = rim;
        var host = new SceneObject("Template host").AddComponent<TemplateHost>();
        // TemplateHost's creation hook sets the target's Hit callback, so the target has to be
        // assigned before that hook runs.
        host.target = target;
        host.arenaCamera = camera;
        Log.Info($"{Name} built.");
    }

    private static Camera BuildArena(out MeshRenderer rim)
    {
        var view = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        view.Transform.Position = CameraPosition;
        view.Transform.LookAt(LookAt, Vector3.UnitY);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColor = Hex("#14213D");
        camera.FarClip = 100f;

        Lighting.Ambient = Hex("#56607A");
        var light = new SceneObject("Arena light");
        light.Transform.EulerAngles = new Vector3(55f, -25f, 0f);
        var sun = light.AddComponent<DirectionalLight>();
        sun.Color = Palette.Light;
        sun.Intensity = 1.1f;
        // Centred 0.15 below zero, the 0.3 thick floor has its top at height 0, where the target's
        // parts stand.
        Solid("Arena floor", null, Meshes.Cylinder(TapTarget.ArenaRadius + 0.7f, 0.3f, 48), new Vector3(0f, -0.15f, 0f), Paint("Arena floor", Hex("#2D3A5C")));
        rim = Solid("Arena rim", null, Meshes.Torus(TapTarget.ArenaRadius + 0.7f, 0.12f, 64, 12), new Vector3(0f, 0.02f, 0f), Paint("Arena rim", Palette.Gold));
        return camera;
    }

    private static TapTarget BuildTarget(out MeshRenderer[] paint)
    {
        var target = new SceneObject(TargetName);
        // Holds the disc and the eye for the outfit view; the white ring is left out, so it stays
        // white whatever paint is worn.
        paint = new MeshRenderer[2];
        // The three parts end at heights 0.20, 0.22 and 0.24, so each smaller one shows above the
        // larger one under it.
        paint[0] = Solid("Target disc", target, Meshes.Cylinder(0.75f, 0.2f, 40), new Vector3(0f, 0.1f, 0f), Paint("Target red", Hex("#E63946")));
        Solid("Target ring", target, Meshes.Cylinder(0.5f, 0.22f, 40), new Vector3(0f, 0.11f, 0f), Paint("Target white", Hex("#F1FAEE")));
        paint[1] = Solid("Target eye", target, Meshes.Cylinder(0.25f, 0.24f, 32), new Vector3(0f, 0.12f, 0f), Paint("Target centre", Hex("#E63946")));
        Box(target, new Vector3(1.8f, 0.6f, 1.8f), new Vector3(0f, 0.2f, 0f), trigger: true);
        return target.AddComponent<TapTarget>();
    }
}
