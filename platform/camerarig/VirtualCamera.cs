using Platform.Objects;

namespace Platform.CameraRig;

/// <summary>
/// A camera position and lens that a scene can move and frame without touching the real camera.
/// Of the active, enabled virtual cameras the one with the highest <see cref="Priority"/> is live
/// (on a tie, the one enabled last); each frame the live one hands its world pose and lens to the
/// main camera, after the tweens and the animators and before drawing.
/// </summary>
public sealed class VirtualCamera : Component
{
    public CameraLens Lens { get; } = new();

    public int Priority { get; set; } = 10;

    /// <summary>Whether this is the virtual camera that drives the main camera now.</summary>
    public bool IsLive => ReferenceEquals(VirtualCameras.Live, this);

    /// <summary>When it last became enabled; breaks ties of priority.</summary>
    internal long EnabledOrder { get; private set; }

    protected internal override void OnCreate() => VirtualCameras.Add(this);

    protected internal override void OnEnabled() => EnabledOrder = VirtualCameras.NextOrder();
}
