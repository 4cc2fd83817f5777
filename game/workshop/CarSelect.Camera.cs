using System.Numerics;
using Platform.Tweens;

namespace Game.Workshop;

public partial class CarSelect
{
    public const float CameraMoveSeconds = 1f;

    /// <summary>The view of the taken car side-on in front of the camera.</summary>
    public void SetCameraForAttach()
    {
        cam.Transform.MoveTo(new Vector3(-0.2f, 3.74f, -8.82f), CameraMoveSeconds);
        cam.Transform.RotateTo(new Vector3(40f, 0f, 0f), CameraMoveSeconds);
    }

    /// <summary>A wider view for painting; the field of view narrows once the camera has turned.</summary>
    public void SetCameraForPaint()
    {
        cam.Transform.MoveTo(new Vector3(-0.12f, 3.74f, -10.14f), CameraMoveSeconds);
        cam.Transform.RotateTo(new Vector3(40f, 0f, 0f), CameraMoveSeconds).OnComplete(() => SetCameraFOV(45f, 1f));
    }

    /// <summary>A close view of the stencil strip: the camera moves, then turns, then widens.</summary>
    public void SetCameraForStencil()
    {
        var position = selectedCarNumber == 3 ? new Vector3(-0.15f, 3.06f, -7.79f) : new Vector3(0.12f, 3.06f, -7.79f);
        cam.Transform.MoveTo(position, CameraMoveSeconds).OnComplete(() =>
            cam.Transform.RotateTo(new Vector3(41f, 0f, 0f), CameraMoveSeconds).OnComplete(() => SetCameraFOV(60f, 1f)));
    }

    /// <summary>A low view of the wheels.</summary>
    public void SetCameraForWheelAttach()
    {
        var position = selectedCarNumber == 3 ? new Vector3(-0.171f, 2.773f, -8.4f) : new Vector3(-0.02f, 2.773f, -7.95f);
        cam.Transform.MoveTo(position, CameraMoveSeconds);
        cam.Transform.RotateTo(new Vector3(32.4f, 0f, 0f), CameraMoveSeconds);
    }

    /// <summary>Tweens the camera's field of view; it keeps the new value until the garage reloads.</summary>
    public void SetCameraFOV(float fovValue, float time) =>
        Tween.To(cam, static c => c.FieldOfView, static (c, value) => c.FieldOfView = value, fovValue, time).SetEase(Ease.InOutCubic);
}
