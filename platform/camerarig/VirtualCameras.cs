using Platform.Rendering;

namespace Platform.CameraRig;

/// <summary>
/// The virtual cameras that exist, and how the live one drives the main camera (last in the
/// frame's effects step, so a virtual camera moved this frame is drawn where it was moved to).
/// </summary>
public static class VirtualCameras
{
    private static readonly List<VirtualCamera> All = [];
    private static long order;

    /// <summary>The virtual camera that drives the main camera, or null when none is active.</summary>
    public static VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            for (var i = All.Count - 1; i >= 0; i--)
            {
                var candidate = All[i];
                if (!candidate.IsAlive)
                {
                    All.RemoveAt(i);
                    continue;
                }

                if (candidate.IsActiveAndEnabled && (best is null || candidate.Priority > best.Priority || (candidate.Priority == best.Priority && candidate.EnabledOrder > best.EnabledOrder)))
                {
                    best = candidate;
                }
            }

            return best;
        }
    }

    /// <summary>Puts the main camera where the live virtual camera is, with its lens; nothing without either.</summary>
    public static void DriveMainCamera()
    {
        var live = Live;
        var camera = live is null ? null : Camera.Main;
        if (live is null || camera is null)
        {
            return;
        }

        var lens = live.Lens;
        camera.Transform.Position = live.Transform.Position;
        camera.Transform.Rotation = live.Transform.Rotation;
        camera.FieldOfView = lens.FieldOfView;
        camera.OrthographicSize = lens.OrthographicSize;
        camera.NearClip = lens.NearClip;
        camera.FarClip = lens.FarClip;
    }

    internal static void Add(VirtualCamera camera) => All.Add(camera);

    internal static long NextOrder() => ++order;

    /// <summary>Part of the runtime's reset: no virtual cameras.</summary>
    internal static void Reset()
    {
        All.Clear();
        order = 0;
    }
}
