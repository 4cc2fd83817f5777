using System.Numerics;
using Platform.Device;
using Platform.Objects;

namespace Game.Kit.UI;

/// <summary>
/// Moves a perspective camera along its own axes by how far the screen's shape is from the
/// shape the scene was authored for: every frame the camera is placed at its recorded position
/// plus <see cref="ZoomFactor"/> times that difference, so a narrower screen pulls it back and a
/// wider one pushes it forward. A reference of 0 on either side turns it off; frames in which the
/// screen has no area (a minimised window) leave the camera where it is.
/// </summary>
public class CameraAspectRatioScaler : Component
{
    public Transform cam = null!;

    public Transform? virtualCamera;

    public bool usingVirtualCamera;

    /// <summary>Width and height of the resolution the scene was authored for.</summary>
    public Vector2 ReferenceResolution;

    /// <summary>How far to move per unit of aspect difference along the camera's right, up and forward axes.</summary>
    public Vector3 ZoomFactor = Vector3.One;

    public Vector3 OriginPosition;

    /// <summary>1 − reference aspect / screen aspect; false when either shape has no area.</summary>
    public static bool TryAspectDifference(Vector2 reference, float screenWidth, float screenHeight, out float difference)
    {
        difference = 0f;
        if (reference.X == 0f || reference.Y == 0f || !(screenWidth > 0f) || !(screenHeight > 0f))
        {
            return false;
        }

        difference = 1f - reference.X / reference.Y / (screenWidth / screenHeight);
        return float.IsFinite(difference);
    }

    protected override void OnFirstFrame()
    {
        cam = usingVirtualCamera ? virtualCamera! : Transform;
        OriginPosition = cam.Position;
    }

    protected override void OnEveryFrame()
    {
        if (!TryAspectDifference(ReferenceResolution, Screen.Width, Screen.Height, out var d))
        {
            return;
        }

        var along = cam.Forward * ZoomFactor.Z + cam.Right * ZoomFactor.X + cam.Up * ZoomFactor.Y;
        cam.Position = OriginPosition + along * d;
    }
}
