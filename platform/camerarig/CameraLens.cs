using Platform.Device;

namespace Platform.CameraRig;

/// <summary>
/// What a virtual camera sees through: the values it hands the main camera while it is live.
/// The aspect is not the lens's own: it is the shape of the picture the camera draws.
/// </summary>
public sealed class CameraLens
{
    /// <summary>Vertical field of view in degrees, used while the main camera is a perspective one.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units, used while the main camera is orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Width over height of the picture (the screen's).</summary>
    public float Aspect => Screen.Aspect;
}
