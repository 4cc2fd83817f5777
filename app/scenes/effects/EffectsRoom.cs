/*
 * Builds the room that the effects are shown in and returns its camera for the caller to use.
 * Everything is placed relative to AssetSceneManager.FirstPosition, where the display object also
 * stands, so moving that position moves the room and the character together.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Tools.Dev;
using Camera = Platform.Rendering.Camera;

namespace App.Scenes.Effects;

/// <summary>The browser's room: a camera on the display spot, a light, a floor and two walls whose material the F key and the walls button switch.</summary>
public static class EffectsRoom
{
    public static readonly Rgba Backdrop = SceneParts.Hex("#1B2033");
    public static readonly Rgba Orange = SceneParts.Hex("#E07A2E");
    public static readonly Rgba Dark = SceneParts.Hex("#2A2F45");

    public static Camera Build()
    {
        var spot = AssetSceneManager.FirstPosition;
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = spot + new Vector3(0f, 3.2f, -7.5f);
        // Looks at a point 0.9 above the spot, the middle of the character, which from here means
        // about 17 degrees downwards.
        eye.Transform.LookAt(spot + new Vector3(0f, 0.9f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearColor = Backdrop;

        var light = new SceneObject("Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<DirectionalLight>();

        var orange = SceneParts.Paint("Orange", Orange);
        var dark = SceneParts.Paint("Dark", Dark);
        var floor = SceneParts.Solid("Floor", null, Meshes.Plane(14f, 14f), spot + new Vector3(0f, 0f, 2f), orange);
        // The wall is 9 high and centred at 4.5, so it stands on the floor; the side wall does the
        // same.
        var back = SceneParts.Solid("Back wall", null, Meshes.Box(new Vector3(14f, 9f, 0.3f)), spot + new Vector3(0f, 4.5f, 5f), orange);
        var side = SceneParts.Solid("Side wall", null, Meshes.Box(new Vector3(0.3f, 9f, 14f)), spot + new Vector3(-6f, 4.5f, 2f), orange);

        // The component sits on the floor and is handed both walls and both materials. All three
        // surfaces start in orange.
        var change = floor.Object.AddComponent<ChangeMaterial>();
        (change.wall1, change.wall2, change.darkMaterial, change.orangeMaterial) = (back.Object, side.Object, dark, orange);
        return camera;
    }
}
