using System.Numerics;
using Platform.Tweens;

namespace Game.Workshop;

public partial class CarSelect
{
    public const float CameraMoveSeconds = 1f;

    /// <summary>The taken car side-on in front of the camera.</summary>
    public static readonly CameraPreset AttachView = new(new Vector3(-0.2f, 3.74f, -8.82f), new Vector3(40f, 0f, 0f));

    /// <summary>A wider view for painting; the field of view narrows once the camera has turned.</summary>
    public static readonly CameraPreset PaintView = new(new Vector3(-0.12f, 3.74f, -10.14f), new Vector3(40f, 0f, 0f), 45f);

    /// <summary>A close view of the stencil strip: the camera moves, then turns, then widens.</summary>
    public static readonly CameraPreset StencilView = new(new Vector3(0.12f, 3.06f, -7.79f), new Vector3(41f, 0f, 0f), 60f);

    /// <summary>The stencil view of car 3, whose door sits further left.</summary>
    public static readonly CameraPreset StencilViewOfCar3 = StencilView with { Position = new Vector3(-0.15f, 3.06f, -7.79f) };

    /// <summary>A low view of the wheels.</summary>
    public static readonly CameraPreset WheelView = new(new Vector3(-0.02f, 2.773f, -7.95f), new Vector3(32.4f, 0f, 0f));

    /// <summary>The wheel view of car 3, further back and to the left.</summary>
    public static readonly CameraPreset WheelViewOfCar3 = WheelView with { Position = new Vector3(-0.171f, 2.773f, -8.4f) };

    /// <summary>The wheels seen from above once a refinished body is back on its car.</summary>
    public static readonly CameraPreset RefinishedWheelView = new(new Vector3(0f, 2.76f, -9.48f), new Vector3(19.1f, 0f, 0f));

    public void SetCameraForAttach()
    {
        cam.Transform.MoveTo(AttachView.Position, CameraMoveSeconds);
        cam.Transform.RotateTo(AttachView.EulerAngles, CameraMoveSeconds);
    }

    public void SetCameraForPaint()
    {
        cam.Transform.MoveTo(PaintView.Position, CameraMoveSeconds);
        cam.Transform.RotateTo(PaintView.EulerAngles, CameraMoveSeconds).OnComplete(() => SetCameraFOV(PaintView.FieldOfView!.Value, 1f));
    }

    public void SetCameraForStencil()
    {
        var view = selectedCarNumber == 3 ? StencilViewOfCar3 : StencilView;
        cam.Transform.MoveTo(view.Position, CameraMoveSeconds).OnComplete(() =>
            cam.Transform.RotateTo(view.EulerAngles, CameraMoveSeconds).OnComplete(() => SetCameraFOV(view.FieldOfView!.Value, 1f)));
    }

    public void SetCameraForWheelAttach()
    {
        var view = selectedCarNumber == 3 ? WheelViewOfCar3 : WheelView;
        cam.Transform.MoveTo(view.Position, CameraMoveSeconds);
        cam.Transform.RotateTo(view.EulerAngles, CameraMoveSeconds);
    }

    /// <summary>Tweens the camera's field of view; it keeps the new value until the garage reloads.</summary>
    public void SetCameraFOV(float fovValue, float time) =>
        Tween.To(cam, static c => c.FieldOfView, static (c, value) => c.FieldOfView = value, fovValue, time).SetEase(Ease.InOutCubic);
}
