using System.Numerics;
using Game.Kit.UI;
using Platform.Rendering;

namespace App.Scenes.Kit;

/// <summary>
/// Fits the sample's perspective camera to the window with the aspect scaler: authored for a
/// 1080 x 1920 portrait screen, it pulls back on narrower windows so the arena's width stays in
/// view, and on wider ones comes a little closer and rises, so the arena sits lower, clear of the
/// top cards; every frame, so a resize keeps the framing.
/// </summary>
public static class KitCameraFit
{
    public static readonly Vector2 Reference = new(1080f, 1920f);
    public static readonly Vector3 Zoom = new(0f, 1f, 1.5f);

    public static CameraAspectRatioScaler Attach(Camera camera)
    {
        var scaler = camera.Object.AddComponent<CameraAspectRatioScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.ZoomFactor = Zoom;
        return scaler;
    }
}
