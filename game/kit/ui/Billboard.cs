using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Kit.UI;

/// <summary>Keeps the object turned the way the main camera looks, wherever the camera stands.</summary>
public class Billboard : Component
{
    private Camera cam = null!;

    protected override void OnFirstFrame() => cam = Camera.Main!;

    protected override void OnEveryFrame() => Transform.LookAt(Transform.Position + cam.Transform.Forward, Vector3.UnitY);
}
