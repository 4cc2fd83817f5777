using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// The cameras, renderers and lights that exist, in creation order, for a back end to walk each
/// frame without searching the scenes or allocating. Components join when they are made;
/// destroyed ones are dropped at the end of the frame that destroyed them (and as they are met),
/// so nothing of an unloaded scene stays reachable from here even where nothing draws.
/// Inactive or disabled ones stay listed and are skipped by whoever draws.
/// </summary>
public static class RenderWorld
{
    private static readonly List<Camera> CameraList = [];
    private static readonly List<MeshRenderer> RendererList = [];
    private static readonly List<DirectionalLight> LightList = [];
    private static readonly Comparison<Camera> ByDepth = CompareDepth;
    private static long nextOrder;

    public static IReadOnlyList<MeshRenderer> Renderers => RendererItems;

    public static IReadOnlyList<Camera> Cameras => CameraItems;

    public static IReadOnlyList<DirectionalLight> Lights => LightItems;

    /// <summary>
    /// Fills <paramref name="into"/> with what to draw, in order: each active base camera by
    /// increasing depth (ties in creation order), each followed by the active overlay cameras of
    /// its overlay stack in stack order. An overlay camera that no drawn base camera stacks is not drawn.
    /// </summary>
    public static void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        Prune(CameraList);
        foreach (var camera in CameraList)
        {
            if (camera.Role == CameraRole.Base && camera.IsActiveAndEnabled)
            {
                into.Add(camera);
            }
        }

        into.Sort(ByDepth);
        for (var i = 0; i < into.Count; i++)
        {
            var stack = into[i].OverlayStack;
            var insertAt = i + 1;
            foreach (var overlay in stack)
            {
                if (overlay is { IsAlive: true, Role: CameraRole.Overlay, IsActiveAndEnabled: true } && !into.Contains(overlay))
                {
                    into.Insert(insertAt++, overlay);
                }
            }

            i = insertAt - 1;
        }
    }

    /// <summary>The list itself, for walks that must not allocate (a foreach over the read-only view boxes its enumerator).</summary>
    internal static List<Camera> CameraItems
    {
        get
        {
            Prune(CameraList);
            return CameraList;
        }
    }

    internal static List<MeshRenderer> RendererItems
    {
        get
        {
            Prune(RendererList);
            return RendererList;
        }
    }

    internal static List<DirectionalLight> LightItems
    {
        get
        {
            Prune(LightList);
            return LightList;
        }
    }

    internal static void Add(Camera camera)
    {
        camera.Order = nextOrder++;
        CameraList.Add(camera);
    }

    internal static void Add(MeshRenderer renderer) => RendererList.Add(renderer);

    internal static void Add(DirectionalLight light) => LightList.Add(light);

    /// <summary>Drops what was destroyed; last in every frame, after deferred destruction and scene loads.</summary>
    internal static void DropDestroyed()
    {
        Prune(CameraList);
        Prune(RendererList);
        Prune(LightList);
    }

    internal static void Reset()
    {
        CameraList.Clear();
        RendererList.Clear();
        LightList.Clear();
        Lighting.Reset();
        ScreenDrawList.Reset();
    }

    private static void Prune<T>(List<T> list)
        where T : Component => list.RemoveAll(static c => !c.IsAlive);

    private static int CompareDepth(Camera a, Camera b)
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    }
}
